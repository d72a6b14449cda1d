using System.Numerics;
using Shatterhouse.Content.Scenes.Files;
using Shatterhouse.Engine;
using Shatterhouse.Game.Progress;
using Shatterhouse.Game.Shared;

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
        var door = LevelExit.Build(scene, look, room, exit);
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
