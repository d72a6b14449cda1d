/*
 * Builds one playable level from code, by laying fixed props and meshes into a shell of walls,
 * floor and hall. Build makes the shell first, because the site it returns is what the kitchen,
 * lounge, canteen and pantry steps place things through. Positions are in metres round the room's
 * centre, with +X east and +Z north, and wall positions come from half the room size. Nothing is
 * kept between calls; the steps share only the site and the constants.
 */
using System.Numerics;
using Shatterhouse.Content.Art;
using Shatterhouse.Engine;
using Shatterhouse.Game.Frontend;
using static Shatterhouse.Content.Art.PropCatalog;

namespace Shatterhouse.Content.Scenes;

/// <summary>
/// Level 4: the kitchen and break room. Warm tiles, a long counter with a fridge along the east wall,
/// sofas round a television, coffee tables, and a pantry in the north-east corner as the bonus room.
/// </summary>
internal static class BreakRoomLevel
{
    /// <summary>
    /// Width, height and length. The centre is the origin, so the walls stand at x = ±8 and z =
    /// ±11. Much of the furniture uses literal coordinates and won't follow a change here.
    /// </summary>
    public static readonly Vector3 Room = new(16f, 3.2f, 22f);
    public const float ExitX = -3.0f;
    public const float RowX = -3.4f;

    private static readonly LevelLook Look = new(
        Floor: Palette.TileDark, Walls: Color.FromHex(0xF6DCCB), Ceiling: Palette.CeilingWhite, Trim: Palette.Terracotta,
        Door: Palette.Coral, HallFloor: Palette.TileLight, HallWalls: Palette.WallMint, Lights: Color.FromHex(0xFFF1D0),
        SunEuler: new Vector3(45, -60, 0), Sun: Color.FromHex(0xFFE9C8), SunIntensity: 1.1f,
        Ambient: Color.FromHex(0xB49C8C), Fog: Color.FromHex(0xF3E3D3), FogStart: 16f, FogEnd: 55f);

    public static void Build(Runtime runtime, int level, string location)
    {
        var site = LevelShell.Build(runtime, level, location, Look, Room, ExitX);
        SceneKit.Visual(site.Runtime, null, "Tiles", Vector3.Zero, Tiles());
        // The z argument comes to -11 + 3.2 = -7.8, so it follows the south wall if the room's
        // length changes.
        site.Row(RowX, -Room.Z / 2 + 3.2f, 1.35f, 0f,
            WaterCooler, FilingCabinet, Bookshelf, WaterCooler, WaterCooler, Bookshelf, Bookshelf, WaterCooler, FilingCabinet, Bookshelf, WaterCooler, WaterCooler, Bookshelf);
        Kitchen(site);
        // The radio rests on the kitchen counter: 0.95 is just over the worktop's upper face at
        // 0.945, and z -6.6 lies within the counter's run from -8 to 1. Move it along with the
        // counter.
        HubSources.Radio(runtime, new Vector3(Room.X / 2 - 0.4f, 0.95f, -6.6f), 90, SoundManager.MusicName.Entrance);
        Lounge(site);
        Canteen(site);
        Pantry(site);
    }

    private static void Kitchen(LevelSite site)
    {
        // Half the counter's 0.7 depth in from the wall, so x = 7.65 and the counter's back meets
        // the wall at 8. The deeper fridge, 0.8, is shifted by 0.05 to keep its back there too.
        var x = Room.X / 2 - 0.35f;
        var counter = site.Block("Counter", new Vector3(x, 0.45f, -3.5f), new Vector3(0.7f, 0.9f, 9f), Palette.White);
        // These offsets are relative to the counter's own centre at height 0.45, so the worktop's
        // middle comes to 0.92. It overhangs the counter by 0.02 on each side.
        SceneKit.Visual(site.Runtime, counter.Transform, "Counter Top", new Vector3(0, 0.47f, 0), new MeshBuilder()
            .Box(Vector3.Zero, new Vector3(0.74f, 0.05f, 9.04f), Palette.Graphite)
            .Box(new Vector3(-0.2f, 0.08f, 1.5f), new Vector3(0.3f, 0.12f, 0.5f), Palette.SteelLight)
            .Box(new Vector3(-0.1f, 0.15f, -2f), new Vector3(0.35f, 0.25f, 0.45f), Palette.Red)
            .Build("Counter Top"));
        var fridge = site.Block("Fridge", new Vector3(x - 0.05f, 1.0f, 1.8f), new Vector3(0.8f, 2.0f, 0.9f), Palette.SteelLight);
        // The fridge's west face is 0.4 from its centre; at -0.41 the handles stand just proud of
        // it, towards the room.
        SceneKit.Visual(site.Runtime, fridge.Transform, "Fridge Handles", new Vector3(-0.41f, 0, 0), new MeshBuilder()
            .Box(new Vector3(0, 0.3f, -0.3f), new Vector3(0.03f, 0.5f, 0.04f), Palette.Graphite)
            .Box(new Vector3(0, -0.55f, -0.3f), new Vector3(0.03f, 0.3f, 0.04f), Palette.Graphite)
            .Build("Fridge Handles"));
        for (var i = 0; i < 3; i++)
            site.Place(OfficeChair, new Vector3(x - 1.2f, 0, -7f + i * 2.5f), 90, "Stool " + i);
        site.Place(WaterCooler, new Vector3(x, 0, 3.2f), -90, "Kitchen Cooler");
    }

