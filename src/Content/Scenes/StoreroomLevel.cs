/*
 * Builds one warehouse level out of shared parts. LevelShell makes the hall and returns the site,
 * which must exist before the furniture, racks, crates and stock room can be placed on it.
 * Positions are in a room centred on the origin; some are taken from the Room size and others are
 * fixed numbers, so a change of Room moves only the first kind.
 */
using System.Numerics;
using Shatterhouse.Content.Art;
using Shatterhouse.Engine;
using static Shatterhouse.Content.Art.PropCatalog;

namespace Shatterhouse.Content.Scenes;

/// <summary>
/// Level 5: the storeroom. A tall warehouse hall with a concrete floor and yellow lane markings,
/// pallet racks loaded with boxes, stacks of crates, old furniture waiting to be thrown out, and a
/// caged stock room in the north-east corner as the bonus room.
/// </summary>
internal static class StoreroomLevel
{
    /// <summary>
    /// Width, height and depth: the floor runs from -8.5 to 8.5 in x and from -12 to 12 in z.
    /// </summary>
    public static readonly Vector3 Room = new(17f, 4.4f, 24f);
    public const float ExitX = -4.5f;
    public const float RowX = -4.6f;

    /// <summary>
    /// FogEnd lies beyond the room's floor diagonal of about 29.4, so nothing seen across the hall
    /// is at full fog distance.
    /// </summary>
    private static readonly LevelLook Look = new(
        Floor: Color.FromHex(0x8A8F96), Walls: Color.FromHex(0xD8D2C4), Ceiling: Color.FromHex(0xB8B4AC), Trim: Palette.Yellow,
        Door: Palette.Orange, HallFloor: Color.FromHex(0x9AA0A6), HallWalls: Palette.Cream, Lights: Color.FromHex(0xFFF6DA),
        SunEuler: new Vector3(65, 10, 0), Sun: Color.FromHex(0xFFF0D8), SunIntensity: 1.0f,
        Ambient: Color.FromHex(0x9C9486), Fog: Color.FromHex(0xCFC8B8), FogStart: 14f, FogEnd: 50f);

    public static void Build(Runtime runtime, int level, string location)
    {
        var site = LevelShell.Build(runtime, level, location, Look, Room, ExitX);
        SceneKit.Visual(site.Runtime, null, "Lane Lines", Vector3.Zero, LaneLines());
        // The row starts at z = -12 + 3.2 = -8.8, just past the yellow cross line at -9.4.
        site.Row(RowX, -Room.Z / 2 + 3.2f, 1.4f, 0f,
            FilingCabinet, FilingCabinet, Bookshelf, FilingCabinet, Bookshelf, WaterCooler, FilingCabinet, Bookshelf, Bookshelf, FilingCabinet, Bookshelf, FilingCabinet, Bookshelf, FilingCabinet);
        PalletRacks(site, -1.2f);
        PalletRacks(site, 2.6f);
        CrateStacks(site);
        StockRoom(site);
    }

    // Orange uprights, shelves of boxes: solid, and too high to climb.
    private static void PalletRacks(LevelSite site, float x)
    {
        // The block is centred at half its height, so it stands on the floor and reaches 3.2. The
        // mesh below hangs on its transform and is therefore measured from the block's centre,
        // with the floor at y = -1.6.
        var rack = site.Block($"Pallet Rack {x:0.#}", new Vector3(x, 1.6f, -2f), new Vector3(1.1f, 3.2f, 12f), Color.FromHex(0x5B6270));
        var b = new MeshBuilder();
        // Seven pairs of uprights from z = -6 to 6 divide the rack into six bays of 2.
        for (var i = 0; i <= 6; i++)
            for (var side = -1; side <= 1; side += 2)
                b.Box(new Vector3(side * 0.56f, 0, -6f + i * 2f), new Vector3(0.08f, 3.2f, 0.08f), Palette.Orange);
        for (var level = 0; level < 3; level++)
        {
            // Shelves at -1.4, -0.3 and 0.8, which is 0.2, 1.3 and 2.4 above the floor. The top
            // boxes end at 0.8 + 0.4 + 0.35 = 1.55, just under the rack's top at 1.6.
            var y = -1.4f + level * 1.1f;
            b.Box(new Vector3(0, y, 0), new Vector3(1.14f, 0.08f, 12f), Palette.SkyDeep);
            for (var i = 0; i < 6; i++)
            {
                // Adding the shelf number shifts the three tones by one place per shelf, so a box
                // never has the tone of the one directly below it.
                var tone = (i + level) % 3 == 0 ? Palette.PineDark : (i + level) % 3 == 1 ? Palette.Pine : Palette.Cream;
                b.Box(new Vector3(0, y + 0.4f, -5f + i * 2f), new Vector3(1.0f, 0.7f, 1.5f), tone);
            }
        }
        SceneKit.Visual(site.Runtime, rack.Transform, "Rack Frame", Vector3.Zero, b.Build("Rack Frame"));
    }

