using System.Numerics;
using Shatterhouse.Content.Art;
using Shatterhouse.Engine;
using Shatterhouse.Game.Progress;
using Shatterhouse.Game.Shared;

namespace Shatterhouse.Content.Scenes;

/// <summary>
/// A floor of the building: a lobby with the level doors on its north wall, each with its lock sign
/// and star plaque, a reception, a seating corner and the lift doors, and a spawn point for every type
/// that can be stored when the floor loads.
/// </summary>
internal static class BuildingFloor
{
    public const float Width = 16f;
    public const float Depth = 12f;
    public const float Height = 4f;

    private static readonly Color[] WallColours = { Color.FromHex(0x7CC8B8), Color.FromHex(0xE59A7A), Color.FromHex(0x8FA8E0) };

    /// <summary>X of the two level doors on each floor.</summary>
    public static readonly float[] DoorX = { -3f, 3f };

    /// <summary>Z of a level door's face (the side the player walks up to).</summary>
    public const float DoorZ = Depth / 2 - 0.15f;

    /// <summary>The first-start spawn point: in the middle of the lobby in front of the first door, facing it.</summary>
    public static readonly Vector3 EntrancePosition = new(DoorX[0], 0.05f, -1f);

    public static void Build(Runtime runtime, int floor, int firstLevel)
    {
        SceneKit.Lighting(runtime, new Vector3(50, 30, 0), Color.FromHex(0xFFF1DC), 1.1f,
            Color.FromHex(0xB4B8CC), Color.FromHex(0xE6E2F0), 18f, 60f);
        var room = SceneKit.Room(runtime, "Lobby " + floor, new Vector3(Width, Height, Depth), Color.FromHex(0x9C8468),
            WallColours[(floor - 1) % WallColours.Length], Color.FromHex(0xF4F4F0), Color.FromHex(0x157C78));
        SceneKit.CeilingLights(runtime, room.Transform, Height, new Vector2(5f, 4f), 3, 2, Color.FromHex(0xFFFBEA));
        Floorboards(runtime, room.Transform);
        var spawnpoints = new List<Spawnpoint>
        {
            Spawn(runtime, SpawnpointType.None, EntrancePosition, 0),
            Spawn(runtime, SpawnpointType.LiftFloor1 + (floor - 1), new Vector3(-6.2f, 0.05f, -3.5f), 90),
        };
        for (var i = 0; i < DoorX.Length; i++)
        {
            var level = firstLevel + i;
            LevelDoor(runtime, level, new Vector3(DoorX[i], 0, DoorZ));
            spawnpoints.Add(Spawn(runtime, SpawnpointType.Level1 + (level - 1), new Vector3(DoorX[i], 0.05f, DoorZ - 1.8f), 180));
        }
        AtEntranceForOtherFloors(runtime, spawnpoints);
        Furniture(runtime, floor);
        var selector = new SceneObject(runtime, "Level Selector").AddComponent<LevelSelector>();
        selector.floor = floor;
        selector.spawnpoints = spawnpoints.ToArray();
        Managers.Add(runtime);
    }

    // The menu enters the building on the first floor whatever was stored last: a lift ride to another
    // floor, or a level whose door is elsewhere. Such a player arrives at the entrance rather than nowhere.
    private static void AtEntranceForOtherFloors(Runtime runtime, List<Spawnpoint> spawnpoints)
    {
        foreach (var type in Enum.GetValues<SpawnpointType>())
            if (!spawnpoints.Exists(p => p.SpawnpointType == type)) spawnpoints.Add(Spawn(runtime, type, EntrancePosition, 0));
    }

    private static Spawnpoint Spawn(Runtime runtime, SpawnpointType type, Vector3 position, float yaw)
    {
        var obj = new SceneObject(runtime, "Spawnpoint " + type);
        obj.Transform.SetPositionAndRotation(position, MathX.FromEuler(0, yaw, 0));
        var point = obj.AddComponent<Spawnpoint>();
        point.spawnpointType = type;
        return point;
    }

    /// <summary>A level door: the usable leaf, a number above it, and a plaque that shows either the lock or the stars.</summary>
    private static void LevelDoor(Runtime runtime, int level, Vector3 position)
    {
        var door = SceneKit.Visual(runtime, null, "Door Level " + level, position,
            Props.Door(Color.FromHex(0xF2862E), Color.FromHex(0x34383F), Color.FromHex(0xF5B82E)).Build("Level Door"), MathX.FromEuler(0, 180, 0));
        door.Layer = SceneKit.InteractableLayer;
        var box = door.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.24f, 2.2f, 0.3f);
        box.Center = new Vector3(0, 1.1f, 0);
        var doorLevel = door.AddComponent<DoorLevel>();
        doorLevel.levelNum = level;

