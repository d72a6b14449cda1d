using System.Numerics;
using Shatterhouse.Content.Art;
using Shatterhouse.Content.Cutscenes;
using Shatterhouse.Engine;
using Shatterhouse.Game.Frontend;
using Shatterhouse.Game.Progress;
using static Shatterhouse.Content.Art.PropCatalog;

namespace Shatterhouse.Content.Scenes;

/// <summary>
/// "Intro": half a minute through the firm before the first level. The camera comes in through the
/// lobby, glides past the workers typing at their desks, finds the boss ranting in his glass office,
/// settles on the bat leaning on one desk and rises over the office. Captions tell why; a skip button
/// asks first; at the end the first level starts.
/// </summary>
internal static class IntroScene
{
    public const string Name = "Intro";

    private static readonly Vector3 Room = new(16f, 3.2f, 24f);
    private static readonly Vector3 BatDesk = new(5.6f, 0, -3.2f);

    public static readonly IntroShot[] Shots =
    {
        new(new Vector3(0, 1.7f, -11f), new Vector3(0, 1.7f, -6.8f), new Vector3(0, 1.3f, 0), 6f, "levels_intro_caption_1"),
        new(new Vector3(-6.3f, 2.3f, -4.2f), new Vector3(-6.3f, 2.0f, 3.6f), new Vector3(0, 1.0f, 0), 6.5f, "levels_intro_caption_2"),
        new(new Vector3(-1.8f, 1.6f, 2.6f), new Vector3(-0.7f, 1.6f, 4.2f), new Vector3(0, 1.7f, 8.2f), 6f, "levels_intro_caption_3"),
        new(new Vector3(5.0f, 1.65f, -0.6f), new Vector3(5.3f, 1.35f, -2.0f), BatDesk + new Vector3(0, 0.8f, 0), 6f, "levels_intro_caption_4"),
        new(new Vector3(5.3f, 1.35f, -2.0f), new Vector3(0.5f, 2.9f, -4.6f), new Vector3(0, 0.9f, 3f), 6f, "levels_intro_caption_5"),
    };

    public static void Build(Scene scene)
    {
        SceneKit.Lighting(scene, new Vector3(50, 30, 0), Color.FromHex(0xFFF1DC), 1.1f, Color.FromHex(0xA2A8C4), Color.FromHex(0xE6E2F0), 14f, 45f);
        Set(scene);
        Lobby(scene);
        Office(scene);
        BossOffice(scene);
        var controller = scene.Create("Scenes Controller");
        controller.AddComponent<ScenesController>();
        var changer = controller.AddComponent(new SceneChanger { Enabled = false }) as SceneChanger;
        var canvas = UIKit.Canvas(scene, "Intro Canvas", 0);
        var caption = Caption(canvas);
        SkipControls(scene, canvas);
        Director(scene, caption, changer!);
    }

    private static void Set(Scene scene)
    {
        var room = SceneKit.Room(scene, "Firm", Room, Palette.CarpetBlue, Color.FromHex(0xE9EEF3), Palette.CeilingWhite, Palette.Graphite);
        SceneKit.CeilingLights(scene, room.Transform, Room.Y, new Vector2(4f, 4f), 4, 6, Palette.LightPanel);
        SceneKit.Visual(scene, null, "Lobby Marble", new Vector3(0, 0.004f, -8.5f), new MeshBuilder()
            .Box(Vector3.Zero, new Vector3(Room.X, 0.008f, 7f), Palette.Marble).Build("Lobby Marble"));
        Wall(scene, "Lobby Wall", -5f, 2.4f, Color.FromHex(0xE9EEF3));
        Wall(scene, "Boss Glass", 5f, 2.4f, Color.FromHex(0xBFE3F2));
    }

    // A cross wall with a doorway in the middle.
    private static void Wall(Scene scene, string name, float z, float gap, Color color)
    {
        var side = (Room.X - gap) / 2;
        SceneKit.Solid(scene, null, name + " W", new Vector3(-gap / 2 - side / 2, Room.Y / 2, z), new Vector3(side, Room.Y, 0.16f), color);
        SceneKit.Solid(scene, null, name + " E", new Vector3(gap / 2 + side / 2, Room.Y / 2, z), new Vector3(side, Room.Y, 0.16f), color);
        SceneKit.Solid(scene, null, name + " Top", new Vector3(0, (Room.Y + 2.4f) / 2, z), new Vector3(gap, Room.Y - 2.4f, 0.16f), color);
        // The sill and the glazing bars stop at the doorway: none runs across it, or through whoever stands behind it.
        var frame = new MeshBuilder()
            .Box(new Vector3(-gap / 2 - side / 2, 0.45f, 0), new Vector3(side, 0.9f, 0.2f), Palette.White)
            .Box(new Vector3(gap / 2 + side / 2, 0.45f, 0), new Vector3(side, 0.9f, 0.2f), Palette.White);
        for (var x = -Room.X / 2; x <= Room.X / 2 + 0.01f; x += 1.6f)
            if (MathF.Abs(x) >= gap / 2) frame.Box(new Vector3(x, Room.Y / 2, 0), new Vector3(0.08f, Room.Y, 0.2f), Palette.White);
        SceneKit.Visual(scene, null, name + " Frame", new Vector3(0, 0, z), frame.Build(name + " Frame"));
    }

