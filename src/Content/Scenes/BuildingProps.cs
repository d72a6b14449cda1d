/*
 * Assembles furniture meshes from boxes and upright cylinders, each given by its centre and full
 * size, so a part standing on the floor has its centre at half its height. Every method returns a
 * fresh, unbuilt MeshBuilder; the caller passes it to SceneKit.Prop or calls Build for a visual.
 * No scene objects or colliders are made here, so a changed measure may also need a new size at
 * the caller. Front details sit slightly nearer -Z than the surface behind them, because
 * coinciding faces would flicker.
 */
namespace Shatterhouse.Content.Scenes;

/// <summary>Low-poly furniture of the building's floors, each a mesh builder with its origin on the floor and its front towards -Z.</summary>
internal static class BuildingProps
{
    /// <summary>
    /// Suited to lengths from about 3. The items on top are placed by fractions of the length, and
    /// below 2.96 the white box at a quarter and the charcoal one near the end run into each other.
    /// </summary>
    public static MeshBuilder Counter(float length, Color cabinets, Color top)
    {
        var m = new MeshBuilder()
            .Box(new Vector3(0, 0.44f, 0), new Vector3(length, 0.88f, 0.62f), cabinets)
            .Box(new Vector3(0, 0.9f, -0.02f), new Vector3(length + 0.04f, 0.05f, 0.68f), top)
            .Box(new Vector3(0, 0.05f, -0.29f), new Vector3(length, 0.1f, 0.06f), Palette.Charcoal);
        // One door every 0.6, each 0.56 wide, which leaves a 0.04 gap. A length of 3 gives five,
        // at -1.2, -0.6, 0, 0.6 and 1.2; multiples of 0.6 fill the front evenly.
        for (var x = -length / 2 + 0.3f; x < length / 2 - 0.1f; x += 0.6f)
        {
            m.Box(new Vector3(x, 0.46f, -0.315f), new Vector3(0.56f, 0.7f, 0.01f), Color.Lerp(cabinets, Palette.PaperWhite, 0.15f));
            m.Box(new Vector3(x + 0.2f, 0.72f, -0.33f), new Vector3(0.03f, 0.12f, 0.03f), Palette.Steel);
        }
        m.Box(new Vector3(-length / 4, 0.93f, 0), new Vector3(0.6f, 0.02f, 0.4f), Palette.Steel)
            .Cylinder(new Vector3(-length / 4, 1.08f, 0.22f), 0.02f, 0.3f, Palette.SteelLight, 6)
            .Box(new Vector3(length / 4, 1.1f, 0.05f), new Vector3(0.5f, 0.32f, 0.36f), Palette.White)
            .Box(new Vector3(length / 4 - 0.05f, 1.1f, -0.135f), new Vector3(0.32f, 0.22f, 0.01f), Palette.ScreenOff)
            .Box(new Vector3(length / 2 - 0.35f, 1.12f, 0.05f), new Vector3(0.28f, 0.4f, 0.3f), Palette.Charcoal)
            .Box(new Vector3(length / 2 - 0.35f, 1.0f, -0.12f), new Vector3(0.12f, 0.1f, 0.04f), Palette.Red);
        return m;
    }

    /// <summary>
    /// The thin strip at 1.32 lies between the two handles, so one box reads as two doors.
    /// </summary>
    public static MeshBuilder Fridge() => new MeshBuilder()
        .Box(new Vector3(0, 0.95f, 0), new Vector3(0.8f, 1.9f, 0.7f), Palette.SteelLight)
        .Box(new Vector3(0, 1.32f, -0.355f), new Vector3(0.78f, 0.02f, 0.01f), Palette.Steel)
        .Box(new Vector3(0.3f, 1.55f, -0.37f), new Vector3(0.04f, 0.36f, 0.04f), Palette.Graphite)
        .Box(new Vector3(0.3f, 0.95f, -0.37f), new Vector3(0.04f, 0.3f, 0.04f), Palette.Graphite)
        .Box(new Vector3(-0.15f, 1.05f, -0.36f), new Vector3(0.12f, 0.12f, 0.01f), Palette.Yellow)
        .Box(new Vector3(0.05f, 0.85f, -0.36f), new Vector3(0.1f, 0.14f, 0.01f), Palette.Coral);

    public static MeshBuilder VendingMachine(Color body)
    {
        var m = new MeshBuilder()
            .Box(new Vector3(0, 0.95f, 0), new Vector3(1f, 1.9f, 0.8f), body)
            .Box(new Vector3(-0.12f, 1.15f, -0.405f), new Vector3(0.64f, 1.2f, 0.01f), Palette.Sky)
            .Box(new Vector3(0.36f, 1.3f, -0.405f), new Vector3(0.16f, 0.5f, 0.01f), Palette.Charcoal)
            .Box(new Vector3(-0.12f, 0.3f, -0.405f), new Vector3(0.64f, 0.2f, 0.01f), Palette.Black);
        Color[] cans = { Palette.Red, Palette.Yellow, Palette.Leaf, Palette.Orange };
        // Adding the row to the column shifts the colours by one per row: the first row starts
        // with red, the second with yellow. All 16 stay within the outline of the sky-coloured
        // panel.
        for (var row = 0; row < 4; row++)
            for (var i = 0; i < 4; i++)
                m.Box(new Vector3(-0.36f + i * 0.16f, 0.7f + row * 0.28f, -0.39f), new Vector3(0.1f, 0.16f, 0.02f), cans[(row + i) % cans.Length]);
        return m;
    }