    private static void CrateStacks(LevelSite site)
    {
        for (var i = 0; i < 4; i++)
        {
            // These stand at x = 0.7, midway between the racks' inner faces at -0.65 and 2.05, and
            // turn 15 degrees further each time.
            site.Place(Crate, new Vector3(0.7f, 0, -7f + i * 3.5f), 15 * i, "Aisle Crate A" + i);
            site.Place(Crate, new Vector3(4.6f, 0, -7.5f + i * 3.5f), -10 * i, "Aisle Crate B" + i);
        }
        // The old furniture is measured from the wall at x = 8.5, so it follows a change of the
        // room's width.
        site.Place(Sofa, new Vector3(Room.X / 2 - 0.7f, 0, -8f), -90, "Old Sofa");
        site.Place(Tv, new Vector3(Room.X / 2 - 0.6f, 0, -5.5f), -90, "Old TV");
        site.Place(FloorLamp, new Vector3(Room.X / 2 - 0.6f, 0, -4f), 0, "Old Lamp");
        site.Place(OfficeChair, new Vector3(Room.X / 2 - 1.6f, 0, -3f), 40, "Old Chair 1");
        site.Place(OfficeChair, new Vector3(Room.X / 2 - 0.8f, 0, -1.8f), -70, "Old Chair 2");
        site.Place(Printer, new Vector3(Room.X / 2 - 0.6f, 0, 0.2f), -90, "Old Printer");
        site.Place(Sofa, new Vector3(Room.X / 2 - 0.7f, 0, 2.4f), -90, "Old Sofa 2");
        site.Place(Sofa, new Vector3(0.8f, 0, 7f), 0, "Old Sofa 3");
    }

    private static void StockRoom(LevelSite site)
    {
        // The bonus room is built first; its entrance then anchors the stock, so most of it moves
        // along with the door.
        var door = BonusRoom.Entrance(BonusRoom.NorthEast(site.Runtime, Room, 5f, 6f, Color.FromHex(0xA9B3BC)));
        for (var i = 0; i < 3; i++)
        {
            site.Place(Tv, new Vector3(door.X + 1.2f + i * 1.3f, 0, Room.Z / 2 - 0.5f), 180, "Stock TV " + i);
            site.Place(Printer, new Vector3(door.X + 1.2f + i * 1.3f, 0, door.Z - 2f), 0, "Stock Printer " + i);
        }
        site.Place(Vase, new Vector3(door.X + 2.5f, 0, door.Z), 0, "Stock Vase");
    }

    private static Mesh LaneLines()
    {
        var b = new MeshBuilder();
        // Each line is 0.008 high and centred at 0.004: it rests on the floor with its top just
        // above, which avoids flicker from two surfaces in one plane.
        foreach (var x in new[] { -3.4f, -0.3f, 3.6f })
            b.Box(new Vector3(x, 0.004f, -1f), new Vector3(0.12f, 0.008f, Room.Z - 4f), Palette.Yellow);
        b.Box(new Vector3(0, 0.004f, -Room.Z / 2 + 2.6f), new Vector3(Room.X - 2f, 0.008f, 0.12f), Palette.Yellow);
        return b.Build("Lane Lines");
    }
}
