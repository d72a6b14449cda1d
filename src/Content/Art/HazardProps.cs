using static Shatterhouse.Content.Art.Palette;

namespace Shatterhouse.Content.Art;

/// <summary>
/// Props that set things off when they break: a fire extinguisher, a gas bottle, a server cabinet
/// that shorts out, and a free-standing glass screen that bursts into shards.
/// </summary>
internal static class HazardProps
{
    private static readonly Color ExtinguisherRed = Color.FromHex(0xD7261E);
    private static readonly Color GasBlue = Color.FromHex(0x2F6DB5);
    private static readonly Color Glass = Color.FromHex(0xBFE6F2, 0.55f);

    // A large one on a low stand, as they keep by meeting rooms: tall enough that a swing finds it.
    public static PropModel FireExtinguisher()
    {
        var s = new PropSketch(PropCatalog.FireExtinguisher);
        // The can splits down its length into four curved staves, so the burst reads as a split shell.
        for (var i = 0; i < 4; i++)
        {
            var turn = MathX.FromEuler(0, i * 90f + 45f, 0);
            s.Piece("Shell " + (i + 1), turn).Box(Vector3.Transform(new Vector3(0, 0.6f, -0.085f), turn), new Vector3(0.12f, 0.6f, 0.035f), ExtinguisherRed, turn);
        }
        s.Piece("Label").Box(new Vector3(0, 0.62f, -0.105f), new Vector3(0.09f, 0.14f, 0.006f), PaperWhite);
        s.Piece("Stand").Box(new Vector3(0, 0.14f, 0), new Vector3(0.3f, 0.28f, 0.3f), Graphite)
            .Box(new Vector3(0, 0.29f, 0), new Vector3(0.26f, 0.02f, 0.26f), Steel);
        s.Piece("Valve").Cylinder(new Vector3(0, 0.94f, 0), 0.035f, 0.08f, Steel, 8)
            .Box(new Vector3(0.035f, 1.0f, 0), new Vector3(0.14f, 0.025f, 0.035f), Black);
        s.Piece("Hose").Box(new Vector3(-0.07f, 0.78f, -0.085f), new Vector3(0.03f, 0.3f, 0.03f), Black)
            .Box(new Vector3(-0.07f, 0.61f, -0.085f), new Vector3(0.04f, 0.06f, 0.04f), Charcoal);
        return s.Build();
    }

    public static PropModel GasBottle()
    {
        var s = new PropSketch(PropCatalog.GasBottle);
        for (var i = 0; i < 3; i++)
        {
            var turn = MathX.FromEuler(0, i * 120f, 0);
            s.Piece("Shell " + (i + 1), turn).Box(Vector3.Transform(new Vector3(0, 0.45f, -0.12f), turn), new Vector3(0.2f, 0.72f, 0.05f), GasBlue, turn);
        }
        s.Piece("Shoulder").Frustum(new Vector3(0, 0.86f, 0), 0.15f, 0.06f, 0.1f, GasBlue, 12);
        s.Piece("Cap").Cylinder(new Vector3(0, 0.94f, 0), 0.05f, 0.06f, Steel, 8)
            .Box(new Vector3(0, 0.98f, 0), new Vector3(0.12f, 0.015f, 0.02f), Red);
        s.Piece("Foot Ring").Cylinder(new Vector3(0, 0.04f, 0), 0.15f, 0.08f, Charcoal, 12);
        s.Piece("Warning Band").Cylinder(new Vector3(0, 0.7f, 0), 0.152f, 0.06f, Yellow, 12);
        return s.Build();
    }

