namespace Shatterhouse.Content.Scenes;

/// <summary>
/// A floor of the building: the level doors of its two levels on the north wall, each with its lock
/// sign and star plaque; the lift in the west wall and the stairwell behind the east wall; windows with
/// a view in the south wall; a spawn point for every type that can be stored when the floor loads;
/// and the furnishing that sets each floor apart (the lobby, the offices, the break room).
/// </summary>
internal static class BuildingFloor
{
    public const float Width = 20f;
    public const float Depth = 14f;
    public const float Height = 4f;

    /// <summary>X of the two level doors on each floor.</summary>
    public static readonly float[] DoorX = { -3f, 3f };

    /// <summary>Z of a level door's face (the side the player walks up to).</summary>
    public const float DoorZ = Depth / 2 - 0.15f;

    /// <summary>The first-start spawn point: in the middle of the floor in front of the first door, facing it.</summary>
    public static readonly Vector3 EntrancePosition = new(DoorX[0], 0.05f, 0f);

    /// <summary>The lift's doorway in the west wall.</summary>
    public static readonly Vector3 LiftDoorway = new(-Width / 2, 0, -3f);

    /// <summary>The middle of the stairwell's opening in the east wall.</summary>
    public static readonly Vector3 StairsOpening = new(Width / 2, 0, 2f);

    /// <summary>The floor's surfaces by the palette its file names: walls, floor, floor tiles, trim.</summary>
    private sealed record Theme(Color Walls, Color Floor, Color Tile, Color Trim);

    private static readonly Dictionary<string, Theme> Themes = new(StringComparer.Ordinal)
    {
        ["lobby"] = new(Color.FromHex(0x7CC8B8), Palette.Marble, Palette.TileDark, Palette.TealDark),
        ["offices"] = new(Color.FromHex(0xE9D8BE), Palette.CarpetBlue, Color.FromHex(0x445F92), Palette.NavyLight),
        ["break-room"] = new(Color.FromHex(0xF3C9A8), Color.FromHex(0xB9895E), Color.FromHex(0xA57850), Palette.OrangeDark),
    };

    /// <summary>Every palette a floor's file can name.</summary>
    public static IEnumerable<string> PaletteNames => Themes.Keys;

    /// <summary>
    /// The kit of the building's floors: the shell, lift, stairwell, windows, the two level doors with
    /// their spawn points, the signs, the level selector and the panels, round the furniture of the
    /// floor's file. Floor F has build index <see cref="ContentRegistry.LevelCount"/> + F.
    /// </summary>
    public static void Build(SceneBuild build)
    {
        var scene = build.Scene;
        var floor = scene.BuildIndex - ContentRegistry.LevelCount;
        var firstLevel = 2 * floor - 1;
        if (build.File.Palette is not { } palette || !Themes.TryGetValue(palette, out var theme))
            throw new FormatException($"{build.File.Name} names no known floor palette (\"{build.File.Palette}\").");
        SceneLoader.Lighting(build);
        Shell(scene, theme);
        BuildingLift.Build(scene, LiftDoorway, theme.Trim, floor);
        BuildingStairs.Build(scene, StairsOpening, floor, theme.Walls);
        BuildingWindows.Row(scene, "Windows", new Vector3(-1f, 2.05f, -Depth / 2 + 0.005f), 180, 4, new Vector2(2.2f, 1.5f), 0.9f, floor);
        var spawnpoints = new List<Spawnpoint>
        {
            Spawn(scene, SpawnpointType.None, EntrancePosition, 0),
            Spawn(scene, SpawnpointType.LiftFloor1 + (floor - 1), LiftDoorway + BuildingLift.RiderOffset, 90),
        };
        for (var i = 0; i < DoorX.Length; i++)
        {
            var level = firstLevel + i;
            LevelDoor(scene, level, new Vector3(DoorX[i], 0, DoorZ));
            spawnpoints.Add(Spawn(scene, SpawnpointType.Level1 + (level - 1), new Vector3(DoorX[i], 0.05f, DoorZ - 1.8f), 180));
        }
        AtEntranceForOtherFloors(scene, spawnpoints);
        Signs(scene, floor);
        SceneLoader.Props(build);
        var selector = scene.Create("Level Selector").AddComponent<LevelSelector>();
        selector.floor = floor;
        selector.spawnpoints = spawnpoints.ToArray();
        var managers = Managers.Add(scene);
        BuildingPanels.Build(scene, managers.GetComponent<UIManager>()!, floor, ContentRegistry.FloorCount);
    }