    /// <summary>
    /// The column ends at 0.73, inside the top that starts at 0.715, so no gap shows between them.
    /// </summary>
    public static MeshBuilder RoundTable(Color top) => new MeshBuilder()
        .Cylinder(new Vector3(0, 0.74f, 0), 0.6f, 0.05f, top, 14)
        .Cylinder(new Vector3(0, 0.37f, 0), 0.05f, 0.72f, Palette.Charcoal, 8)
        .Cylinder(new Vector3(0, 0.02f, 0), 0.32f, 0.04f, Palette.Charcoal, 10)
        .Cylinder(new Vector3(0.15f, 0.8f, 0.1f), 0.05f, 0.1f, Palette.PaperWhite, 8);

    public static MeshBuilder Stool(Color seat) => new MeshBuilder()
        .Cylinder(new Vector3(0, 0.46f, 0), 0.2f, 0.06f, seat, 10)
        .Cylinder(new Vector3(0, 0.22f, 0), 0.03f, 0.44f, Palette.Steel, 6)
        .Cylinder(new Vector3(0, 0.02f, 0), 0.16f, 0.03f, Palette.Steel, 8);

    /// <summary>
    /// The legs are set 0.1 in from the ends and reach 0.01 into the seat, so only the seat
    /// stretches with the length.
    /// </summary>
    public static MeshBuilder Bench(float length, Color seat) => new MeshBuilder()
        .Box(new Vector3(0, 0.45f, 0), new Vector3(length, 0.08f, 0.45f), seat)
        .Box(new Vector3(-length / 2 + 0.1f, 0.21f, 0), new Vector3(0.06f, 0.42f, 0.4f), Palette.Charcoal)
        .Box(new Vector3(length / 2 - 0.1f, 0.21f, 0), new Vector3(0.06f, 0.42f, 0.4f), Palette.Charcoal);

    /// <summary>A cork board with pinned notes, hung flat on a wall (its back at z = 0).</summary>
    public static MeshBuilder NoticeBoard(Vector2 size)
    {
        var m = new MeshBuilder()
            .Box(new Vector3(0, 0, -0.02f), new Vector3(size.X + 0.08f, size.Y + 0.08f, 0.03f), Palette.Walnut)
            .Box(new Vector3(0, 0, -0.04f), new Vector3(size.X, size.Y, 0.01f), Palette.Pine);
        Color[] notes = { Palette.PaperWhite, Palette.Yellow, Palette.Mint, Palette.Coral, Palette.Sky };
        for (var i = 0; i < 7; i++)
        {
            // Scatters the notes without random numbers, so a board looks the same each time. The
            // remainder keeps every note on the cork, provided both sides exceed 0.35. On a 2.2 by
            // 1.2 board, note 6 has 2.22 % 1.85 = 0.37 and 1.38 % 0.85 = 0.53, which puts it at
            // (-0.53, 0.13).
            var x = -size.X / 2 + 0.2f + (i * 0.37f) % (size.X - 0.35f);
            var y = -size.Y / 2 + 0.2f + (i * 0.23f) % (size.Y - 0.35f);
            m.Box(new Vector3(x, y, -0.05f), new Vector3(0.22f, 0.26f, 0.005f), notes[i % notes.Length]);
            m.Box(new Vector3(x, y + 0.1f, -0.056f), new Vector3(0.03f, 0.03f, 0.01f), Palette.Red);
        }
        return m;
    }

    /// <summary>An office partition along X: a solid base, posts and a frosted pane on top.</summary>
    public static MeshBuilder GlassPartition(float length, float height)
    {
        // The base is always 0.9 high and the pane fills the rest, so height must be greater. At
        // 1.35 the pane is 0.45 high with its centre at 1.125.
        var m = new MeshBuilder()
            .Box(new Vector3(0, 0.45f, 0), new Vector3(length, 0.9f, 0.14f), Palette.White)
            .Box(new Vector3(0, (height + 0.9f) / 2, 0), new Vector3(length, height - 0.9f, 0.03f), Palette.Sky)
            .Box(new Vector3(0, height - 0.03f, 0), new Vector3(length, 0.06f, 0.1f), Palette.Steel)
            .Box(new Vector3(0, 0.92f, 0), new Vector3(length, 0.04f, 0.16f), Palette.Steel);
        // The extra 0.01 keeps the last post when rounding pushes x just past the end. A length of
        // 7.5 gets six posts, one on each end; other lengths end with a shorter stretch, such as
        // 0.1 at 7.6.
        for (var x = -length / 2; x <= length / 2 + 0.01f; x += 1.5f)
            m.Box(new Vector3(x, height / 2, 0), new Vector3(0.06f, height, 0.08f), Palette.Steel);
        return m;
    }

    /// <summary>
    /// The origin is under the foot, so callers pass the height of the desk's surface as y.
    /// </summary>
    public static MeshBuilder Monitor() => new MeshBuilder()
        .Box(new Vector3(0, 0.22f, 0), new Vector3(0.56f, 0.34f, 0.04f), Palette.Charcoal)
        .Box(new Vector3(0, 0.22f, -0.022f), new Vector3(0.5f, 0.28f, 0.005f), Palette.SkyDeep)
        .Box(new Vector3(0, 0.03f, 0.02f), new Vector3(0.06f, 0.06f, 0.06f), Palette.Graphite)
        .Box(new Vector3(0, 0.005f, 0.02f), new Vector3(0.22f, 0.01f, 0.16f), Palette.Graphite);
}