        var plaque = new SceneObject(runtime, "Door Sign " + level);
        plaque.Transform.SetPositionAndRotation(position + new Vector3(0, 2.75f, -0.12f), MathX.FromEuler(0, 180, 0));
        plaque.AddComponent<UIRect>().Size = new Vector2(160, 80);
        var canvas = plaque.AddComponent<Canvas>();
        canvas.WorldSpace = true;
        canvas.ReferenceSize = new Vector2(160, 80);
        canvas.WorldScale = 0.01f;
        UIKit.Image(plaque, "Back", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(160, 80), "panel", UIKit.PanelTint);
        UIKit.Text(plaque, "Number", new Vector2(0.5f, 1f), new Vector2(0, 8), new Vector2(160, 40), "LEVEL " + level, 22);
        var lockImg = UIKit.Image(plaque, "Lock", new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(44, 44), "lock", Color.White).SceneObject;
        var stars = UIKit.Node(plaque, "Stars", new Vector2(0.5f, 0.5f), new Vector2(0, -12), new Vector2(150, 44));
        doorLevel.stars = new UIImage[3];
        for (var i = 0; i < 3; i++)
            doorLevel.stars[i] = UIKit.Image(stars, "Star " + (i + 1), new Vector2(0.5f, 0.5f), new Vector2((i - 1) * 48, 0), new Vector2(42, 42), "star_empty", Color.White);
        doorLevel.lockImg = lockImg;
        doorLevel.starsPanel = stars;
    }

    private static void Floorboards(Runtime runtime, Transform room)
    {
        var tiles = new MeshBuilder();
        for (var x = 0; x < 8; x++)
            for (var z = 0; z < 6; z++)
                if ((x + z) % 2 == 0)
                    tiles.Box(new Vector3(-Width / 2 + 1 + x * 2, 0.004f, -Depth / 2 + 1 + z * 2), new Vector3(2f, 0.008f, 2f), Color.FromHex(0x8A7358));
        SceneKit.Visual(runtime, room, "Tiles", Vector3.Zero, tiles.Build("Tiles"));
    }

    private static void Furniture(Runtime runtime, int floor)
    {
        SceneKit.Prop(runtime, null, "Reception", new Vector3(4.8f, 0, -2.5f), -90, Props.ReceptionDesk(Color.FromHex(0x1FA7A0), Color.FromHex(0xF4F4F0)), new Vector3(0.8f, 1.15f, 3.3f));
        SceneKit.Prop(runtime, null, "Sofa", new Vector3(-5.4f, 0, 1.5f), 90, Props.Sofa(Color.FromHex(0xF0654F)), new Vector3(0.9f, 1f, 2f));
        SceneKit.Visual(runtime, null, "Rug", new Vector3(-4.2f, 0, 1.5f), Props.Rug(new Vector2(3f, 3.6f), Color.FromHex(0xF7C843), Color.FromHex(0x8A5533)).Build("Rug"));
        SceneKit.Prop(runtime, null, "Coffee Table", new Vector3(-4f, 0, 1.5f), 0, new MeshBuilder()
            .Box(new Vector3(0, 0.4f, 0), new Vector3(0.9f, 0.06f, 1.4f), Palette.Oak)
            .Box(new Vector3(0, 0.2f, 0), new Vector3(0.7f, 0.36f, 1.2f), Palette.Walnut), new Vector3(0.9f, 0.45f, 1.4f));
        foreach (var (x, z, h) in new[] { (-7.4f, 5.4f, 1.6f), (7.4f, 5.4f, 1.6f), (-7.4f, -5.4f, 1.3f), (7.4f, -5.4f, 1.8f), (0f, 5.5f, 1.2f) })
            SceneKit.Prop(runtime, null, "Plant", new Vector3(x, 0, z), 0, Props.Plant(h), new Vector3(0.5f, h, 0.5f));
        SceneKit.Prop(runtime, null, "Water Cooler", new Vector3(7.4f, 0, 0.5f), -90, Props.WaterCooler(), new Vector3(0.4f, 1.45f, 0.4f));
        LiftDoors(runtime);
        FloorNumber(runtime, floor);
    }

    private static void LiftDoors(Runtime runtime)
    {
        var mesh = new MeshBuilder()
            .Box(new Vector3(0, 1.2f, 0), new Vector3(0.2f, 2.4f, 2.2f), Color.FromHex(0x34383F))
            .Box(new Vector3(0.08f, 1.1f, -0.5f), new Vector3(0.06f, 2.1f, 0.96f), Color.FromHex(0xD3DBE2))
            .Box(new Vector3(0.08f, 1.1f, 0.5f), new Vector3(0.06f, 2.1f, 0.96f), Color.FromHex(0xD3DBE2))
            .Box(new Vector3(0.12f, 2.6f, 0), new Vector3(0.04f, 0.2f, 0.5f), Color.FromHex(0xF5B82E));
        SceneKit.Visual(runtime, null, "Lift", new Vector3(-Width / 2 + 0.1f, 0, -3.5f), mesh.Build("Lift"));
    }

    private static void FloorNumber(Runtime runtime, int floor)
    {
        var sign = new SceneObject(runtime, "Floor Sign");
        sign.Transform.SetPositionAndRotation(new Vector3(0, 3.2f, Depth / 2 - 0.05f), MathX.FromEuler(0, 180, 0));
        sign.AddComponent<UIRect>().Size = new Vector2(400, 80);
        var canvas = sign.AddComponent<Canvas>();
        canvas.WorldSpace = true;
        canvas.ReferenceSize = new Vector2(400, 80);
        UIKit.Text(sign, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 80), "FLOOR " + floor, 56).Color = Color.FromHex(0x1F2A44); // dark enough on every floor's wall colour
    }
}
