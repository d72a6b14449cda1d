using Shatterhouse.Content.Cutscenes;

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

    /// <summary>
    /// The kit of the intro: the room, the caption band, the skip button and question and the director
    /// that plays the file's shots in order; the file places the set, the people and the props.
    /// </summary>
    public static void Build(SceneBuild build)
    {
        var scene = build.Scene;
        var room = SceneVectors.Three(build.File.Room?.Size, build.File.Name + "'s room");
        build.Room = room;
        build.Still = true;
        SceneLoader.Lighting(build);
        var firm = SceneKit.Room(scene, "Firm", room, Palette.CarpetBlue, Color.FromHex(0xE9EEF3), Palette.CeilingWhite, Palette.Graphite);
        SceneKit.CeilingLights(scene, firm.Transform, room.Y, new Vector2(4f, 4f), 4, 6, Palette.LightPanel);
        SceneLoader.Props(build);
        Figures(build);
        var controller = scene.Create("Scenes Controller");
        controller.AddComponent<ScenesController>();
        var changer = controller.AddComponent(new SceneChanger { Enabled = false }) as SceneChanger;
        var canvas = UIKit.Canvas(scene, "Intro Canvas", 0);
        var caption = Caption(canvas);
        SkipControls(scene, canvas);
        Director(scene, caption, changer!, Shots(build.File));
    }

    /// <summary>The file's people as figures of the set: a look by outfit and tone, an idle clip, or the boss's rant.</summary>
    private static void Figures(SceneBuild build)
    {
        var people = build.File.People ?? [];
        for (var i = 0; i < people.Count; i++)
        {
            var person = people[i];
            var model = IntroLooks.Model(person.Look);
            var at = SceneVectors.Three(person.At, person.Look);
            if (person.Idle == IntroLooks.Rant) IntroPeople.Boss(build.Scene, model, at, person.Yaw);
            // Each figure starts its clip at its own point, so the room does not move in step.
            else IntroPeople.Worker(build.Scene, person.Look + " " + (i + 1), model, at, person.Yaw, i * 0.37f % 1f, person.Idle ?? "Idle Typing");
        }
    }

    private static IntroShot[] Shots(SceneFile file)
    {
        var shots = file.Shots ?? [];
        var result = new IntroShot[shots.Count];
        for (var i = 0; i < shots.Count; i++)
        {
            var shot = shots[i];
            result[i] = new IntroShot(SceneVectors.Three(shot.From, "A shot's from"), SceneVectors.Three(shot.To, "A shot's to"),
                SceneVectors.Three(shot.Look, "A shot's look"), shot.Seconds, shot.Caption ?? "");
        }
        return result;
    }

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

    private static void Director(Scene scene, UIText caption, SceneChanger changer, IntroShot[] shots)
    {
        var eye = scene.Create("Intro Camera");
        eye.Transform.Position = shots.Length > 0 ? shots[0].From : Vector3.Zero;
        eye.AddComponent(new Camera { FieldOfView = 60, Near = 0.05f, Far = 80 });
        var mover = eye.AddComponent<CinematicCamera>();
        var director = scene.Create("Intro Director").AddComponent<IntroDirector>();
        director.cinematicCamera = mover;
        director.caption = caption;
        director.sceneChanger = changer;
        director.shots = shots;
        director.captionText = slug => Texts.Get(scene.Runtime, slug);
    }
}
