/*
 * Furnishes one level by placing props, blocks and visuals at hand-set coordinates in a room
 * centred on the origin. Build first gets a LevelSite from LevelShell, and each private step then
 * adds one area through that site, so the shell has to come first. The steps share no other state,
 * but their coordinates are fitted to one another: pillars and plinths flank the carpet, and the
 * bonus room takes the corner beside the boss's desk.
 */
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
    /// <summary>
    /// Half of this gives the wall planes, x ±9 and z ±13. Positions written from Room follow a
    /// change of size; the literal ones, such as the carpet, pillars and lounge, stay put and need
    /// moving by hand.
    /// </summary>
    public static readonly Vector3 Room = new(18f, 3.6f, 26f);
    public const float ExitX = -5.0f;
    public const float RowX = -5.0f;

    /// <summary>
    /// The door colour is repeated as a literal on the crest and the reception desk, and the hall
    /// wall colour on the bonus room's walls, so a recolour has to touch those too.
    /// </summary>
    private static readonly LevelLook Look = new(
        Floor: Color.FromHex(0x6B4A34), Walls: Color.FromHex(0xF3EFC9), Ceiling: Palette.Cream, Trim: Palette.Gold,
        Door: Color.FromHex(0x7A2E2E), HallFloor: Palette.Marble, HallWalls: Color.FromHex(0xE8D9B0), Lights: Palette.GoldLight,
        SunEuler: new Vector3(40, 150, 0), Sun: Color.FromHex(0xFFE2B8), SunIntensity: 1.15f,
        Ambient: Color.FromHex(0xA88E7A), Fog: Color.FromHex(0xF0DFC0), FogStart: 18f, FogEnd: 65f);

    public static void Build(Runtime runtime, int level, string location)
    {
        var site = LevelShell.Build(runtime, level, location, Look, Room, ExitX);
        site.Row(RowX, -Room.Z / 2 + 3.2f, 1.5f, 0f,
            Bookshelf, FilingCabinet, Bookshelf, FilingCabinet, Bookshelf, WaterCooler, Bookshelf, WaterCooler, Bookshelf, FilingCabinet, Bookshelf, Bookshelf, Bookshelf, WaterCooler);
        Carpet(site);
        Pillars(site);
        BossDesk(site);
        Lounge(site);
        Trophies(site);
        PrivateLounge(site);
    }

    /// <summary>
    /// Centred at z -1.5 and 21 long, it runs from z -12 to z 9, ending 0.8 short of the desks'
    /// centre line at 9.8.
    /// </summary>
    private static void Carpet(LevelSite site) =>
        SceneKit.Visual(site.Runtime, null, "Red Carpet", new Vector3(0, 0, -1.5f), Props.Rug(new Vector2(2.6f, 21f), Palette.Red, Palette.Gold).Build("Red Carpet"));

    private static void Pillars(LevelSite site)
    {
        // Rows at z -7, -1 and 5 on both sides; x and i together keep each name distinct.
        foreach (var x in new[] { -2.8f, 2.8f })
            for (var i = 0; i < 3; i++)
            {
                var pillar = site.Block($"Pillar {x:0.#} {i}", new Vector3(x, Room.Y / 2, -7f + i * 6f), new Vector3(0.6f, Room.Y, 0.6f), Palette.Gold);
                // The pillar's origin is at half the room's height, so the base goes down by that
                // half and up by half its own 0.2: -1.8 + 0.1 puts it exactly on the floor.
                SceneKit.Visual(site.Runtime, pillar.Transform, "Pillar Base", new Vector3(0, -Room.Y / 2 + 0.1f, 0),
                    new MeshBuilder().Box(Vector3.Zero, new Vector3(0.8f, 0.2f, 0.8f), Palette.GoldDark).Build("Pillar Base"));
            }
    }

    // The boss's desk: two desks end to end facing the room, screens, a big chair and the flag wall.
    private static void BossDesk(LevelSite site)
    {
        // 13 - 3.2 = 9.8, which leaves room for the chair at 10.8 and the screens at 12.5 before
        // the north wall.
        var z = Room.Z / 2 - 3.2f;
        site.Desk(new Vector3(-0.75f, 0, z), 180, "Boss Desk W");
        site.Desk(new Vector3(0.75f, 0, z), 180, "Boss Desk E");
        site.Place(OfficeChair, new Vector3(0, 0, z + 1f), 180, "Boss Chair");
        site.Place(Tv, new Vector3(-1.8f, 0, Room.Z / 2 - 0.5f), 180, "Boss TV W");
        site.Place(Tv, new Vector3(1.8f, 0, Room.Z / 2 - 0.5f), 180, "Boss TV E");
        site.Place(PottedPlant, new Vector3(-2.6f, 0, z), 0, "Boss Plant W");
        site.Place(PottedPlant, new Vector3(2.6f, 0, z), 0, "Boss Plant E");
        SceneKit.Visual(site.Runtime, null, "Company Crest", new Vector3(0, 2.3f, Room.Z / 2 - 0.06f), new MeshBuilder()
            .Box(Vector3.Zero, new Vector3(2.4f, 1.2f, 0.06f), Color.FromHex(0x7A2E2E))
            .Box(new Vector3(0, 0, -0.035f), new Vector3(2.1f, 0.95f, 0.01f), Palette.Gold)
            .Box(new Vector3(0, 0, -0.045f), new Vector3(0.9f, 0.5f, 0.01f), Color.FromHex(0x7A2E2E))
            .Build("Company Crest"), MathX.FromEuler(0, 180, 0));
    }

    private static void Lounge(LevelSite site)
    {
        // The sofas, table, lamp and rug are set out from this centre and move with it; the TV
        // takes only its z from here and stays by the east wall.
        const float cx = 5.5f;
        const float cz = -5f;
        site.Place(Sofa, new Vector3(cx, 0, cz - 1.4f), 0, "Lounge Sofa S");
        site.Place(Sofa, new Vector3(cx, 0, cz + 1.4f), 180, "Lounge Sofa N");
        site.Place(CoffeeTable, new Vector3(cx, 0, cz), 0, "Lounge Table");
        site.Place(FloorLamp, new Vector3(cx + 1.8f, 0, cz - 1.4f), 0, "Lounge Lamp");
        site.Place(Tv, new Vector3(Room.X / 2 - 0.5f, 0, cz), -90, "Lounge TV");
        SceneKit.Visual(site.Runtime, null, "Lounge Rug", new Vector3(cx, 0, cz), Props.Rug(new Vector2(3.4f, 3.6f), Palette.Navy, Palette.Gold).Build("Lounge Rug"));
    }

    // Vases on marble plinths along the carpet: the plinths stand, the vases break.
    private static void Trophies(LevelSite site)
    {
        for (var i = 0; i < 3; i++)
            foreach (var x in new[] { -1.9f, 1.9f })
            {
                // Gives z -4, 2 and 8, three metres past each pillar, so the two rows alternate.
                var z = -4f + i * 6f;
                // A block 0.9 high centred at 0.45 has its top at 0.9, the height the vase is
                // placed at; change all three together.
                site.Block($"Plinth {x:0.#} {i}", new Vector3(x, 0.45f, z), new Vector3(0.5f, 0.9f, 0.5f), Palette.Marble);
                site.Place(Vase, new Vector3(x, 0.9f, z), 0, $"Trophy Vase {x:0.#} {i}");
            }
        site.Place(WaterCooler, new Vector3(Room.X / 2 - 0.5f, 0, -10.5f), -90, "Reception Cooler");
        site.Block("Reception Desk", new Vector3(5f, 0.55f, -10f), new Vector3(3f, 1.1f, 0.8f), Color.FromHex(0x7A2E2E));
        site.Place(Printer, new Vector3(3f, 0, -11.3f), 0, "Reception Printer");
    }

    private static void PrivateLounge(LevelSite site)
    {
        // The corner is 5.5 by 7, so its west wall lies at x 9 - 5.5 = 3.5 and its south wall at z
        // 13 - 7 = 6, with the door midway at z 9.5. A wider room would soon run into the pillars
        // at x 2.8.
        var door = BonusRoom.Entrance(BonusRoom.NorthEast(site.Runtime, Room, 5.5f, 7f, Color.FromHex(0xE8D9B0)));
        site.Place(Sofa, new Vector3(Room.X / 2 - 0.7f, 0, door.Z), -90, "Private Sofa");
        site.Place(CoffeeTable, new Vector3(Room.X / 2 - 2f, 0, door.Z), 0, "Private Table");
        site.Place(Tv, new Vector3(door.X + 1.2f, 0, Room.Z / 2 - 0.5f), 180, "Private TV");
        site.Place(Vase, new Vector3(door.X + 2.4f, 0, Room.Z / 2 - 0.6f), 0, "Private Vase 1");
        site.Place(Vase, new Vector3(door.X + 3.2f, 0, Room.Z / 2 - 0.6f), 0, "Private Vase 2");
        site.Place(FloorLamp, new Vector3(Room.X / 2 - 0.5f, 0, door.Z - 2.6f), 0, "Private Lamp");
        // 9.5 - 3.1 = 6.4, just inside the south wall. The offset assumes the depth of 7, as does
        // the lamp's, so a shallower room would put both in or beyond that wall.
        site.Place(Bookshelf, new Vector3(door.X + 2.5f, 0, door.Z - 3.1f), 0, "Private Shelf");
    }
}
