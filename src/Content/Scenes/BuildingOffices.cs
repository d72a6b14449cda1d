/*
 * Lays out the office floor from a few shared lines: PartitionZ divides the corridor (greater z)
 * from the offices (smaller z), and MeetingWallX divides the open office from the meeting room.
 * Furnish calls Partition, Offices and Corridor, which share only constants and never read each
 * other's objects, so their order is free. The walls are derived from those constants and from
 * BuildingFloor's measures, but the furniture has literal coordinates and does not move with them.
 */
using System.Numerics;
using Shatterhouse.Content.Art;
using Shatterhouse.Content.Templates;
using Shatterhouse.Engine;

namespace Shatterhouse.Content.Scenes;

/// <summary>The second floor: an open corridor along the level doors, and glass-walled offices behind a door to the south.</summary>
internal static class BuildingOffices
{
    /// <summary>
    /// Must stay negative and inside the floor's depth, since Partition derives the meeting room's
    /// depth from it. The plants at z = -1.5 stand just on the corridor side.
    /// </summary>
    private const float PartitionZ = -2f;

    public static void Furnish(Scene scene)
    {
        Partition(scene);
        Offices(scene);
        Corridor(scene);
    }

    // A low partition with frosted glass on top, so the corridor looks over the open-plan office; a gap
    // in it leads in. The meeting room in the east is behind a wall with a door.
    private static void Partition(Scene scene)
    {
        const float west = -7f;
        const float east = BuildingFloor.Width / 2;
        const float gapX = 1.5f;
        const float gapHalf = 0.9f;
        // The gap runs from 1.5 - 0.9 = 0.6 to 1.5 + 0.9 = 2.4, so this piece is 7.6 long and the
        // eastern one, ending at 5.5, is 3.1 long.
        Low(scene, "Partition West", west, gapX - gapHalf);
        Low(scene, "Partition East", gapX + gapHalf, MeetingWallX);
        SceneKit.Solid(scene, null, "Meeting Room Front", new Vector3((MeetingWallX + east) / 2, BuildingFloor.Height / 2, PartitionZ),
            new Vector3(east - MeetingWallX, BuildingFloor.Height, 0.2f), Palette.White);
        // Distance from the wall at -Depth / 2 to the partition line; adding works because
        // PartitionZ is negative. With a Depth of 14 it would be 7 - 2 = 5, and the doorway's
        // middle would be at z = -4.5.
        var depth = BuildingFloor.Depth / 2 + PartitionZ;
        DoorTemplates.Doorway(scene, null, new Vector3(MeetingWallX, 0, (PartitionZ - BuildingFloor.Depth / 2) / 2), depth, BuildingFloor.Height, -90, Palette.White, doorOffset: 0.6f);
        BuildingFloor.Sign(scene, "Offices Sign", new Vector3(gapX, 1.75f, PartitionZ + 0.1f), new Vector2(170, 44), "building_sign_offices", 28, Palette.PaperWhite, Palette.NavyLight);
    }

    /// <summary>
    /// The low partition ends here, and the meeting room's front and its side wall with the door
    /// start here.
    /// </summary>
    private const float MeetingWallX = 5.5f;

    /// <summary>
    /// Builds one stretch between two x values, with x0 below x1. The visual brings no collider of
    /// its own, so one is added; its centre is raised by half the height because the object's
    /// origin is on the floor.
    /// </summary>
    private static void Low(Scene scene, string name, float x0, float x1)
    {
        var length = x1 - x0;
        var obj = SceneKit.Visual(scene, null, name, new Vector3((x0 + x1) / 2, 0, PartitionZ), BuildingProps.GlassPartition(length, PartitionHeight).Build(name));
        var box = obj.AddComponent<BoxCollider>();
        box.Size = new Vector3(length, PartitionHeight, 0.14f);
        box.Center = new Vector3(0, PartitionHeight / 2, 0);
    }

    /// <summary>
    /// Has to exceed 0.9, the height of the solid base in GlassPartition, or no pane is left. Here
    /// the pane is 0.45 high.
    /// </summary>
    private const float PartitionHeight = 1.35f;

