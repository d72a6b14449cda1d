using System.Numerics;
using Shatterhouse.Content.Art;
using Shatterhouse.Engine;
using static Shatterhouse.Content.Art.PropCatalog;

namespace Shatterhouse.Content.Scenes;

/// <summary>
/// Level 6, the finale: the boss's floor. Dark wood and a red carpet up to the boss's great desk, gold
/// pillars, trophies on plinths, a trophy-shelf wall, a lounge, and the boss's private lounge in the
/// north-east corner as the bonus room. More to break than anywhere else.
/// </summary>
internal static class BossFloorLevel
{
    public static readonly Vector3 Room = new(18f, 3.6f, 26f);
    public const float ExitX = -5.0f;
    public const float RowX = -5.0f;

    private static readonly LevelLook Look = new(
        Floor: Color.FromHex(0x6B4A34), Walls: Color.FromHex(0xF3EFC9), Ceiling: Palette.Cream, Trim: Palette.Gold,
        Door: Color.FromHex(0x7A2E2E), HallFloor: Palette.Marble, HallWalls: Color.FromHex(0xE8D9B0), Lights: Palette.GoldLight,
        SunEuler: new Vector3(40, 150, 0), Sun: Color.FromHex(0xFFE2B8), SunIntensity: 1.15f,
        Ambient: Color.FromHex(0xA88E7A), Fog: Color.FromHex(0xF0DFC0), FogStart: 18f, FogEnd: 65f);

    public static void Build(Runtime runtime, int level, string location)
    {
        LevelShell.Build(runtime, level, location, Look, Room, ExitX);
        LevelShell.Row(runtime, RowX, -Room.Z / 2 + 3.2f, 1.5f, -90f,
            Bookshelf, Tv, Bookshelf, Printer, Bookshelf, WaterCooler, Bookshelf, Tv, Bookshelf, FilingCabinet, Bookshelf, Tv, Bookshelf, WaterCooler);
        Carpet(runtime);
        Pillars(runtime);
        BossDesk(runtime);
        Lounge(runtime);
        Trophies(runtime);
        PrivateLounge(runtime);
    }

    private static void Carpet(Runtime runtime) =>
        SceneKit.Visual(runtime, null, "Red Carpet", new Vector3(0, 0, -1.5f), Props.Rug(new Vector2(2.6f, 21f), Palette.Red, Palette.Gold).Build("Red Carpet"));

    private static void Pillars(Runtime runtime)
    {
        foreach (var x in new[] { -2.8f, 2.8f })
            for (var i = 0; i < 3; i++)
            {
                var pillar = LevelShell.Block(runtime, $"Pillar {x:0.#} {i}", new Vector3(x, Room.Y / 2, -7f + i * 6f), new Vector3(0.6f, Room.Y, 0.6f), Palette.Gold);
                SceneKit.Visual(runtime, pillar.Transform, "Pillar Base", new Vector3(0, -Room.Y / 2 + 0.1f, 0),
                    new MeshBuilder().Box(Vector3.Zero, new Vector3(0.8f, 0.2f, 0.8f), Palette.GoldDark).Build("Pillar Base"));
            }
    }

    // The boss's desk: two desks end to end facing the room, screens, a big chair and the flag wall.
    private static void BossDesk(Runtime runtime)
    {
        var z = Room.Z / 2 - 3.2f;
        LevelShell.Desk(runtime, new Vector3(-0.75f, 0, z), 180, "Boss Desk W");
        LevelShell.Desk(runtime, new Vector3(0.75f, 0, z), 180, "Boss Desk E");
        LevelShell.Place(runtime, OfficeChair, new Vector3(0, 0, z + 1f), 180, "Boss Chair");
        LevelShell.Place(runtime, Tv, new Vector3(-1.8f, 0, Room.Z / 2 - 0.5f), 180, "Boss TV W");
        LevelShell.Place(runtime, Tv, new Vector3(1.8f, 0, Room.Z / 2 - 0.5f), 180, "Boss TV E");
        LevelShell.Place(runtime, PottedPlant, new Vector3(-2.6f, 0, z), 0, "Boss Plant W");
        LevelShell.Place(runtime, PottedPlant, new Vector3(2.6f, 0, z), 0, "Boss Plant E");
        SceneKit.Visual(runtime, null, "Company Crest", new Vector3(0, 2.3f, Room.Z / 2 - 0.06f), new MeshBuilder()
            .Box(Vector3.Zero, new Vector3(2.4f, 1.2f, 0.06f), Color.FromHex(0x7A2E2E))
            .Box(new Vector3(0, 0, -0.035f), new Vector3(2.1f, 0.95f, 0.01f), Palette.Gold)
            .Box(new Vector3(0, 0, -0.045f), new Vector3(0.9f, 0.5f, 0.01f), Color.FromHex(0x7A2E2E))
            .Build("Company Crest"), MathX.FromEuler(0, 180, 0));
    }

