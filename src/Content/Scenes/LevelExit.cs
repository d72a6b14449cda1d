using Shatterhouse.Content.Cutscenes;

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
    public static Animator Build(Scene scene, LevelLook look, string palette, Vector3 room, ExitEntry exit)
    {
        NorthWall(scene, look, room, exit.X);
        Hall(scene, look, room, exit);
        Dressing(scene, palette, room, exit);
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
        // A runner down the hall in the stripe's colour, on a darker border.
        var runner = SceneColors.Parse(exit.Stripe);
        SceneKit.Visual(scene, t, "Hall Runner", new Vector3(x, 0, centre), new MeshBuilder()
            .Box(new Vector3(0, 0.004f, 0), new Vector3(1.3f, 0.008f, HallDepth - 0.5f), Color.Lerp(runner, Palette.Black, 0.4f))
            .Box(new Vector3(0, 0.01f, 0), new Vector3(1.1f, 0.008f, HallDepth - 0.7f), runner)
            .Box(new Vector3(0, 0.016f, 0), new Vector3(0.9f, 0.006f, HallDepth - 0.9f), Color.Lerp(runner, Palette.White, 0.12f))
            .Build("Hall Runner"));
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
        var pictures = new MeshBuilder();
        Landscape(pictures, new Vector3(x - 1.55f, 1.6f, inner), look.Door);
        Harbour(pictures, new Vector3(x + 1.6f, 1.6f, inner));
        SceneKit.Visual(scene, t, "Hall Posters", Vector3.Zero, pictures
            .Box(new Vector3(x + HallWidth / 2 - 0.3f, 0.45f, centre), new Vector3(0.45f, 0.08f, 1.8f), Palette.Oak)
            .Box(new Vector3(x + HallWidth / 2 - 0.3f, 0.2f, centre - 0.8f), new Vector3(0.4f, 0.4f, 0.08f), Palette.Graphite)
            .Box(new Vector3(x + HallWidth / 2 - 0.3f, 0.2f, centre + 0.8f), new Vector3(0.4f, 0.4f, 0.08f), Palette.Graphite)
            .Build("Hall Posters"));
        SceneKit.Visual(scene, t, "Hall Corner", new Vector3(x - HallWidth / 2 + 0.45f, 0, z0 + 0.5f), CornerPiece(exit.Corner), MathX.FromEuler(0, 90, 0));
        SceneKit.Visual(scene, t, "Hall Plant", new Vector3(x - HallWidth / 2 + 0.45f, 0, z0 + HallDepth - 0.5f), PropCatalog.Get(PropCatalog.PottedPlant).Intact);
        SceneKit.Visual(scene, t, "Hall Lamp", new Vector3(x + HallWidth / 2 - 0.45f, 0, z0 + HallDepth - 0.5f), PropCatalog.Get(PropCatalog.FloorLamp).Intact);
    }

    // A framed picture on the wall at `at`, facing +Z: frame, a pale mat, and its canvas `depth` in front.
    private static Vector3 Frame(MeshBuilder m, Vector3 at, Vector2 size, Color frame)
    {
        m.Box(at, new Vector3(size.X, size.Y, 0.03f), frame)
            .Box(at + new Vector3(0, 0, 0.02f), new Vector3(size.X - 0.1f, size.Y - 0.1f, 0.01f), Palette.PaperWhite);
        return at + new Vector3(0, 0, 0.03f);
    }

    // Triangles are wound to face +Z, towards the hall.
    // Hills under a morning sky, a sun over them and a tree on the near slope, in a frame of the door's colour.
    private static void Landscape(MeshBuilder m, Vector3 at, Color frame)
    {
        var c = Frame(m, at, new Vector2(0.9f, 1.2f), frame);
        const float w = 0.64f, h = 0.94f;
        m.Box(c + new Vector3(0, 0.15f, 0), new Vector3(w, h - 0.3f, 0.006f), Palette.Sky)
            .Box(c + new Vector3(0.14f, 0.28f, 0.005f), new Vector3(0.12f, 0.12f, 0.004f), Palette.GoldLight)
            .Box(c + new Vector3(-0.12f, 0.36f, 0.005f), new Vector3(0.22f, 0.05f, 0.004f), Palette.PaperWhite);
        var low = c.Y - h / 2;
        var z = c.Z + 0.008f;
        m.Triangle(new Vector3(c.X - w / 2, low, z), new Vector3(c.X + w / 2, low, z), new Vector3(c.X + 0.1f, low + 0.5f, z), Palette.LeafDark)
            .Triangle(new Vector3(c.X - w / 2, low, z + 0.004f), new Vector3(c.X + 0.15f, low, z + 0.004f), new Vector3(c.X - w / 2, low + 0.38f, z + 0.004f), Palette.Leaf)
            .Box(new Vector3(c.X - 0.16f, low + 0.22f, z + 0.008f), new Vector3(0.025f, 0.12f, 0.004f), Palette.Walnut)
            .Box(new Vector3(c.X - 0.16f, low + 0.32f, z + 0.01f), new Vector3(0.1f, 0.12f, 0.004f), Palette.PineDark);
    }

    // Boats on the water under a clear sky, in a gilt frame.
    private static void Harbour(MeshBuilder m, Vector3 at)
    {
        var c = Frame(m, at, new Vector2(0.9f, 1.2f), Palette.GoldDark);
        const float w = 0.64f, h = 0.94f;
        m.Box(c + new Vector3(0, 0.12f, 0), new Vector3(w, h - 0.24f, 0.006f), Palette.Sky)
            .Box(c + new Vector3(0, -h / 2 + 0.12f, 0), new Vector3(w, 0.24f, 0.006f), Palette.WaterBlue)
            .Box(c + new Vector3(0, -h / 2 + 0.24f, 0.004f), new Vector3(w, 0.02f, 0.004f), Palette.TealDark);
        var z = c.Z + 0.008f;
        foreach (var (bx, sail, hull) in new[] { (-0.12f, 0.28f, Palette.Red), (0.15f, 0.2f, Palette.Navy) })
        {
            var waterline = c.Y - h / 2 + 0.16f;
            m.Box(new Vector3(c.X + bx, waterline, z), new Vector3(0.18f, 0.04f, 0.004f), hull)
                .Triangle(new Vector3(c.X + bx - 0.07f, waterline + 0.03f, z), new Vector3(c.X + bx + 0.06f, waterline + 0.03f, z), new Vector3(c.X + bx, waterline + 0.03f + sail, z), Palette.PaperWhite);
        }
    }

    // What makes each level's hall its own, by the level's palette: on the west wall and along the
    // walls, clear of the corner piece, the plant and the way the stand-in walks.
    private static void Dressing(Scene scene, string palette, Vector3 room, ExitEntry exit)
    {
        var x = exit.X;
        var z0 = room.Z / 2 + Wall;
        var west = x - HallWidth / 2;
        var east = x + HallWidth / 2;
        var mid = z0 + HallDepth / 2;
        var m = new MeshBuilder();
        switch (palette)
        {
            case "open-plan":
                Board(m, new Vector3(west + 0.02f, 1.55f, mid), new Vector2(1.5f, 0.95f), Palette.Walnut, Palette.OakLight, new[] { Palette.PaperWhite, Palette.Yellow, Palette.Sky, Palette.PaperWhite, Palette.Coral });
                break;
            case "meeting-rooms":
                Board(m, new Vector3(west + 0.02f, 1.5f, mid), new Vector2(1.9f, 1.1f), Palette.SteelLight, Palette.White, System.Array.Empty<Color>());
                foreach (var (y, length, ink) in new[] { (1.8f, 1.1f, Palette.Navy), (1.6f, 0.8f, Palette.Red), (1.4f, 1.2f, Palette.Navy), (1.2f, 0.6f, Palette.LeafDark) })
                    m.Box(new Vector3(west + 0.045f, y, mid - 0.6f + length / 2), new Vector3(0.004f, 0.03f, length), ink);
                m.Box(new Vector3(west + 0.07f, 0.93f, mid), new Vector3(0.08f, 0.03f, 1.2f), Palette.Steel);
                break;
            case "server-room":
                // A raised floor of square tiles, a cable tray overhead and a patch panel on the wall.
                for (var i = 0; i <= 7; i++)
                    m.Box(new Vector3(x, 0.014f, z0 + 0.3f + i * 0.55f), new Vector3(HallWidth, 0.004f, 0.03f), Palette.Black);
                for (var i = 0; i <= 7; i++)
                    m.Box(new Vector3(west + 0.15f + i * 0.61f, 0.014f, mid), new Vector3(0.03f, 0.004f, HallDepth), Palette.Black);
                m.Box(new Vector3(x - 0.9f, room.Y - 0.3f, mid), new Vector3(0.4f, 0.06f, HallDepth), Palette.Steel);
                foreach (var (dx, cable) in new[] { (-0.1f, Palette.SkyDeep), (0f, Palette.Yellow), (0.1f, Palette.Leaf) })
                    m.Box(new Vector3(x - 0.9f + dx, room.Y - 0.25f, mid), new Vector3(0.05f, 0.05f, HallDepth), cable);
                m.Box(new Vector3(west + 0.03f, 1.5f, mid), new Vector3(0.06f, 1.2f, 1.0f), Palette.Black);
                for (var row = 0; row < 6; row++)
                    for (var col = 0; col < 8; col++)
                        m.Box(new Vector3(west + 0.065f, 1.05f + row * 0.18f, mid - 0.42f + col * 0.12f), new Vector3(0.01f, 0.04f, 0.04f), (row + col) % 3 == 0 ? Palette.Leaf : (row * col) % 5 == 1 ? Palette.Orange : Palette.SkyDeep);
                break;
            case "break-room":
                // Chequered tiles, and a coffee corner: a counter with a machine and cups under a menu board.
                for (var i = 0; i < 8; i++)
                    for (var j = 0; j < 7; j++)
                        if ((i + j) % 2 == 0) m.Box(new Vector3(west + 0.3f + i * 0.57f, 0.002f, z0 + 0.3f + j * 0.6f), new Vector3(0.57f, 0.004f, 0.6f), Palette.TileLight);
                m.Box(new Vector3(west + 0.3f, 0.45f, mid), new Vector3(0.6f, 0.9f, 1.2f), Palette.Terracotta)
                    .Box(new Vector3(west + 0.3f, 0.92f, mid), new Vector3(0.64f, 0.04f, 1.24f), Palette.Marble)
                    .Box(new Vector3(west + 0.22f, 1.15f, mid - 0.3f), new Vector3(0.35f, 0.42f, 0.3f), Palette.Charcoal)
                    .Box(new Vector3(west + 0.4f, 1.05f, mid - 0.3f), new Vector3(0.04f, 0.06f, 0.08f), Palette.Red);
                for (var i = 0; i < 3; i++)
                    m.Cylinder(new Vector3(west + 0.35f, 0.99f, mid + 0.1f + i * 0.16f), 0.04f, 0.1f, i == 1 ? Palette.Orange : Palette.PaperWhite);
                Board(m, new Vector3(west + 0.02f, 1.85f, mid), new Vector2(1.2f, 0.6f), Palette.Walnut, Palette.Charcoal, new[] { Palette.PaperWhite, Palette.PaperWhite, Palette.Yellow });
                break;
            case "storeroom":
                // Hazard stripes where the walls meet the floor, and a steel shelf of cartons on the west wall.
                for (var i = 0; i < 9; i++)
                    foreach (var wallX in new[] { west + 0.015f, east - 0.015f })
                        m.Box(new Vector3(wallX, 0.12f, z0 + 0.25f + i * 0.46f), new Vector3(0.03f, 0.2f, 0.23f), Palette.Yellow)
                            .Box(new Vector3(wallX, 0.12f, z0 + 0.48f + i * 0.46f), new Vector3(0.03f, 0.2f, 0.23f), Palette.Charcoal);
                for (var level = 0; level < 3; level++)
                {
                    var y = 0.35f + level * 0.6f;
                    m.Box(new Vector3(west + 0.25f, y, mid), new Vector3(0.45f, 0.03f, 1.2f), Palette.Steel);
                    for (var i = 0; i < 3; i++)
                    {
                        var h = 0.25f + ((level + i) % 3) * 0.08f;
                        m.Box(new Vector3(west + 0.25f, y + 0.015f + h / 2, mid - 0.4f + i * 0.4f), new Vector3(0.36f, h, 0.34f), (level + i) % 2 == 0 ? Palette.Pine : Palette.OakLight);
                    }
                }
                foreach (var dz in new[] { -0.6f, 0.6f })
                    m.Box(new Vector3(west + 0.04f, 0.95f, mid + dz), new Vector3(0.04f, 1.9f, 0.04f), Palette.Orange);
                break;
            case "boss-floor":
                // Walnut panelling to a gilt rail round the hall, and a gilt-framed portrait on each side wall.
                foreach (var (wallX, face) in new[] { (west, 1f), (east, -1f) })
                {
                    m.Box(new Vector3(wallX + face * 0.015f, 0.5f, mid), new Vector3(0.03f, 1.0f, HallDepth - 0.04f), Palette.Walnut)
                        .Box(new Vector3(wallX + face * 0.03f, 1.02f, mid), new Vector3(0.04f, 0.05f, HallDepth - 0.04f), Palette.Gold);
                    for (var i = 0; i < 4; i++)
                        m.Box(new Vector3(wallX + face * 0.033f, 0.5f, z0 + 0.55f + i * 1.03f), new Vector3(0.01f, 0.7f, 0.8f), Palette.Oak);
                }
                Portrait(m, new Vector3(west + 0.02f, 1.75f, mid));
                break;
        }
        if (m.VertexCount == 0) return;
        SceneKit.Visual(scene, null, "Hall Dressing", Vector3.Zero, m.Build("Hall Dressing"));
    }

    // A board on a west wall (facing +X): its frame, its face, and notes pinned in a row across it.
    private static void Board(MeshBuilder m, Vector3 at, Vector2 size, Color frame, Color face, Color[] notes)
    {
        m.Box(at, new Vector3(0.03f, size.Y, size.X), frame)
            .Box(at + new Vector3(0.02f, 0, 0), new Vector3(0.01f, size.Y - 0.08f, size.X - 0.08f), face);
        for (var i = 0; i < notes.Length; i++)
        {
            var z = -size.X / 2 + (i + 0.5f) * size.X / notes.Length;
            var y = (i % 2 == 0 ? 0.12f : -0.1f) * size.Y;
            m.Box(at + new Vector3(0.028f, y, z), new Vector3(0.004f, 0.22f, 0.18f), notes[i])
                .Box(at + new Vector3(0.032f, y + 0.08f, z), new Vector3(0.006f, 0.025f, 0.025f), Palette.Red);
        }
    }

    // The founder in oils on a west wall: a gilt frame, a dark ground, a head and shoulders.
    private static void Portrait(MeshBuilder m, Vector3 at)
    {
        m.Box(at, new Vector3(0.04f, 1.0f, 0.8f), Palette.Gold)
            .Box(at + new Vector3(0.025f, 0, 0), new Vector3(0.01f, 0.86f, 0.66f), Color.FromHex(0x3B2A22))
            .Box(at + new Vector3(0.032f, -0.3f, 0), new Vector3(0.006f, 0.26f, 0.5f), Palette.Navy)
            .Box(at + new Vector3(0.036f, -0.24f, 0), new Vector3(0.006f, 0.14f, 0.08f), Palette.PaperWhite)
            .Box(at + new Vector3(0.032f, 0.02f, 0), new Vector3(0.006f, 0.3f, 0.22f), Color.FromHex(0xE0B48C))
            .Box(at + new Vector3(0.036f, 0.17f, 0), new Vector3(0.006f, 0.08f, 0.24f), Palette.Walnut);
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
