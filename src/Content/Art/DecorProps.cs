/*
 * Models three decorations out of named pieces that can come apart. Each builder opens a
 * PropSketch under its catalogue name, adds solid parts directly and thin curved walls through
 * BrokenShapes.Sherds, then returns the built model. Heights count up from the floor at y = 0 and
 * stacked pieces meet at matching heights, so moving one usually means moving its neighbours.
 */
using static Shatterhouse.Content.Art.Palette;

namespace Shatterhouse.Content.Art;

/// <summary>Decoration: the glazed vase, the potted plant and the floor lamp; round things break into shell shards.</summary>
internal static class DecorProps
{
    public static PropModel Vase()
    {
        var s = new PropSketch(PropCatalog.Vase);
        // Points are (radius, height) from the bottom up. Each neighbouring pair spans one band,
        // so five points need four colours; another point needs another colour.
        Vector2[] outline = [new(0.08f, 0), new(0.15f, 0.14f), new(0.14f, 0.3f), new(0.08f, 0.42f), new(0.11f, 0.5f)];
        Color[] bands = [Teal, Teal, Orange, TealDark];
        const int sides = 10;
        for (var band = 0; band + 1 < outline.Length; band++)
        {
            // Neighbouring bands split at different angles, so the shards interlock like broken pottery.
            var offset = MathF.Tau / sides * band;
            // Two cuts half a turn apart split each band in two, and sides / 2 gives each half
            // five of the ten sides that the foot also has.
            BrokenShapes.Sherds(s, $"Shard {band + 1}", Vector3.Zero, outline[band], outline[band + 1], 0.012f,
                [offset, offset + MathF.PI], 2, 0.3f, sides / 2, bands[band], 91 + 2 * band);
        }
        s.Piece("Foot").Cylinder(new Vector3(0, 0.006f, 0), 0.066f, 0.012f, TealDark, sides);
        return s.Build();
    }

    public static PropModel PottedPlant()
    {
        var s = new PropSketch(PropCatalog.PottedPlant);
        BrokenShapes.Sherds(s, "Pot Shard", new Vector3(0, 0.02f, 0), new(0.13f, 0), new(0.165f, 0.3f), 0.02f, [0.3f, 2.4f, 4.3f], 4, 0.3f, 3, Terracotta, 81);
        BrokenShapes.Sherds(s, "Rim Shard", new Vector3(0, 0.32f, 0), new(0.18f, 0), new(0.18f, 0.05f), 0.035f, [1.2f, 1.2f + MathF.PI], 2, 0.25f, 4, OrangeDark, 85);
        s.Piece("Pot Base").Cylinder(new Vector3(0, 0.01f, 0), 0.13f, 0.02f, OrangeDark, 8);
        s.Piece("Soil").Cylinder(new Vector3(0, 0.3f, 0), 0.14f, 0.03f, Soil, 8);
        s.Piece("Stem").Cylinder(new Vector3(0, 0.54f, 0), 0.018f, 0.45f, Walnut, 6);
        // Lower clusters lean further out: 70, 55, then 30 degrees. Leaves stand 72 degrees apart,
        // so the 36 degree offset puts the middle ones over the gaps between the low ones.
        LeafCluster(s.Piece("Leaves Low"), new Vector3(0, 0.5f, 0), 5, 70, 0, 0.3f);
        LeafCluster(s.Piece("Leaves Mid"), new Vector3(0, 0.64f, 0), 5, 55, 36, 0.3f);
        LeafCluster(s.Piece("Leaves Top"), new Vector3(0, 0.76f, 0), 5, 30, 18, 0.28f);
        return s.Build();
    }

    public static PropModel FloorLamp()
    {
        var s = new PropSketch(PropCatalog.FloorLamp);
        s.Piece("Base").Cylinder(new Vector3(0, 0.015f, 0), 0.16f, 0.03f, Charcoal, 10)
            .Frustum(new Vector3(0, 0.05f, 0), 0.07f, 0.03f, 0.04f, Charcoal, 10);
        // The lower pole runs from 0.07, the top of the base, to 0.82; the gold collar reaches
        // 0.86 and the upper pole 1.42, where the bulb's socket begins.
        s.Piece("Pole Lower").Cylinder(new Vector3(0, 0.445f, 0), 0.015f, 0.75f, SteelLight, 6);
        s.Piece("Pole Upper").Cylinder(new Vector3(0, 0.84f, 0), 0.022f, 0.04f, Gold, 6)
            .Cylinder(new Vector3(0, 1.14f, 0), 0.015f, 0.56f, SteelLight, 6);
        s.Piece("Bulb").Cylinder(new Vector3(0, 1.44f, 0), 0.025f, 0.04f, Gold, 6)
            .Sphere(new Vector3(0, 1.5f, 0), 0.05f, LightPanel, 4, 6);
        BrokenShapes.Sherds(s, "Shade Shard", new Vector3(0, 1.4f, 0), new(0.23f, 0), new(0.14f, 0.28f), 0.012f, [0.2f, 2.3f, 4.4f], 4, 0.3f, 4, Yellow, 101);
        return s.Build();
    }

    /// <summary>Pointed leaves (slim cones) fanning out from a point on the stem.</summary>
    private static void LeafCluster(MeshBuilder b, Vector3 root, int count, float tilt, float yawOffset, float length)
    {
        for (var i = 0; i < count; i++)
        {
            var turn = MathX.FromEuler(tilt, yawOffset + 360f / count * i, 0);
            var dir = Vector3.Transform(Vector3.UnitY, turn);
            // A frustum is placed by its centre, so moving it half its length along the leaf keeps
            // the wide end on the stem and the zero-radius tip outermost.
            b.Frustum(root + dir * (length / 2), 0.04f, 0, length, i % 2 == 0 ? Leaf : LeafDark, 5, turn);
        }
    }
}
