/*
 * Lays out the server room in code: LevelShell.Build makes the site first, and the furniture is
 * then placed through it. The room is centred on the origin, so x runs from -7.5 to 7.5 and z from
 * -12 at the south to 12 at the north. RackRows is the shared measure: Racks builds on its values
 * and Consoles works out the aisles between them. The other positions are mostly fixed numbers, so
 * a change to Room or RackRows means checking them by hand.
 */
using System.Numerics;
using Shatterhouse.Content.Art;
using Shatterhouse.Engine;
using static Shatterhouse.Content.Art.PropCatalog;

namespace Shatterhouse.Content.Scenes;

/// <summary>
/// Level 3: the server room. Cold blue light, rows of humming racks with blinking lights, consoles at
/// the ends of the aisles and spare hardware stacked along the west wall's service lane.
/// </summary>
internal static class ServerRoomLevel
{
    public static readonly Vector3 Room = new(15f, 3.0f, 24f);
    public const float ExitX = -4.0f;
    public const float RowX = -4.2f;

    /// <summary>
    /// The x of each row's centre, in ascending order because Consoles takes the midpoint of
    /// neighbours. Rows 3.4 apart and 0.9 thick leave aisles 2.5 wide.
    /// </summary>
    private static readonly float[] RackRows = { -1.4f, 2.0f, 5.4f };

    private static readonly LevelLook Look = new(
        Floor: Color.FromHex(0x49525E), Walls: Color.FromHex(0x34495E), Ceiling: Color.FromHex(0x5D6D7E), Trim: Color.FromHex(0x1ABC9C),
        Door: Color.FromHex(0xE67E22), HallFloor: Color.FromHex(0xAEB6BF), HallWalls: Color.FromHex(0xE8EEF2), Lights: Color.FromHex(0xD6F0FF),
        SunEuler: new Vector3(60, 20, 0), Sun: Color.FromHex(0xC9E4FF), SunIntensity: 0.95f,
        Ambient: Color.FromHex(0x6F86A8), Fog: Color.FromHex(0x22364A), FogStart: 12f, FogEnd: 42f);

    public static void Build(Runtime runtime, int level, string location)
    {
        var site = LevelShell.Build(runtime, level, location, Look, Room, ExitX);
        // The row starts at z -12 + 3.2 = -8.8.
        site.Row(RowX, -Room.Z / 2 + 3.2f, 1.5f, 0f,
            FilingCabinet, Bookshelf, FilingCabinet, FilingCabinet, Bookshelf, WaterCooler, WaterCooler, FilingCabinet, Bookshelf, FilingCabinet, Bookshelf, Bookshelf, Bookshelf);
        foreach (var x in RackRows) Racks(site, x);
        HubSources.ServerHum(runtime);
        Consoles(site);
        Stacks(site);
        MonitoringDesk(site);
        SceneKit.Visual(site.Runtime, null, "Floor Grid", Vector3.Zero, FloorGrid());
    }

