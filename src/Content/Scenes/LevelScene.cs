namespace Shatterhouse.Content.Scenes;

/// <summary>
/// The kit of the six numbered levels, each a floor of the company: the lit room with its exit, exit
/// hall and cutscene set, the spawn point, the level manager and the scene's managers; the level's
/// file places its people and furniture. Level N has build index N and returns to the building floor
/// that holds its door.
/// </summary>
internal static class LevelScene
{
    private const float Wall = 0.4f;

    public static void Build(SceneBuild build)
    {
        var scene = build.Scene;
        var file = build.File;
        var level = build.Scene.BuildIndex;
        if (!LevelPalettes.TryGet(file.Palette, out var look)) throw new FormatException($"{file.Name} names no known palette (\"{file.Palette}\").");
        var room = SceneVectors.Three(file.Room?.Size, file.Name + "'s room");
        var exit = file.Exit ?? throw new FormatException($"{file.Name} has no exit.");
        build.Room = room;
        build.Worth = Worth(level);
        SceneLoader.Lighting(build);
        Room(scene, look, room);
        Shell(scene, room, exit.X);
        var door = LevelExit.Build(scene, look, file.Palette!, room, exit);
        SceneLoader.Triggers(build);
        var cutscene = LevelExit.Set(scene, room, exit.X, level, door);
        Setup(build, level, cutscene);
        SceneLoader.People(build);
        HubSources.Applause(scene);
        Managers.Add(scene);
        SceneLoader.Props(build);
    }

    /// <summary>How much more than on the first floor a thing is worth here: the higher the floor, the dearer the furniture.</summary>
    public static float Worth(int level) => 1f + 0.15f * (level - 1) + (level >= 6 ? 0.1f : 0f);

    // Floor, ceiling and three walls; the north wall is the exit's, built around its doorway.
    private static void Room(Scene scene, LevelLook look, Vector3 size)
    {
        var room = scene.Create("Room");
        var t = room.Transform;
        SceneKit.Solid(scene, t, "Floor", new Vector3(0, -Wall / 2, 0), new Vector3(size.X + 2 * Wall, Wall, size.Z + 2 * Wall), look.Floor);
        SceneKit.Solid(scene, t, "Ceiling", new Vector3(0, size.Y + Wall / 2, 0), new Vector3(size.X + 2 * Wall, Wall, size.Z + 2 * Wall), look.Ceiling);
        SceneKit.Solid(scene, t, "Wall South", new Vector3(0, size.Y / 2, -size.Z / 2 - Wall / 2), new Vector3(size.X, size.Y, Wall), look.Walls);
        SceneKit.Solid(scene, t, "Wall East", new Vector3(size.X / 2 + Wall / 2, size.Y / 2, 0), new Vector3(Wall, size.Y, size.Z + 2 * Wall), look.Walls);
        SceneKit.Solid(scene, t, "Wall West", new Vector3(-size.X / 2 - Wall / 2, size.Y / 2, 0), new Vector3(Wall, size.Y, size.Z + 2 * Wall), look.Walls);
        var trim = new MeshBuilder()
            .Box(new Vector3(0, 0.06f, -size.Z / 2 + 0.03f), new Vector3(size.X, 0.12f, 0.06f), look.Trim)
            .Box(new Vector3(size.X / 2 - 0.03f, 0.06f, 0), new Vector3(0.06f, 0.12f, size.Z), look.Trim)
            .Box(new Vector3(-size.X / 2 + 0.03f, 0.06f, 0), new Vector3(0.06f, 0.12f, size.Z), look.Trim);
        SceneKit.Visual(scene, t, "Skirting", Vector3.Zero, trim.Build("Skirting"));
        var columns = Math.Max(2, (int)(size.X / 4.5f));
        var rows = Math.Max(2, (int)(size.Z / 4.5f));
        SceneKit.CeilingLights(scene, t, size.Y, new Vector2(size.X / columns, size.Z / rows), columns, rows, look.Lights);
    }

    /// <summary>How far the room's hidden shell reaches below the floor and out behind the walls.</summary>
    public const float ShellDepth = 1.5f;

    // Thick hidden colliders behind the floor and the walls. The visible walls stand on the floor, so
    // their boxes meet it in a seam at floor height, and a piece pressed a little into the floor slid
    // under a wall's bottom edge, where the nearest way out of the wall is down. The shell's walls
    // reach down through the floor, so at floor height there is only a wall's face, and both are thick
    // enough that nothing crosses them in one step. The doorway in the north wall stays open.
    private static void Shell(Scene scene, Vector3 size, float exitX)
    {
        var shell = scene.Create("Room Shell");
        var watch = shell.AddComponent<LooseBodies>();
        watch.wallsMin = new Vector2(-size.X / 2 - Wall, -size.Z / 2 - Wall);
        watch.wallsMax = new Vector2(size.X / 2 + Wall, size.Z / 2 + Wall);
        var t = shell.Transform;
        var d = ShellDepth;
        var height = size.Y + 2 * d;
        var midY = size.Y / 2;
        Collider(t, "Shell Floor", new Vector3(0, -d / 2, 0), new Vector3(size.X + 2 * d, d, size.Z + 2 * d));
        Collider(t, "Shell Ceiling", new Vector3(0, size.Y + d / 2, 0), new Vector3(size.X + 2 * d, d, size.Z + 2 * d));
        Collider(t, "Shell West", new Vector3(-size.X / 2 - d / 2, midY, 0), new Vector3(d, height, size.Z + 2 * d));
        Collider(t, "Shell East", new Vector3(size.X / 2 + d / 2, midY, 0), new Vector3(d, height, size.Z + 2 * d));
        Collider(t, "Shell South", new Vector3(0, midY, -size.Z / 2 - d / 2), new Vector3(size.X + 2 * d, height, d));
        var doorWest = exitX - LevelExit.DoorWidth / 2;
        var doorEast = exitX + LevelExit.DoorWidth / 2;
        var west = doorWest + size.X / 2 + d;
        var east = size.X / 2 + d - doorEast;
        Collider(t, "Shell North W", new Vector3(doorWest - west / 2, midY, size.Z / 2 + d / 2), new Vector3(west, height, d));
        Collider(t, "Shell North E", new Vector3(doorEast + east / 2, midY, size.Z / 2 + d / 2), new Vector3(east, height, d));
    }

    private static void Collider(Transform parent, string name, Vector3 center, Vector3 size)
    {
        parent.SceneObject.CreateChild(name, center).AddComponent<BoxCollider>().Size = size;
    }

    // The level's own spawn point is the one of its type; the manager puts the player there.
    private static void Setup(SceneBuild build, int level, Cutscene cutscene)
    {
        var own = SpawnpointType.Level1 + (level - 1);
        SpawnEntry? entry = null;
        foreach (var spawn in build.File.Spawns ?? [])
            if (spawn.Type == own.ToString()) entry = spawn;
        if (entry == null) throw new FormatException($"{build.File.Name} has no spawn point of type {own}.");
        var (type, point) = SceneLoader.Spawn(build, entry);
        var setup = build.Scene.Create("Level Manager");
        var manager = setup.AddComponent<LevelManager>();
        manager.location = ContentRegistry.FloorOf(level);
        manager.level = level;
        manager.spawnpointType = type;
        manager.spawnPoint = point;
        manager.cutscene = cutscene;
    }
}