    private static void Shell(Scene scene, Theme theme)
    {
        var room = scene.Create("Floor").Transform;
        var half = new Vector2(Width / 2, Depth / 2);
        // Ground and ceiling end under the walls' outer faces, where the cabin's and the stairwell's
        // own begin: slabs that overlapped there would fight over the same plane.
        var shell = half + new Vector2(BuildingShell.Thickness);
        BuildingShell.Slab(scene, room, "Ground", -shell, shell, 0, false, theme.Floor);
        BuildingShell.Slab(scene, room, "Ceiling", -shell, shell, Height, true, Palette.CeilingWhite);
        BuildingShell.Wall(scene, room, "Wall North", new Vector2(-half.X - 0.3f, half.Y), new Vector2(half.X + 0.3f, half.Y), Height, theme.Walls, Vector2.UnitY);
        BuildingShell.Wall(scene, room, "Wall South", new Vector2(-half.X - 0.3f, -half.Y), new Vector2(half.X + 0.3f, -half.Y), Height, theme.Walls, -Vector2.UnitY);
        BuildingShell.Wall(scene, room, "Wall West", new Vector2(-half.X, -half.Y), new Vector2(-half.X, half.Y), Height, theme.Walls, -Vector2.UnitX,
            new BuildingShell.Opening(LiftDoorway.Z + half.Y, BuildingLift.OpeningWidth, BuildingLift.OpeningHeight));
        BuildingShell.Wall(scene, room, "Wall East", new Vector2(half.X, -half.Y), new Vector2(half.X, half.Y), Height, theme.Walls, Vector2.UnitX,
            new BuildingShell.Opening(StairsOpening.Z + half.Y, BuildingStairs.OpeningWidth, BuildingStairs.OpeningHeight));
        var trim = new MeshBuilder();
        ArtShapes.TiledSlab(trim, new Vector3(-half.X, 0, -half.Y), new Vector3(half.X, 0.006f, half.Y), 2f, theme.Floor, theme.Tile, theme.Floor);
        foreach (var (c, s) in new[]
        {
            (new Vector3(0, 0.06f, half.Y - 0.03f), new Vector3(Width, 0.12f, 0.06f)),
            (new Vector3(0, 0.06f, -half.Y + 0.03f), new Vector3(Width, 0.12f, 0.06f)),
            (new Vector3(0, Height - 0.08f, half.Y - 0.03f), new Vector3(Width, 0.16f, 0.06f)),
            (new Vector3(0, Height - 0.08f, -half.Y + 0.03f), new Vector3(Width, 0.16f, 0.06f)),
        })
            trim.Box(c, s, theme.Trim);
        SceneKit.Visual(scene, room, "Trim", Vector3.Zero, trim.Build("Trim"));
        SceneKit.CeilingLights(scene, room, Height, new Vector2(5f, 4.2f), 4, 3, Palette.LightPanel);
    }

    // The menu enters the building on the first floor whatever was stored last: a lift ride to another
    // floor, or a level whose door is elsewhere. Such a player arrives at the entrance rather than nowhere.
    private static void AtEntranceForOtherFloors(Scene scene, List<Spawnpoint> spawnpoints)
    {
        foreach (var type in Enum.GetValues<SpawnpointType>())
            if (!spawnpoints.Exists(p => p.SpawnpointType == type)) spawnpoints.Add(Spawn(scene, type, EntrancePosition, 0));
    }

    private static Spawnpoint Spawn(Scene scene, SpawnpointType type, Vector3 position, float yaw)
    {
        var obj = scene.Create("Spawnpoint " + type);
        obj.Transform.SetPositionAndRotation(position, MathX.FromEuler(0, yaw, 0));
        var point = obj.AddComponent<Spawnpoint>();
        point.spawnpointType = type;
        return point;
    }

