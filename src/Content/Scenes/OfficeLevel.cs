using System.Numerics;
using Shatterhouse.Content.People;
using Shatterhouse.Engine;
using Shatterhouse.Game.Progress;
using Shatterhouse.Game.Shared;

namespace Shatterhouse.Content.Scenes;

/// <summary>
/// The numbered levels: an open-plan office, the player entering at the south end and leaving by the
/// green exit at the north end. Each level has its own palette and desk count; all return to the
/// floor that holds their door.
/// </summary>
internal static class OfficeLevel
{
    public const float Width = 14f;
    public const float Depth = 20f;
    public const float Height = 3.2f;

    private static readonly Color[] WallColours =
        { Color.FromHex(0xF1E6D2), Color.FromHex(0xCFEDE4), Color.FromHex(0xE4E0F4), Color.FromHex(0xF6DCCB), Color.FromHex(0xDDEBF7), Color.FromHex(0xF3EFC9) };

    private static readonly Color[] FloorColours =
        { Color.FromHex(0x5C6B7A), Color.FromHex(0x6B5A4A), Color.FromHex(0x4F6A63), Color.FromHex(0x6A5F78), Color.FromHex(0x56657E), Color.FromHex(0x7A6A52) };

    /// <summary>Where the player starts: the south end of the aisle, facing the exit.</summary>
    public static readonly Vector3 SpawnPosition = new(0, 0.05f, -Depth / 2 + 1.6f);

    /// <summary>The centre of the end trigger in front of the exit door.</summary>
    public static readonly Vector3 ExitTrigger = new(0, 1.1f, Depth / 2 - 1.0f);

    public static void Build(Runtime runtime, int level, string location)
    {
        var palette = (level - 1) % WallColours.Length;
        SceneKit.Lighting(runtime, new Vector3(55, -35, 0), Color.FromHex(0xFFF4E0), 1.05f,
            Color.FromHex(0x9AA6C0), Color.FromHex(0xDCE8F0), 18f, 60f);
        var room = SceneKit.Room(runtime, "Office", new Vector3(Width, Height, Depth), FloorColours[palette], WallColours[palette],
            Color.FromHex(0xF4F4F0), Color.FromHex(0x4A505A));
        SceneKit.CeilingLights(runtime, room.Transform, Height, new Vector2(4.5f, 4.5f), 3, 4, Color.FromHex(0xFFFBEA));
        Windows(runtime, room.Transform);
        Furniture(runtime, level);
        Exit(runtime);
        LevelCrowds.Populate(runtime, level);
        LevelSetup(runtime, level, location);
        HubSources.AddToLevel(runtime, Width, Depth);
        Managers.Add(runtime);
    }

    private static void LevelSetup(Runtime runtime, int level, string location)
    {
        var spawn = new SceneObject(runtime, "Spawn Point");
        spawn.Transform.Position = SpawnPosition;
        var setup = new SceneObject(runtime, "Level Manager");
        var manager = setup.AddComponent<LevelManager>();
        manager.location = location;
        manager.level = level;
        manager.spawnpointType = SpawnpointType.Level1 + (level - 1);
        manager.spawnPoint = spawn.Transform;
    }

    private static void Windows(Runtime runtime, Transform room)
    {
        var window = Props.Window(new Vector2(2.4f, 1.4f), Color.FromHex(0xF4F4F0), Color.FromHex(0x8FD3F4));
        for (var i = 0; i < 3; i++)
        {
            var z = -6f + i * 6f;
            SceneKit.Visual(runtime, room, "Window East " + i, new Vector3(Width / 2 - 0.03f, 1.7f, z), window.Build("Window"), MathX.FromEuler(0, -90, 0));
            SceneKit.Visual(runtime, room, "Window West " + i, new Vector3(-Width / 2 + 0.03f, 1.7f, z), window.Build("Window"), MathX.FromEuler(0, 90, 0));
        }
    }

    // The furniture is breakable (see OfficeFurnishing); the rug down the aisle is floor dressing.
    private static void Furniture(Runtime runtime, int level)
    {
        OfficeFurnishing.Furnish(runtime, level, Width, Depth);
        SceneKit.Visual(runtime, null, "Aisle Rug", new Vector3(0, 0, 0), Props.Rug(new Vector2(2.6f, 15f), Color.FromHex(0x3C5488), Color.FromHex(0xF5B82E)).Build("Rug"));
    }

    private static void Exit(Runtime runtime)
    {
        SceneKit.Visual(runtime, null, "Exit Door", new Vector3(0, 0, Depth / 2 - 0.05f),
            Props.Door(Color.FromHex(0x4CB84A), Color.FromHex(0xF4F4F0), Color.FromHex(0xF5B82E)).Build("Exit Door"), MathX.FromEuler(0, 180, 0));
        SceneKit.Visual(runtime, null, "Exit Sign", new Vector3(0, 2.65f, Depth / 2 - 0.06f), new MeshBuilder()
            .Box(Vector3.Zero, new Vector3(0.9f, 0.3f, 0.06f), Color.FromHex(0x2F8A3B))
            .Box(new Vector3(0, 0, -0.035f), new Vector3(0.7f, 0.12f, 0.01f), Color.FromHex(0xF4F4F0))
            .Build("Exit Sign"));
        SceneKit.Trigger(runtime, "Level End", "LevelEnd", ExitTrigger, new Vector3(3f, 2.2f, 1.6f));
    }
}
