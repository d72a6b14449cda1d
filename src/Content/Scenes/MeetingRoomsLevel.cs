/*
 * Furnishes level 2 in code. Build first makes the shell, which returns the LevelSite that all
 * later placing goes through, then lays the corridor row, three equal meeting rooms and the
 * waiting corner. Positions are in metres around the room's centre, so the walls lie at plus and
 * minus half of Room, and most places are worked out from Room and PartitionX. The waiting
 * corner's z values and the row's spacing are fixed numbers, so check them by hand when Room
 * changes.
 */
using System.Numerics;
using Shatterhouse.Content.Art;
using Shatterhouse.Engine;
using static Shatterhouse.Content.Art.PropCatalog;

namespace Shatterhouse.Content.Scenes;

/// <summary>
/// Level 2: a corridor of glass-walled meeting rooms on the east, each with its table, chairs and
/// screen; a copy corner of printers and cabinets down the corridor's west side; a waiting sofa by the
/// west wall. The exit is at the corridor's north-west end.
/// </summary>
internal static class MeetingRoomsLevel
{
    public static readonly Vector3 Room = new(16f, 3.2f, 22f);
    public const float ExitX = -3.5f;
    public const float RowX = -3.0f;
    /// <summary>
    /// The line of the meeting rooms' glass fronts: the corridor lies west of it, and the rooms
    /// fill the 6.5 m from here to the east wall at x = 8.
    /// </summary>
    public const float PartitionX = 1.5f;

    private static readonly Color Glass = Color.FromHex(0xBFE3F2);

    private static readonly LevelLook Look = new(
        Floor: Palette.CarpetTeal, Walls: Color.FromHex(0xDDEBF7), Ceiling: Palette.CeilingWhite, Trim: Palette.Navy,
        Door: Palette.SkyDeep, HallFloor: Palette.TileLight, HallWalls: Color.FromHex(0xF6EBD3), Lights: Palette.LightPanel,
        SunEuler: new Vector3(50, 30, 0), Sun: Color.FromHex(0xF2F6FF), SunIntensity: 1.0f,
        Ambient: Color.FromHex(0x9FB0CC), Fog: Color.FromHex(0xD6E6F5), FogStart: 16f, FogEnd: 55f);

    public static void Build(Runtime runtime, int level, string location)
    {
        var site = LevelShell.Build(runtime, level, location, Look, Room, ExitX);
        // Twelve props 1.5 m apart, from z = -7.8 to z = 8.7, which ends the row 2.3 m short of
        // the north wall at z = 11. A longer list or wider spacing uses up that gap.
        site.Row(RowX, -Room.Z / 2 + 3.2f, 1.5f, 0f,
            FilingCabinet, WaterCooler, FilingCabinet, Bookshelf, WaterCooler, Bookshelf, WaterCooler, FilingCabinet, Bookshelf, Bookshelf, Bookshelf, WaterCooler);
        // Each room is a third of the length, about 7.33 m, so their south edges are at z = -11,
        // -3.67 and 3.67.
        for (var i = 0; i < 3; i++) MeetingRoom(site, i, -Room.Z / 2 + i * (Room.Z / 3));
        Waiting(site);
    }