    private static void Lobby(Scene scene)
    {
        SceneKit.Prop(scene, null, "Reception", new Vector3(3.2f, 0, -8.5f), 180, Props.ReceptionDesk(Palette.Teal, Palette.White), new Vector3(3.3f, 1.15f, 0.8f));
        IntroPeople.Worker(scene, "Receptionist", PeopleCatalog.Get(Outfit.OfficeWorker, 1), new Vector3(3.2f, 0, -7.7f), 180, 0.3f, "Idle Phone");
        IntroPeople.Worker(scene, "Guard", PeopleCatalog.Get(Outfit.SecurityGuard, 2), new Vector3(-4.5f, 0, -7.5f), 120, 0.9f, "Idle Arms Crossed");
        Decor(scene, PottedPlant, new Vector3(-1.6f, 0, -5.6f), 0);
        Decor(scene, PottedPlant, new Vector3(1.6f, 0, -5.6f), 0);
        Decor(scene, Sofa, new Vector3(-6.5f, 0, -10f), 90);
        Decor(scene, CoffeeTable, new Vector3(-5.2f, 0, -10f), 90);
        SceneKit.Visual(scene, null, "Firm Sign", new Vector3(0, 2.75f, -5.1f), new MeshBuilder()
            .Box(Vector3.Zero, new Vector3(3.2f, 0.5f, 0.06f), Palette.Navy)
            .Box(new Vector3(0, 0, -0.035f), new Vector3(2.8f, 0.14f, 0.01f), Palette.Gold)
            .Build("Firm Sign"), MathX.FromEuler(0, 180, 0));
    }

    // What each desk's worker is doing, by row and seat: most type in their chairs, one leans over
    // the desk to read, one stands taking a call.
    private static readonly string[,] DeskIdles =
    {
        { "Idle Typing", "Idle Typing", "Idle Lean Desk" },
        { "Idle Typing", "Idle Phone", "Idle Typing" },
        { "Idle Lean Desk", "Idle Typing", "Idle Typing" },
    };

    private static void Office(Scene scene)
    {
        var tone = 0;
        var seats = new[] { -3.5f, 0f, 3.5f };
        for (var row = 0; row < 3; row++)
            for (var seat = 0; seat < seats.Length; seat++)
            {
                var x = seats[seat];
                var z = -3f + row * 3f;
                Workstation(scene, new Vector3(x, 0, z));
                var idle = DeskIdles[row, seat];
                var model = PeopleCatalog.Get((Outfit)(tone % 2 == 0 ? 0 : tone % 3), tone);
                var at = new Vector3(x, 0, z - (idle == "Idle Lean Desk" ? 0.72f : 0.78f));
                if (idle == "Idle Typing") Decor(scene, OfficeChair, at + new Vector3(0, 0, -0.05f), 0);
                else if (idle == "Idle Phone") at += new Vector3(-0.55f, 0, -0.3f);
                IntroPeople.Worker(scene, $"Worker {row} {x:0.#}", model, at, idle == "Idle Phone" ? 30 : 0, (tone * 0.37f) % 1f, idle);
                tone++;
            }
        // Two by the printer, talking shop, and one at the water cooler with a cup.
        IntroPeople.Worker(scene, "Talker 1", PeopleCatalog.Get(Outfit.OfficeWorker, 5), new Vector3(5.9f, 0, 1.3f), 90, 0.2f, "Idle Talking");
        IntroPeople.Worker(scene, "Talker 2", PeopleCatalog.Get(Outfit.OfficeWorker, 6), new Vector3(6.75f, 0, 1.3f), -90, 0.65f, "Idle Talking");
        IntroPeople.Worker(scene, "Coffee Drinker", PeopleCatalog.Get(Outfit.Cleaner, 4), new Vector3(-7.1f, 0, 1.85f), 200, 0.45f, "Idle Coffee");
        Workstation(scene, BatDesk);
        // Lying across the front of the desk, where nobody could miss it.
        var bat = SceneKit.Visual(scene, null, "The Bat", BatDesk + new Vector3(0.5f, 0.8f, 0.3f), WeaponModels.Bat(), MathX.FromEuler(0, -15, 90));
        bat.Transform.LocalScale = new Vector3(1.15f, 1.15f, 1.15f);
        Decor(scene, WaterCooler, new Vector3(-7.4f, 0, 1f), 90);
        Decor(scene, Printer, new Vector3(7.3f, 0, 2.5f), -90);
        Decor(scene, Bookshelf, new Vector3(-7.6f, 0, -2.5f), 90);
    }

