using System.Numerics;
using Shatterhouse.Content.Art;
using Shatterhouse.Content.Cutscenes;
using Shatterhouse.Content.Scenes.Files;
using Shatterhouse.Engine;
using Shatterhouse.Game.Progress;

namespace Shatterhouse.Content.Scenes;

/// <summary>
/// A level's way out and its cutscene set: a doorway in the north wall shut by a door, and behind it a
/// small exit hall where the cutscene camera waits (the level's file puts the end trigger in front). At the end the door
/// swings open and the stand-in walks through it towards the camera holding the weapon.
/// </summary>
internal static class LevelExit
{
    public const float DoorWidth = 1.3f;
    public const float DoorHeight = 2.25f;
    public const float HallDepth = 4.2f;
    public const float HallWidth = 4.6f;
    public const string DoorControllerPath = "Animations/Exit Door";

    private const float Wall = 0.4f;

    /// <summary>Builds the north wall around the doorway, the hall behind it and the door; returns the door's animator.</summary>
    public static Animator Build(Scene scene, LevelLook look, Vector3 room, ExitEntry exit)
    {
        NorthWall(scene, look, room, exit.X);
        Hall(scene, look, room, exit);
        return Door(scene, look, room, exit.X);
    }

    private static void NorthWall(Scene scene, LevelLook look, Vector3 room, float x)
    {
        var z = room.Z / 2 + Wall / 2;
        var west = x - DoorWidth / 2 - (-room.X / 2);
        var east = room.X / 2 - (x + DoorWidth / 2);
        SceneKit.Solid(scene, null, "Wall North W", new Vector3(-room.X / 2 + west / 2, room.Y / 2, z), new Vector3(west, room.Y, Wall), look.Walls);
        SceneKit.Solid(scene, null, "Wall North E", new Vector3(room.X / 2 - east / 2, room.Y / 2, z), new Vector3(east, room.Y, Wall), look.Walls);
        SceneKit.Solid(scene, null, "Wall North Lintel", new Vector3(x, (room.Y + DoorHeight) / 2, z), new Vector3(DoorWidth, room.Y - DoorHeight, Wall), look.Walls);
        SceneKit.Visual(scene, null, "Exit Frame", new Vector3(x, 0, room.Z / 2 - 0.01f), new MeshBuilder()
            .Box(new Vector3(-DoorWidth / 2 - 0.06f, DoorHeight / 2, 0), new Vector3(0.12f, DoorHeight, 0.06f), look.Trim)
            .Box(new Vector3(DoorWidth / 2 + 0.06f, DoorHeight / 2, 0), new Vector3(0.12f, DoorHeight, 0.06f), look.Trim)
            .Box(new Vector3(0, DoorHeight + 0.06f, 0), new Vector3(DoorWidth + 0.24f, 0.12f, 0.06f), look.Trim)
            .Build("Exit Frame"));
        Sign(scene, new Vector3(x, DoorHeight + 0.38f, room.Z / 2 - 0.05f), 180);
    }

    // A green sign with a white running figure's bar and arrow: readable from across the room.
    private static void Sign(Scene scene, Vector3 at, float yaw)
    {
        var mesh = new MeshBuilder()
            .Box(Vector3.Zero, new Vector3(1.0f, 0.34f, 0.06f), Palette.LeafDark)
            .Box(new Vector3(-0.12f, 0, 0.035f), new Vector3(0.5f, 0.12f, 0.01f), Palette.White)
            .Box(new Vector3(0.3f, 0, 0.035f), new Vector3(0.12f, 0.2f, 0.01f), Palette.White)
            .Build("Exit Sign");
        SceneKit.Visual(scene, null, "Exit Sign", at, mesh, MathX.FromEuler(0, yaw, 0));
    }

