namespace Shatterhouse.Content.Scenes;

/// <summary>The kits of the kinds a scene file places that are only seen: windows, rugs, boards and the patterns of a floor.</summary>
internal static class Decor
{
    /// <summary>A window in its frame, "size" wide and high; colours: frame, glass.</summary>
    public static void Window(SceneBuild build, PropEntry entry)
    {
        var size = SceneVectors.Two(entry.Size, "A window's size");
        Visual(build, entry, "Window", Props.Window(size, SceneColors.Parse(entry.Colors![0]), SceneColors.Parse(entry.Colors[1])).Build("Window"));
    }

    /// <summary>A rug "size" wide and long; colours: main, border.</summary>
    public static void Rug(SceneBuild build, PropEntry entry)
    {
        var size = SceneVectors.Two(entry.Size, "A rug's size");
        var name = entry.Name ?? "Rug";
        Visual(build, entry, name, Props.Rug(size, SceneColors.Parse(entry.Colors![0]), SceneColors.Parse(entry.Colors[1])).Build(name));
    }

    public static void Whiteboard(SceneBuild build, PropEntry entry) => Visual(build, entry, "Whiteboard", new MeshBuilder()
        .Box(Vector3.Zero, new Vector3(2.2f, 1.1f, 0.05f), Palette.PaperWhite)
        .Box(new Vector3(0, -0.58f, -0.04f), new Vector3(2.2f, 0.06f, 0.1f), Palette.Steel)
        .Box(new Vector3(-0.5f, 0.2f, -0.03f), new Vector3(0.8f, 0.05f, 0.01f), Palette.SkyDeep)
        .Box(new Vector3(0.3f, -0.1f, -0.03f), new Vector3(1.0f, 0.05f, 0.01f), Palette.Coral)
        .Build("Whiteboard"));

    /// <summary>The company's crest on the boss's wall.</summary>
    public static void Crest(SceneBuild build, PropEntry entry) => Visual(build, entry, "Company Crest", new MeshBuilder()
        .Box(Vector3.Zero, new Vector3(2.4f, 1.2f, 0.06f), Color.FromHex(0x7A2E2E))
        .Box(new Vector3(0, 0, -0.035f), new Vector3(2.1f, 0.95f, 0.01f), Palette.Gold)
        .Box(new Vector3(0, 0, -0.045f), new Vector3(0.9f, 0.5f, 0.01f), Color.FromHex(0x7A2E2E))
        .Build("Company Crest"));

    /// <summary>Light tiles in a chequer over the room's floor.</summary>
    public static void Tiles(SceneBuild build, PropEntry entry)
    {
        var room = build.Room;
        var b = new MeshBuilder();
        for (var x = 0; x < (int)room.X; x++)
            for (var z = 0; z < (int)room.Z; z++)
                if ((x + z) % 2 == 0)
                    b.Box(new Vector3(-room.X / 2 + 0.5f + x, 0.003f, -room.Z / 2 + 0.5f + z), new Vector3(1f, 0.006f, 1f), Palette.TileLight);
        Visual(build, entry, "Tiles", b.Build("Tiles"));
    }

    /// <summary>The raised floor's grid, a line every metre across the room.</summary>
    public static void FloorGrid(SceneBuild build, PropEntry entry)
    {
        var room = build.Room;
        var b = new MeshBuilder();
        var color = Color.FromHex(0x3B434D);
        for (var x = -(int)(room.X / 2); x <= (int)(room.X / 2); x++) b.Box(new Vector3(x, 0.003f, 0), new Vector3(0.03f, 0.006f, room.Z), color);
        for (var z = -(int)(room.Z / 2); z <= (int)(room.Z / 2); z++) b.Box(new Vector3(0, 0.003f, z), new Vector3(room.X, 0.006f, 0.03f), color);
        Visual(build, entry, "Floor Grid", b.Build("Floor Grid"));
    }

    /// <summary>A warehouse's yellow lane markings: three lanes up the room and the line of the loading bay.</summary>
    public static void LaneLines(SceneBuild build, PropEntry entry)
    {
        var room = build.Room;
        var b = new MeshBuilder();
        foreach (var x in new[] { -3.4f, -0.3f, 3.6f })
            b.Box(new Vector3(x, 0.004f, -1f), new Vector3(0.12f, 0.008f, room.Z - 4f), Palette.Yellow);
        b.Box(new Vector3(0, 0.004f, -room.Z / 2 + 2.6f), new Vector3(room.X - 2f, 0.008f, 0.12f), Palette.Yellow);
        Visual(build, entry, "Lane Lines", b.Build("Lane Lines"));
    }

    // Turned only when the entry turns it, so an unturned one keeps the exact identity rotation.
    private static void Visual(SceneBuild build, PropEntry entry, string fallback, Mesh mesh) =>
        SceneKit.Visual(build.Scene, null, entry.Name ?? fallback, entry.At is null ? Vector3.Zero : SceneVectors.Three(entry.At, fallback + "'s at"), mesh,
            entry.Yaw != 0 ? MathX.FromEuler(0, entry.Yaw, 0) : null);
}