    private static void Offices(Scene scene)
    {
        // The third desk overlaps the gap's x range, so it stands further back: its near edge is
        // 3.2 from the partition line, where z = -4.3 would leave 1.9.
        foreach (var (x, z) in new[] { (-5.5f, -4.3f), (-2.5f, -4.3f), (0.5f, -5.6f), (3.5f, -4.3f) })
        {
            SceneKit.Prop(scene, null, "Desk", new Vector3(x, 0, z), 180, Props.Desk(Palette.Oak, Palette.Graphite), new Vector3(1.6f, 0.78f, 0.8f));
            SceneKit.Visual(scene, null, "Monitor", new Vector3(x, 0.77f, z + 0.15f), BuildingProps.Monitor().Build("Monitor"), MathX.FromEuler(0, 180, 0));
            SceneKit.Prop(scene, null, "Chair", new Vector3(x, 0, z - 0.75f), 0, Props.Chair(Palette.TealDark), new Vector3(0.5f, 1f, 0.5f));
        }
        SceneKit.Prop(scene, null, "Bookshelf", new Vector3(9.4f, 0, -5.8f), -90, Props.Bookshelf(Palette.Walnut), new Vector3(1.2f, 2f, 0.4f));
        SceneKit.Prop(scene, null, "Meeting Table", new Vector3(7.9f, 0, -4.4f), 0, new MeshBuilder()
            .Box(new Vector3(0, 0.74f, 0), new Vector3(1.4f, 0.06f, 2.6f), Palette.Walnut)
            .Box(new Vector3(0, 0.37f, 0), new Vector3(0.3f, 0.72f, 1.8f), Palette.Charcoal), new Vector3(1.4f, 0.78f, 2.6f));
        // Two rows times two sides make four chairs, each 0.9 from the table's centre (7.9, -4.4)
        // in x and in z, with opposite yaws across the table. Move them with the table.
        foreach (var z in new[] { -5.3f, -3.5f })
            foreach (var (x, yaw) in new[] { (7f, 90f), (8.8f, -90f) })
                SceneKit.Prop(scene, null, "Meeting Chair", new Vector3(x, 0, z), yaw, Props.Chair(Palette.Coral), new Vector3(0.5f, 1f, 0.5f));
        SceneKit.Visual(scene, null, "Office Carpet", new Vector3(-1.5f, 0, -4.5f), Props.Rug(new Vector2(9f, 4.4f), Palette.CarpetTeal, Palette.NavyLight).Build("Carpet"));
    }

    private static void Corridor(Scene scene)
    {
        SceneKit.Prop(scene, null, "Bench", new Vector3(0, 0, 5.9f), 0, BuildingProps.Bench(2.2f, Palette.Orange), new Vector3(2.2f, 0.5f, 0.45f));
        // The board's mesh extends from its origin towards -Z, so at Depth / 2 it stands out into
        // the corridor without a turn or an offset.
        SceneKit.Visual(scene, null, "Notice Board", new Vector3(6.6f, 1.7f, BuildingFloor.Depth / 2), BuildingProps.NoticeBoard(new Vector2(2.2f, 1.2f)).Build("Notice Board"));
        SceneKit.Visual(scene, null, "Notice Board 2", new Vector3(-6.8f, 1.7f, BuildingFloor.Depth / 2), BuildingProps.NoticeBoard(new Vector2(1.6f, 1.1f)).Build("Notice Board"));
        SceneKit.Visual(scene, null, "Runner", new Vector3(0, 0, 2.4f), Props.Rug(new Vector2(15f, 1.8f), Palette.Orange, Palette.Navy).Build("Runner"));
        foreach (var (x, z, h) in new[] { (-9.4f, 6.4f, 1.5f), (9.4f, 6.4f, 1.7f), (-6.6f, -1.5f, 1.2f), (9.4f, -1.5f, 1.3f) })
            SceneKit.Prop(scene, null, "Plant", new Vector3(x, 0, z), 0, Props.Plant(h), new Vector3(0.5f, h, 0.5f));
        SceneKit.Prop(scene, null, "Water Cooler", new Vector3(-9.5f, 0, 2f), 90, Props.WaterCooler(), new Vector3(0.4f, 1.45f, 0.4f));
        // The stand reaches 0.8 and the box on it 1.1, which is the height given as the size.
        SceneKit.Prop(scene, null, "Printer Stand", new Vector3(-9.3f, 0, -0.6f), 90, new MeshBuilder()
            .Box(new Vector3(0, 0.4f, 0), new Vector3(0.9f, 0.8f, 0.6f), Palette.Graphite)
            .Box(new Vector3(0, 0.95f, 0), new Vector3(0.7f, 0.3f, 0.5f), Palette.LightGray)
            .Box(new Vector3(0, 1.02f, -0.26f), new Vector3(0.4f, 0.03f, 0.04f), Palette.Charcoal), new Vector3(0.9f, 1.1f, 0.6f));
    }
}