    // Glass on a white base, the door gap facing the corridor.
    private static void MeetingRoom(LevelSite site, int index, float south)
    {
        var depth = Room.Z / 3;
        var north = south + depth;
        var name = "Meeting Room " + (index + 1);
        // The doorway runs from 1.0 to 2.4 m north of the room's south edge; the two front panes
        // fill what is left on either side, 1.0 m and about 4.93 m long.
        var gapSouth = south + 1.0f;
        var gapNorth = gapSouth + 1.4f;
        Partition(site, name + " Front S", new Vector3(PartitionX, 0, (south + gapSouth) / 2), new Vector3(0.12f, Room.Y, gapSouth - south));
        Partition(site, name + " Front N", new Vector3(PartitionX, 0, (gapNorth + north) / 2), new Vector3(0.12f, Room.Y, north - gapNorth));
        // One pane serves two neighbouring rooms, so each room builds only its south side. The
        // first has the building's south wall there, and the last ends at the north wall.
        if (index > 0) Partition(site, name + " Side", new Vector3((PartitionX + Room.X / 2) / 2, 0, south), new Vector3(Room.X / 2 - PartitionX, Room.Y, 0.12f));
        var cx = (PartitionX + Room.X / 2) / 2 + 0.3f;
        site.Place(Tv, new Vector3(Room.X / 2 - 0.5f, 0, south + depth / 2 + 0.4f), -90, name + " Screen");
        site.Place(PottedPlant, new Vector3(PartitionX + 0.5f, 0, north - 0.5f), 0, name + " Plant");
        // The last room is the quiet booth: a screen and a plant, nothing to sit at.
        if (index == 2) return;
        // The middle of the table, 0.4 m north of the room's middle and level with the screen; in
        // the first room z is about -6.93.
        var cz = south + depth / 2 + 0.4f;
        // Desk is the catalogue's prop name here, not LevelSite.Desk, so these tables come without
        // a monitor and keyboard. Two of them, turned opposite ways 0.8 m apart, make one table
        // with two chairs on each side.
        site.Place(Desk, new Vector3(cx, 0, cz - 0.4f), 0, name + " Table A");
        site.Place(Desk, new Vector3(cx, 0, cz + 0.4f), 180, name + " Table B");
        site.Place(OfficeChair, new Vector3(cx - 0.5f, 0, cz - 1.3f), 0, name + " Chair 1");
        site.Place(OfficeChair, new Vector3(cx + 0.5f, 0, cz - 1.3f), 0, name + " Chair 2");
        site.Place(OfficeChair, new Vector3(cx - 0.5f, 0, cz + 1.3f), 180, name + " Chair 3");
        site.Place(OfficeChair, new Vector3(cx + 0.5f, 0, cz + 1.3f), 180, name + " Chair 4");
        SceneKit.Visual(site.Runtime, null, name + " Board", new Vector3(cx, 1.55f, north - 0.08f), new MeshBuilder()
            .Box(Vector3.Zero, new Vector3(2.2f, 1.1f, 0.05f), Palette.PaperWhite)
            .Box(new Vector3(0, -0.58f, -0.04f), new Vector3(2.2f, 0.06f, 0.1f), Palette.Steel)
            .Box(new Vector3(-0.5f, 0.2f, -0.03f), new Vector3(0.8f, 0.05f, 0.01f), Palette.SkyDeep)
            .Box(new Vector3(0.3f, -0.1f, -0.03f), new Vector3(1.0f, 0.05f, 0.01f), Palette.Coral)
            .Build("Whiteboard"), MathX.FromEuler(0, 180, 0));
    }

    /// <summary>
    /// Takes the middle of the pane's foot at floor level and lifts it by half the height, because
    /// Block wants the centre.
    /// </summary>
    private static void Partition(LevelSite site, string name, Vector3 foot, Vector3 size)
    {
        var obj = site.Block(name, foot + new Vector3(0, size.Y / 2, 0), size, Glass);
        // The base is 0.04 m thicker than the glass across its thin side, so it stands out 0.02 m
        // on both faces instead of sharing a plane with them. The longer side tells which way the
        // pane runs.
        var along = size.X > size.Z ? new Vector3(size.X, 0.9f, size.Z + 0.04f) : new Vector3(size.X + 0.04f, 0.9f, size.Z);
        // The offset is from the pane's centre: half the height down and 0.45 up puts the bottom
        // of the 0.9 m base on the floor.
        SceneKit.Visual(site.Runtime, obj.Transform, name + " Base", new Vector3(0, -size.Y / 2 + 0.45f, 0), new MeshBuilder()
            .Box(Vector3.Zero, along, Palette.White).Build(name + " Base"));
    }

    private static void Waiting(LevelSite site)
    {
        // x = -7.3, so the group follows the west wall if the room's width changes.
        var x = -Room.X / 2 + 0.7f;
        site.Place(Sofa, new Vector3(x, 0, -2f), 90, "Waiting Sofa");
        site.Place(CoffeeTable, new Vector3(x + 1.3f, 0, -2f), 90, "Waiting Table");
        site.Place(FloorLamp, new Vector3(x, 0, -3.6f), 0, "Waiting Lamp");
        site.Place(Vase, new Vector3(x + 1.3f, 0, -0.6f), 0, "Waiting Vase");
        site.Place(PottedPlant, new Vector3(x, 0, 3f), 0, "Corner Plant");
        SceneKit.Visual(site.Runtime, null, "Waiting Rug", new Vector3(x + 1.2f, 0, -2f), Props.Rug(new Vector2(3f, 3.6f), Palette.Coral, Palette.Cream).Build("Waiting Rug"));
    }
}