    private static void Lounge(Runtime runtime)
    {
        const float cx = 5.5f;
        const float cz = -5f;
        LevelShell.Place(runtime, Sofa, new Vector3(cx, 0, cz - 1.4f), 0, "Lounge Sofa S");
        LevelShell.Place(runtime, Sofa, new Vector3(cx, 0, cz + 1.4f), 180, "Lounge Sofa N");
        LevelShell.Place(runtime, CoffeeTable, new Vector3(cx, 0, cz), 0, "Lounge Table");
        LevelShell.Place(runtime, FloorLamp, new Vector3(cx + 1.8f, 0, cz - 1.4f), 0, "Lounge Lamp");
        LevelShell.Place(runtime, Tv, new Vector3(Room.X / 2 - 0.5f, 0, cz), -90, "Lounge TV");
        SceneKit.Visual(runtime, null, "Lounge Rug", new Vector3(cx, 0, cz), Props.Rug(new Vector2(3.4f, 3.6f), Palette.Navy, Palette.Gold).Build("Lounge Rug"));
    }

    // Vases on marble plinths along the carpet: the plinths stand, the vases break.
    private static void Trophies(Runtime runtime)
    {
        for (var i = 0; i < 3; i++)
            foreach (var x in new[] { -1.9f, 1.9f })
            {
                var z = -4f + i * 6f;
                LevelShell.Block(runtime, $"Plinth {x:0.#} {i}", new Vector3(x, 0.45f, z), new Vector3(0.5f, 0.9f, 0.5f), Palette.Marble);
                LevelShell.Place(runtime, Vase, new Vector3(x, 0.9f, z), 0, $"Trophy Vase {x:0.#} {i}");
            }
        LevelShell.Place(runtime, WaterCooler, new Vector3(Room.X / 2 - 0.5f, 0, -10.5f), -90, "Reception Cooler");
        LevelShell.Block(runtime, "Reception Desk", new Vector3(5f, 0.55f, -10f), new Vector3(3f, 1.1f, 0.8f), Color.FromHex(0x7A2E2E));
        LevelShell.Place(runtime, Printer, new Vector3(3f, 0, -11.3f), 0, "Reception Printer");
    }

    private static void PrivateLounge(Runtime runtime)
    {
        var door = BonusRoom.NorthEast(runtime, Room, 5.5f, 7f, Color.FromHex(0xE8D9B0));
        LevelShell.Place(runtime, Sofa, new Vector3(Room.X / 2 - 0.7f, 0, door.Z), -90, "Private Sofa");
        LevelShell.Place(runtime, CoffeeTable, new Vector3(Room.X / 2 - 2f, 0, door.Z), 0, "Private Table");
        LevelShell.Place(runtime, Tv, new Vector3(door.X + 1.2f, 0, Room.Z / 2 - 0.5f), 180, "Private TV");
        LevelShell.Place(runtime, Vase, new Vector3(door.X + 2.4f, 0, Room.Z / 2 - 0.6f), 0, "Private Vase 1");
        LevelShell.Place(runtime, Vase, new Vector3(door.X + 3.2f, 0, Room.Z / 2 - 0.6f), 0, "Private Vase 2");
        LevelShell.Place(runtime, FloorLamp, new Vector3(Room.X / 2 - 0.5f, 0, door.Z - 2.6f), 0, "Private Lamp");
        LevelShell.Place(runtime, Bookshelf, new Vector3(door.X + 2.5f, 0, door.Z - 3.1f), 0, "Private Shelf");
    }
}