    // Two blocks of racks per row with a cross aisle between them.
    private static void Racks(LevelSite site, float x)
    {
        // Each block is 7.3 long, and the gap between them, from z -1.2 to 1.2, is the cross
        // aisle.
        foreach (var (south, north) in new[] { (-8.5f, -1.2f), (1.2f, 8.5f) })
        {
            var length = north - south;
            // Centred at 1.05 with a height of 2.1, the block stands on the floor. Its name
            // carries x and the south end to tell the blocks apart.
            var rack = site.Block($"Racks {x:0.#} {south:0}", new Vector3(x, 1.05f, (south + north) / 2), new Vector3(0.9f, 2.1f, length), Palette.Black);
            var lights = new MeshBuilder();
            // The cast drops the remainder: 7.3 / 0.6 gives 12 panels, the last ending 0.15 short
            // of the block's end.
            for (var i = 0; i < (int)(length / 0.6f); i++)
            {
                var z = -length / 2 + 0.3f + i * 0.6f;
                for (var side = -1; side <= 1; side += 2)
                {
                    // The rack's face is at 0.45, so the panel lies directly on it and the lights
                    // at 0.462 stand out a little further and stay visible.
                    lights.Box(new Vector3(side * 0.455f, 0.55f, z), new Vector3(0.01f, 0.9f, 0.5f), Palette.Charcoal);
                    // Heights cycle in threes and colours in twos, so this pattern repeats after
                    // six panels; the second light's repeats after twelve.
                    lights.Box(new Vector3(side * 0.462f, 0.2f + (i % 3) * 0.3f, z - 0.12f), new Vector3(0.01f, 0.04f, 0.04f), i % 2 == 0 ? Palette.Leaf : Palette.SkyDeep);
                    lights.Box(new Vector3(side * 0.462f, -0.3f + (i % 4) * 0.2f, z + 0.1f), new Vector3(0.01f, 0.04f, 0.04f), i % 3 == 0 ? Palette.Orange : Palette.Leaf);
                }
            }
            // Parented to the rack, so the coordinates above count from the block's centre: a
            // light at 0.2 is 1.25 above the floor.
            SceneKit.Visual(site.Runtime, rack.Transform, "Rack Fronts", Vector3.Zero, lights.Build("Rack Fronts"));
        }
    }

    private static void Consoles(LevelSite site)
    {
        // Three rows make two aisles, hence one pass fewer than rows; the midpoints are x 0.3 and
        // 3.7.
        for (var i = 0; i < RackRows.Length - 1; i++)
        {
            var x = (RackRows[i] + RackRows[i + 1]) / 2;
            // The west aisle's south end is where the player comes in.
            if (i > 0)
            {
                site.Desk(new Vector3(x, 0, -10.4f), 180, $"Console S{i}");
                site.Place(OfficeChair, new Vector3(x, 0, -9.5f), 180, $"Console Chair S{i}");
            }
            // At z 0 this desk stands in the cross aisle, clear of the rack blocks.
            site.Desk(new Vector3(x, 0, 0), 90, $"Console Mid{i}");
            site.Place(Printer, new Vector3(x, 0, 9.8f), 180, $"Console Printer N{i}");
        }
    }

    private static void Stacks(LevelSite site)
    {
        // Half a unit in from the east wall, at x 7; the crates run from z -9 to -4.2.
        var x = Room.X / 2 - 0.5f;
        for (var i = 0; i < 5; i++) site.Place(Crate, new Vector3(x, 0, -9f + i * 1.2f), 0, "Spare Crate " + i);
        site.Place(Tv, new Vector3(x, 0, 4f), -90, "Wall Monitor");
        site.Place(WaterCooler, new Vector3(x, 0, 7f), -90, "Cooler East");
    }

    // The night shift's desks face a wall of screens at the south end.
    private static void MonitoringDesk(LevelSite site)
    {
        site.Desk(new Vector3(5.6f, 0, -10.4f), 180, "Monitoring Desk");
        site.Place(OfficeChair, new Vector3(5.6f, 0, -9.5f), 180, "Monitoring Chair");
        // The screens stand at x 2.4 to 6.9, 0.45 in front of the south wall.
        for (var i = 0; i < 4; i++) site.Place(Tv, new Vector3(2.4f + i * 1.5f, 0, -Room.Z / 2 + 0.45f), 0, "Screen Wall " + i);
    }

    private static Mesh FloorGrid()
    {
        var b = new MeshBuilder();
        // Each strip is centred at half its thickness, so it rests on the floor at y 0. Strip
        // lengths follow Room, but the loop bounds are written out for 15 by 24 and must change
        // with it.
        for (var x = -7; x <= 7; x++) b.Box(new Vector3(x, 0.003f, 0), new Vector3(0.03f, 0.006f, Room.Z), Color.FromHex(0x3B434D));
        for (var z = -12; z <= 12; z++) b.Box(new Vector3(0, 0.003f, z), new Vector3(Room.X, 0.006f, 0.03f), Color.FromHex(0x3B434D));
        return b.Build("Floor Grid");
    }
}