    // Two sofas face each other across a coffee table, the television at the head.
    private static void Lounge(LevelSite site)
    {
        // The sofas, table, television, lamp, plant and rug are offset from this centre, so they
        // move as one group. The café tables below don't.
        const float cx = 2.2f;
        const float cz = -2f;
        site.Place(Sofa, new Vector3(cx - 1.6f, 0, cz), 90, "Lounge Sofa W");
        site.Place(Sofa, new Vector3(cx + 1.6f, 0, cz), -90, "Lounge Sofa E");
        site.Place(CoffeeTable, new Vector3(cx, 0, cz), 0, "Lounge Table");
        site.Place(Tv, new Vector3(cx, 0, cz + 2.2f), 180, "Lounge TV");
        site.Place(FloorLamp, new Vector3(cx - 1.6f, 0, cz + 1.5f), 0, "Lounge Lamp");
        site.Place(PottedPlant, new Vector3(cx + 1.6f, 0, cz - 1.6f), 0, "Lounge Plant");
        SceneKit.Visual(site.Runtime, null, "Lounge Rug", new Vector3(cx, 0, cz), Props.Rug(new Vector2(3.4f, 3f), Palette.Teal, Palette.Cream).Build("Lounge Rug"));
        for (var i = 0; i < 2; i++)
        {
            var z = -8.5f + i * 2.4f;
            site.Place(CoffeeTable, new Vector3(1.5f, 0, z), 0, "Cafe Table " + i);
            site.Place(Vase, new Vector3(2.4f, 0, z + 0.5f), 0, "Cafe Vase " + i);
        }
    }

    // A long lunch table down the middle of the room.
    private static void Canteen(LevelSite site)
    {
        // Chairs land at z = 2.5, 4.7 and 6.9, one metre either side of the table's centre line at
        // x = 0.4. The table is centred on the middle pair, so a change in count or spacing needs
        // its z and length changed too.
        for (var i = 0; i < 3; i++)
        {
            var z = 2.5f + i * 2.2f;
            site.Place(OfficeChair, new Vector3(-0.6f, 0, z), 90, "Canteen Chair W" + i);
            site.Place(OfficeChair, new Vector3(1.4f, 0, z), -90, "Canteen Chair E" + i);
        }
        site.Block("Canteen Table", new Vector3(0.4f, 0.38f, 4.7f), new Vector3(1.1f, 0.76f, 6.4f), Palette.Pine);
    }

    private static void Pantry(LevelSite site)
    {
        // The bonus room comes first because its door position anchors the shelf's x, the vases
        // and the cooler. The crates are measured from the outer walls instead, running south from
        // z = 10.4 to 7.1.
        var door = BonusRoom.Entrance(BonusRoom.NorthEast(site.Runtime, Room, 4.5f, 5.5f, Color.FromHex(0xE9C9B2)));
        var x = Room.X / 2 - 0.5f;
        for (var i = 0; i < 4; i++) site.Place(Crate, new Vector3(x, 0, Room.Z / 2 - 0.6f - i * 1.1f), 0, "Pantry Crate " + i);
        site.Place(Bookshelf, new Vector3(door.X + 2f, 0, Room.Z / 2 - 0.35f), 180, "Pantry Shelf");
        site.Place(Vase, new Vector3(door.X + 1f, 0, door.Z - 1.5f), 0, "Pantry Vase 1");
        site.Place(Vase, new Vector3(door.X + 1.8f, 0, door.Z - 1.8f), 0, "Pantry Vase 2");
        site.Place(WaterCooler, new Vector3(door.X + 2.5f, 0, door.Z - 2.2f), 0, "Pantry Cooler");
    }

    private static Mesh Tiles()
    {
        var b = new MeshBuilder();
        // Lays a light tile where x + z is even and leaves the dark floor showing elsewhere: cell
        // (0, 0), centred at (-7.5, -10.5), gets one and (1, 0) doesn't. The limits 16 and 22 must
        // match the room's width and length. The tiles go into one mesh, their tops 0.006 above
        // the floor so the two surfaces don't share a plane.
        for (var x = 0; x < 16; x++)
            for (var z = 0; z < 22; z++)
                if ((x + z) % 2 == 0)
                    b.Box(new Vector3(-Room.X / 2 + 0.5f + x, 0.003f, -Room.Z / 2 + 0.5f + z), new Vector3(1f, 0.006f, 1f), Palette.TileLight);
        return b.Build("Tiles");
    }
}