    /// <summary>A level door: the usable leaf, a number above it, and a plaque that shows either the lock or the stars.</summary>
    private static void LevelDoor(Scene scene, int level, Vector3 position)
    {
        var door = SceneKit.Visual(scene, null, "Door Level " + level, position,
            Props.Door(Color.FromHex(0xF2862E), Color.FromHex(0x34383F), Color.FromHex(0xF5B82E)).Build("Level Door"), MathX.FromEuler(0, 180, 0));
        door.Layer = SceneKit.InteractableLayer;
        var box = door.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.24f, 2.2f, 0.3f);
        box.Center = new Vector3(0, 1.1f, 0);
        var doorLevel = door.AddComponent<DoorLevel>();
        doorLevel.levelNum = level;
        door.AddComponent<LocalaizedText>().slugs = new[] { "level_locked" };

        var plaque = WorldCanvas(scene, "Door Sign " + level, position + new Vector3(0, 2.75f, -0.12f), new Vector2(160, 80));
        UIKit.Image(plaque, "Back", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(160, 80), "panel", UIKit.PanelTint);
        UIKit.Text(plaque, "Number", new Vector2(0.5f, 1f), new Vector2(0, 8), new Vector2(160, 40), Texts.Get(scene.Runtime, "building_sign_level") + " " + level, 22);
        var lockImg = UIKit.Image(plaque, "Lock", new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(44, 44), "lock", Color.White).SceneObject;
        var stars = UIKit.Node(plaque, "Stars", new Vector2(0.5f, 0.5f), new Vector2(0, -12), new Vector2(150, 44));
        doorLevel.stars = new UIImage[3];
        for (var i = 0; i < 3; i++)
            doorLevel.stars[i] = UIKit.Image(stars, "Star " + (i + 1), new Vector2(0.5f, 0.5f), new Vector2((i - 1) * 48, 0), new Vector2(42, 42), "star_empty", Color.White);
        doorLevel.lockImg = lockImg;
        doorLevel.starsPanel = stars;
    }

    /// <summary>A world canvas of the given reference size, one reference pixel being a centimetre.</summary>
    public static SceneObject WorldCanvas(Scene scene, string name, Vector3 position, Vector2 size)
    {
        var sign = scene.Create(name);
        sign.Transform.Position = position;
        sign.AddComponent<UIRect>().Size = size;
        var canvas = sign.AddComponent<Canvas>();
        canvas.WorldSpace = true;
        canvas.ReferenceSize = size;
        canvas.WorldScale = 0.01f;
        return sign;
    }

    /// <summary>A sign: a text on a coloured plate, on a world canvas.</summary>
    public static void Sign(Scene scene, string name, Vector3 position, Vector2 size, string slug, float fontSize, Color text, Color plate)
    {
        var sign = WorldCanvas(scene, name, position, size);
        UIKit.Image(sign, "Plate", new Vector2(0.5f, 0.5f), Vector2.Zero, size, "panel", plate);
        UIKit.Text(sign, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, size - new Vector2(20, 10), Texts.Get(scene.Runtime, slug), fontSize).Color = text;
    }

    private static void Signs(Scene scene, int floor)
    {
        var number = floor.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var sign = WorldCanvas(scene, "Floor Sign", new Vector3(0, 3.3f, Depth / 2 - 0.05f), new Vector2(400, 80));
        UIKit.Text(sign, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 80), Texts.Get(scene.Runtime, "building_sign_floor") + " " + number, 56).Color = Color.FromHex(0x1F2A44); // dark enough on every floor's wall colour
        Sign(scene, "Lift Sign", LiftDoorway + new Vector3(0.1f, 3.45f, 0), new Vector2(200, 64), "building_sign_lift", 40, Palette.PaperWhite, Palette.Charcoal);
        Sign(scene, "Stairs Sign", StairsOpening + new Vector3(-0.1f, 3.55f, 0), new Vector2(260, 64), "building_sign_stairs", 40, Palette.PaperWhite, Palette.LeafDark);
    }
}