    private static void Workstation(Scene scene, Vector3 at)
    {
        Decor(scene, Desk, at, 0);
        Decor(scene, PropCatalog.Monitor, at + new Vector3(0, 0.75f, 0.15f), 0);
        Decor(scene, Keyboard, at + new Vector3(0, 0.75f, -0.15f), 0);
    }

    private static void BossOffice(Scene scene)
    {
        Decor(scene, Desk, new Vector3(-0.7f, 0, 9.6f), 180);
        Decor(scene, Desk, new Vector3(0.7f, 0, 9.6f), 180);
        Decor(scene, OfficeChair, new Vector3(0, 0, 10.6f), 180);
        Decor(scene, Tv, new Vector3(3.5f, 0, 11.4f), 180);
        Decor(scene, Bookshelf, new Vector3(-3.5f, 0, 11.6f), 180);
        Decor(scene, PottedPlant, new Vector3(2.4f, 0, 9.5f), 0);
        IntroPeople.Boss(scene, PeopleCatalog.Get(Outfit.OfficeWorker, 0), new Vector3(0, 0, 8.2f), 180);
        IntroPeople.Worker(scene, "Scolded Worker", PeopleCatalog.Get(Outfit.Cleaner, 3), new Vector3(0.9f, 0, 6.6f), -20, 0.5f, "Idle Arms Crossed");
    }

    private static void Decor(Scene scene, string prop, Vector3 at, float yaw) =>
        SceneKit.Visual(scene, null, prop, at, PropCatalog.Get(prop).Intact, MathX.FromEuler(0, yaw, 0));

    private static UIText Caption(SceneObject canvas)
    {
        var band = UIKit.Image(canvas, "Caption Band", new Vector2(0.5f, 0f), new Vector2(0, 110), new Vector2(1700, 150), "panel", new Color(0.1f, 0.12f, 0.16f, 0.72f));
        return UIKit.Text(band.SceneObject, "Caption", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1600, 130), "", 58);
    }

    private static void SkipControls(Scene scene, SceneObject canvas)
    {
        var cinematic = canvas.AddComponent<Cinematic>();
        var skip = UIKit.Button(canvas, "Skip Btn", new Vector2(1, 1), new Vector2(-190, -90), new Vector2(280, 100), Texts.Get(scene.Runtime, "levels_intro_skip"), UIKit.AccentTint,
            cinematic.ShowSkipPanel).SceneObject;
        var panel = UIKit.Panel(canvas, "Skip Panel", new Vector2(900, 420), Texts.Get(scene.Runtime, "levels_intro_skip_question"));
        var body = UIKit.BodyOf(panel);
        UIKit.Button(body, "Skip Yes Btn", new Vector2(0.5f, 0f), new Vector2(-190, 110), new Vector2(300, 120), Texts.Get(scene.Runtime, "levels_intro_skip_yes"), UIKit.AccentTint, cinematic.Skip);
        UIKit.Button(body, "Skip No Btn", new Vector2(0.5f, 0f), new Vector2(190, 110), new Vector2(300, 120), Texts.Get(scene.Runtime, "levels_intro_skip_no"), UIKit.ButtonTint, cinematic.HideSkipPanel);
        panel.AddComponent(new Animator { Controller = SkipPanelController(scene), UnscaledTime = true });
        panel.AddComponent(new SkipIntroPanel { skipBtn = skip });
        panel.AddComponent<SkipPanelFinisher>();
        cinematic.skipPanel = panel;
        cinematic.skipBtn = skip;
    }

    private static AnimatorController SkipPanelController(Scene scene)
    {
        const string path = "Animations/Skip Panel";
        var existing = scene.Runtime.Resources.Load<AnimatorController>(path);
        if (existing != null) return existing;
        var controller = new AnimatorController("Skip Panel");
        var layer = controller.AddLayer();
        var shown = layer.AddState(SkipPanelFinisher.ShownState, new AnimationClip(SkipPanelFinisher.ShownState, 0.1f, loop: false).Scale("Body", 0, Vector3.One));
        var hide = layer.AddState(SkipPanelFinisher.HideState, new AnimationClip(SkipPanelFinisher.HideState, 0.25f, loop: false)
            .Scale("Body", 0, Vector3.One).Scale("Body", 0.25f, new Vector3(0.6f, 0.6f, 1f)));
        layer.DefaultState = shown;
        layer.AddAnyStateTransition(hide, Cinematic.HideTrigger);
        scene.Runtime.Resources.Register(path, controller);
        return controller;
    }

    private static void Director(Scene scene, UIText caption, SceneChanger changer)
    {
        var eye = scene.Create("Intro Camera");
        eye.Transform.Position = Shots[0].From;
        eye.AddComponent(new Camera { FieldOfView = 60, Near = 0.05f, Far = 80 });
        var mover = eye.AddComponent<CinematicCamera>();
        var director = scene.Create("Intro Director").AddComponent<IntroDirector>();
        director.cinematicCamera = mover;
        director.caption = caption;
        director.sceneChanger = changer;
        director.shots = Shots;
        director.captionText = slug => Texts.Get(scene.Runtime, slug);
    }
}