    private static void Hall(Scene scene, LevelLook look, Vector3 room, ExitEntry exit)
    {
        var x = exit.X;
        var hall = scene.Create("Exit Hall");
        var t = hall.Transform;
        var z0 = room.Z / 2 + Wall;
        var centre = z0 + HallDepth / 2;
        SceneKit.Solid(scene, t, "Hall Floor", new Vector3(x, -Wall / 2, centre), new Vector3(HallWidth + 2 * Wall, Wall, HallDepth + Wall), look.HallFloor);
        SceneKit.Solid(scene, t, "Hall Ceiling", new Vector3(x, room.Y + Wall / 2, centre), new Vector3(HallWidth + 2 * Wall, Wall, HallDepth + Wall), Palette.CeilingWhite);
        SceneKit.Solid(scene, t, "Hall North", new Vector3(x, room.Y / 2, z0 + HallDepth + Wall / 2), new Vector3(HallWidth + 2 * Wall, room.Y, Wall), look.HallWalls);
        SceneKit.Solid(scene, t, "Hall West", new Vector3(x - HallWidth / 2 - Wall / 2, room.Y / 2, centre), new Vector3(Wall, room.Y, HallDepth), look.HallWalls);
        SceneKit.Solid(scene, t, "Hall East", new Vector3(x + HallWidth / 2 + Wall / 2, room.Y / 2, centre), new Vector3(Wall, room.Y, HallDepth), look.HallWalls);
        SceneKit.Visual(scene, t, "Hall Stripe", new Vector3(x, 0.005f, centre), new MeshBuilder()
            .Box(Vector3.Zero, new Vector3(0.5f, 0.01f, HallDepth - 0.4f), SceneColors.Parse(exit.Stripe)).Build("Hall Stripe"));
        SceneKit.Visual(scene, t, "Hall Lights", Vector3.Zero, new MeshBuilder()
            .Box(new Vector3(x, room.Y - 0.03f, centre), new Vector3(1.4f, 0.06f, 0.6f), Palette.LightPanel).Build("Hall Lights"));
        // The hall side of the doorway wall, which the cutscene camera looks at: the hall's own colour,
        // framed posters and a bench.
        var side = (HallWidth - DoorWidth) / 2;
        SceneKit.Visual(scene, t, "Hall Lining", Vector3.Zero, new MeshBuilder()
            .Box(new Vector3(x - DoorWidth / 2 - side / 2, room.Y / 2, z0 + 0.01f), new Vector3(side, room.Y, 0.02f), look.HallWalls)
            .Box(new Vector3(x + DoorWidth / 2 + side / 2, room.Y / 2, z0 + 0.01f), new Vector3(side, room.Y, 0.02f), look.HallWalls)
            .Box(new Vector3(x, (room.Y + DoorHeight) / 2, z0 + 0.01f), new Vector3(DoorWidth, room.Y - DoorHeight, 0.02f), look.HallWalls)
            .Build("Hall Lining"));
        var inner = z0 + 0.03f;
        SceneKit.Visual(scene, t, "Hall Posters", Vector3.Zero, new MeshBuilder()
            .Box(new Vector3(x - 1.55f, 1.6f, inner), new Vector3(0.9f, 1.2f, 0.03f), Palette.Graphite)
            .Box(new Vector3(x - 1.55f, 1.6f, inner + 0.02f), new Vector3(0.78f, 1.08f, 0.01f), look.Door)
            .Box(new Vector3(x - 1.55f, 1.85f, inner + 0.03f), new Vector3(0.5f, 0.12f, 0.01f), Palette.PaperWhite)
            .Box(new Vector3(x + 1.6f, 1.6f, inner), new Vector3(0.9f, 1.2f, 0.03f), Palette.Graphite)
            .Box(new Vector3(x + 1.6f, 1.6f, inner + 0.02f), new Vector3(0.78f, 1.08f, 0.01f), Palette.Gold)
            .Box(new Vector3(x + 1.6f, 1.4f, inner + 0.03f), new Vector3(0.4f, 0.4f, 0.01f), Palette.Coral)
            .Box(new Vector3(x + HallWidth / 2 - 0.3f, 0.45f, centre), new Vector3(0.45f, 0.08f, 1.8f), Palette.Oak)
            .Box(new Vector3(x + HallWidth / 2 - 0.3f, 0.2f, centre - 0.8f), new Vector3(0.4f, 0.4f, 0.08f), Palette.Graphite)
            .Box(new Vector3(x + HallWidth / 2 - 0.3f, 0.2f, centre + 0.8f), new Vector3(0.4f, 0.4f, 0.08f), Palette.Graphite)
            .Build("Hall Posters"));
        SceneKit.Visual(scene, t, "Hall Corner", new Vector3(x - HallWidth / 2 + 0.45f, 0, z0 + 0.5f), CornerPiece(exit.Corner), MathX.FromEuler(0, 90, 0));
        SceneKit.Visual(scene, t, "Hall Plant", new Vector3(x - HallWidth / 2 + 0.45f, 0, z0 + HallDepth - 0.5f), PropCatalog.Get(PropCatalog.PottedPlant).Intact);
        SceneKit.Visual(scene, t, "Hall Lamp", new Vector3(x + HallWidth / 2 - 0.45f, 0, z0 + HallDepth - 0.5f), PropCatalog.Get(PropCatalog.FloorLamp).Intact);
    }

    // Something of the floor's own by the door, in the camera's view: what the level was about.
    private static Mesh CornerPiece(string kind) =>
        PropCatalog.Get(PropKinds.CatalogueName(kind) ?? throw new FormatException($"The exit hall's corner \"{kind}\" is not a breakable kind.")).Intact;