    public static PropModel ServerCabinet()
    {
        var s = new PropSketch(PropCatalog.ServerCabinet);
        s.Piece("Frame Left").Box(new Vector3(-0.29f, 0.9f, 0), new Vector3(0.04f, 1.8f, 0.7f), Graphite);
        s.Piece("Frame Right").Box(new Vector3(0.29f, 0.9f, 0), new Vector3(0.04f, 1.8f, 0.7f), Graphite);
        s.Piece("Top").Box(new Vector3(0, 1.78f, 0), new Vector3(0.54f, 0.04f, 0.7f), Charcoal);
        s.Piece("Plinth").Box(new Vector3(0, 0.05f, 0), new Vector3(0.54f, 0.1f, 0.7f), Black);
        s.Piece("Back").Box(new Vector3(0, 0.94f, 0.33f), new Vector3(0.54f, 1.68f, 0.03f), Charcoal);
        // Six rack units, each its own piece, with a row of status lights.
        for (var i = 0; i < 6; i++)
        {
            var y = 0.25f + i * 0.26f;
            s.Piece("Unit " + (i + 1)).Box(new Vector3(0, y, -0.02f), new Vector3(0.52f, 0.22f, 0.6f), Black)
                .Box(new Vector3(-0.18f, y + 0.05f, -0.325f), new Vector3(0.03f, 0.02f, 0.01f), i % 2 == 0 ? Leaf : Orange)
                .Box(new Vector3(-0.13f, y + 0.05f, -0.325f), new Vector3(0.03f, 0.02f, 0.01f), Leaf)
                .Box(new Vector3(0.1f, y, -0.325f), new Vector3(0.22f, 0.1f, 0.01f), Charcoal);
        }
        return s.Build();
    }

    public static PropModel GlassScreen()
    {
        var s = new PropSketch(PropCatalog.GlassScreen);
        s.Piece("Stand").Box(new Vector3(-0.55f, 0.03f, 0), new Vector3(0.08f, 0.06f, 0.4f), Steel)
            .Box(new Vector3(0.55f, 0.03f, 0), new Vector3(0.08f, 0.06f, 0.4f), Steel)
            .Box(new Vector3(0, 0.1f, 0), new Vector3(1.2f, 0.06f, 0.05f), SteelLight);
        Shards(s, new Vector2(-0.58f, 0.13f), new Vector2(0.58f, 1.6f), new Vector2(0.12f, 0.95f));
        return s.Build();
    }

    // The pane as it cracks from a blow: shards radiating from the point struck, their sides crooked,
    // each a wedge from the middle out to the frame. Neighbours share their crooked side, so the
    // shards tile the pane exactly.
    private static void Shards(PropSketch s, Vector2 min, Vector2 max, Vector2 struck)
    {
        Vector2[] rim =
        [
            min, new(-0.1f, min.Y), new(0.3f, min.Y), new(max.X, min.Y), new(max.X, 0.7f), new(max.X, 1.2f),
            max, new(0.05f, max.Y), new(min.X, max.Y), new(min.X, 1.1f), new(min.X, 0.55f),
        ];
        var noise = new NoiseSource(23);
        var crooks = new Vector2[rim.Length];
        for (var i = 0; i < rim.Length; i++)
        {
            var along = rim[i] - struck;
            var across = Vector2.Normalize(new Vector2(-along.Y, along.X));
            crooks[i] = struck + along * noise.Range(0.4f, 0.6f) + across * noise.Range(-0.07f, 0.07f);
        }
        for (var i = 0; i < rim.Length; i++)
        {
            var next = (i + 1) % rim.Length;
            Shard(s.Piece("Shard " + (i + 1)), [struck, crooks[i], rim[i], rim[next], crooks[next]]);
        }
    }

    // A thin glass slab of a five-sided outline: both faces and every side, so it reads from any angle.
    private static void Shard(MeshBuilder b, Vector2[] outline)
    {
        const float half = 0.006f;
        if (SignedArea(outline) < 0) Array.Reverse(outline);
        Vector3 Front(Vector2 v) => new(v.X, v.Y, -half);
        Vector3 Back(Vector2 v) => new(v.X, v.Y, half);
        // The outline runs counter-clockwise seen from the front (-z): this order puts every normal outwards.
        for (var i = 1; i + 1 < outline.Length; i++)
        {
            b.Triangle(Front(outline[0]), Front(outline[i + 1]), Front(outline[i]), Glass);
            b.Triangle(Back(outline[0]), Back(outline[i]), Back(outline[i + 1]), Glass);
        }
        for (var i = 0; i < outline.Length; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % outline.Length];
            b.Quad(Front(p), Front(q), Back(q), Back(p), Glass);
        }
    }

    private static float SignedArea(Vector2[] outline)
    {
        var area = 0f;
        for (var i = 0; i < outline.Length; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % outline.Length];
            area += p.X * q.Y - q.X * p.Y;
        }
        return area / 2f;
    }
}