    // The leaf hangs from a hinge at the doorway's west post and swings into the hall.
    private static Animator Door(Scene scene, LevelLook look, Vector3 room, float x)
    {
        var hinge = scene.Create("Exit Door");
        hinge.Transform.Position = new Vector3(x - DoorWidth / 2, 0, room.Z / 2 + Wall / 2);
        var leaf = hinge.CreateChild("Leaf", new Vector3(DoorWidth / 2, 0, 0));
        leaf.AddComponent(new MeshRenderer
        {
            Mesh = new MeshBuilder()
                .Box(new Vector3(0, DoorHeight / 2, 0), new Vector3(DoorWidth - 0.04f, DoorHeight - 0.02f, 0.08f), look.Door)
                .Box(new Vector3(0, 1.55f, -0.045f), new Vector3(0.7f, 0.6f, 0.01f), Color.Lerp(look.Door, Palette.PaperWhite, 0.35f))
                .Box(new Vector3(0.45f, 1.0f, -0.07f), new Vector3(0.16f, 0.04f, 0.06f), Palette.Gold)
                .Box(new Vector3(0.45f, 1.0f, 0.07f), new Vector3(0.16f, 0.04f, 0.06f), Palette.Gold)
                .Build("Exit Door Leaf"),
        });
        leaf.AddComponent(new BoxCollider { Size = new Vector3(DoorWidth - 0.04f, DoorHeight, 0.1f), Center = new Vector3(0, DoorHeight / 2, 0) });
        var animator = hinge.AddComponent<Animator>();
        animator.Controller = DoorController(scene);
        return animator;
    }

    /// <summary>The set door's controller: shut by default and on "Force Close", swung open on "Open".</summary>
    public static AnimatorController DoorController(Scene scene)
    {
        var existing = scene.Runtime.Resources.Load<AnimatorController>(DoorControllerPath);
        if (existing != null) return existing;
        var controller = new AnimatorController("Exit Door");
        var layer = controller.AddLayer();
        var closed = layer.AddState("Closed", new AnimationClip("Closed", 0.1f, loop: false).Rotation("Leaf", 0, Vector3.Zero));
        var open = layer.AddState("Opening", new AnimationClip("Opening", 1.1f, loop: false)
            .Rotation("Leaf", 0, Vector3.Zero).Rotation("Leaf", 0.35f, new Vector3(0, -55, 0)).Rotation("Leaf", 1.1f, new Vector3(0, -100, 0)));
        layer.DefaultState = closed;
        // Shut already at start: the trigger must still be taken, or it would wait and shut the door again mid-swing.
        layer.AddAnyStateTransition(closed, Cutscene.ForceCloseTrigger).CanTransitionToSelf = true;
        layer.AddAnyStateTransition(open, Cutscene.OpenTrigger, 0.05f);
        scene.Runtime.Resources.Register(DoorControllerPath, controller);
        return controller;
    }

    // The stand-in starts in the room a step short of the door and walks into the hall towards the
    // camera, which stands at the hall's far corner looking back at the doorway.
    /// <summary>The cutscene set of an exit at <paramref name="x"/>: the stand-in, the camera and the cutscene that drives them.</summary>
    public static Cutscene Set(Scene scene, Vector3 room, float x, int level, Animator door)
    {
        var z0 = room.Z / 2 + Wall;
        var model = PeopleCatalog.Get(Outfit.OfficeWorker, level);
        var character = CharacterFigure.Build(scene, "Cutscene Character", model, new Vector3(x + 0.15f, 0, room.Z / 2 - 1.3f), 0, 1.15f);
        var cam = scene.Create("Cutscene Camera");
        var eye = new Vector3(x + 1.2f, 1.7f, z0 + HallDepth - 0.35f);
        var target = new Vector3(x + 0.1f, 1.15f, room.Z / 2 - 0.2f);
        cam.Transform.SetPositionAndRotation(eye, MathX.LookRotation(target - eye, Vector3.UnitY));
        cam.AddComponent(new Camera { FieldOfView = 62, Near = 0.05f, Far = 80 });
        cam.AddComponent(new CinematicCamera { speed = 0.15f });
        cam.AddComponent(new CutsceneDolly { destination = eye + Vector3.Normalize(target - eye) * 0.5f });
        cam.SetActive(false);
        var obj = scene.Create("Cutscene");
        var cutscene = obj.AddComponent<Cutscene>();
        cutscene.cam = cam;
        cutscene.cutsceneCharacter = character;
        cutscene.openableObjectAnim = door;
        cutscene.walkingTimeDelay = 2.6f;
        return cutscene;
    }
}
