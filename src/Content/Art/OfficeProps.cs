/*
 * Models office furniture and equipment as sets of named pieces, measured in metres, with the
 * supporting surface at y = 0 and the front facing -Z. Each public method opens a PropSketch under
 * its PropCatalog name, adds shapes piece by piece and returns the built model; PropCatalog holds
 * these methods in Lazy values, so through the catalogue each runs once, on first use. Shapes
 * added to one piece belong together, while cracked surfaces come from BrokenShapes as separate
 * pieces. Positions are absolute within the prop, so raising one part means raising whatever rests
 * on it.
 */
using static Shatterhouse.Content.Art.Palette;

namespace Shatterhouse.Content.Art;

/// <summary>Office furniture and equipment: chair, desk, monitor, keyboard, water cooler, printer.</summary>
internal static class OfficeProps
{
    public static PropModel OfficeChair()
    {
        var s = new PropSketch(PropCatalog.OfficeChair);
        var chairBase = s.Piece("Wheel Base").Cylinder(new Vector3(0, 0.09f, 0), 0.05f, 0.06f, Charcoal, 8);
        // Five spokes 72 degrees apart make the full turn. The same yaw turns both the offset and
        // the box, so each spoke's long Z side points outwards.
        for (var k = 0; k < 5; k++)
        {
            var yaw = MathX.FromEuler(0, 72 * k, 0);
            var dir = Vector3.Transform(Vector3.UnitZ, yaw);
            // The spoke is 0.29 long and centred 0.155 out, so it runs from 0.01 to 0.30 and
            // carries the caster centred at 0.28.
            chairBase.Box(dir * 0.155f + new Vector3(0, 0.08f, 0), new Vector3(0.05f, 0.04f, 0.29f), Graphite, yaw);
            chairBase.Box(dir * 0.28f + new Vector3(0, 0.025f, 0), new Vector3(0.05f, 0.05f, 0.05f), Black, yaw);
        }
        // The column stacks without gaps: 0.12 to 0.28, then 0.28 to 0.40, then the plate up to
        // 0.43, where the 0.08 thick seat centred at 0.47 begins.
        s.Piece("Column").Cylinder(new Vector3(0, 0.2f, 0), 0.035f, 0.16f, Charcoal, 8)
            .Cylinder(new Vector3(0, 0.34f, 0), 0.022f, 0.12f, Steel, 8)
            .Box(new Vector3(0, 0.415f, 0), new Vector3(0.3f, 0.03f, 0.3f), Charcoal);
        var (seatLeft, seatRight) = BrokenShapes.Halves(new Vector2(0.25f, 0.24f), 0.02f, 0.04f, 21);
        BrokenShapes.Slab(s.Piece("Seat Left"), new Vector3(0, 0.47f, 0), Vector3.UnitX, Vector3.UnitZ, seatLeft, 0.08f, Teal);
        BrokenShapes.Slab(s.Piece("Seat Right"), new Vector3(0, 0.47f, 0), Vector3.UnitX, Vector3.UnitZ, seatRight, 0.08f, Teal);
        s.Piece("Back Post").Box(new Vector3(0, 0.415f, 0.21f), new Vector3(0.06f, 0.03f, 0.12f), Charcoal)
            .Box(new Vector3(0, 0.575f, 0.285f), new Vector3(0.06f, 0.35f, 0.03f), Charcoal);
        var tilt = MathX.FromEuler(10, 0, 0);
        var pivot = new Vector3(0, 0.7f, 0.32f);
        // Turns an offset about the foot of the backrest. Each box must also be given the same
        // tilt, or its centre would move while its faces stayed upright.
        Vector3 Back(float y, float z) => pivot + Vector3.Transform(new Vector3(0, y, z), tilt);
        s.Piece("Backrest", tilt).Box(Back(0.26f, 0), new Vector3(0.46f, 0.5f, 0.07f), Teal, tilt)
            .Box(Back(0.26f, 0.045f), new Vector3(0.4f, 0.42f, 0.02f), Charcoal, tilt)
            .Box(Back(0.1f, -0.04f), new Vector3(0.46f, 0.06f, 0.01f), Orange, tilt);
        // The sign mirrors the armrests across x = 0, with -X named left. Each upright ends at
        // 0.67, exactly where its pad starts.
        foreach (var side in new[] { -1f, 1f })
            s.Piece(side < 0 ? "Left Armrest" : "Right Armrest")
                .Box(new Vector3(side * 0.23f, 0.58f, 0.05f), new Vector3(0.04f, 0.18f, 0.04f), Charcoal)
                .Box(new Vector3(side * 0.23f, 0.685f, 0.02f), new Vector3(0.07f, 0.03f, 0.26f), Black);
        return s.Build();
    }

    public static PropModel Desk()
    {
        var s = new PropSketch(PropCatalog.Desk);
        // The planks call also reports where the front edge splits; the lip below is cut at that
        // x, so its two lengths meet there and follow planks 0 and 1.
        var planks = BrokenShapes.Planks(s, new Vector3(0, 0.73f, 0), new Vector2(0.7f, 0.35f), 0.04f, Oak, 11, out var split);
        // The walnut lip along the front breaks with the front planks.
        planks[0].BoxBetween(new Vector3(-0.7f, 0.71f, -0.36f), new Vector3(split, 0.75f, -0.35f), Walnut);
        planks[1].BoxBetween(new Vector3(split, 0.71f, -0.36f), new Vector3(0.7f, 0.75f, -0.35f), Walnut);
        // The legs reach from 0 to 0.71, the underside of the 0.04 thick top centred at 0.73.
        s.Piece("Left Leg").Box(new Vector3(-0.66f, 0.355f, 0), new Vector3(0.04f, 0.71f, 0.66f), White);
        s.Piece("Right Leg").Box(new Vector3(0.66f, 0.355f, 0), new Vector3(0.04f, 0.71f, 0.66f), White);
        s.Piece("Modesty Panel").Box(new Vector3(0, 0.5f, 0.3f), new Vector3(1.28f, 0.36f, 0.02f), LightGray);
        s.Piece("Drawer Case").Box(new Vector3(0.43f, 0.435f, 0), new Vector3(0.4f, 0.55f, 0.6f), White);
        for (var k = 0; k < 3; k++)
        {
            // Drawer centres fall at 0.255, 0.435 and 0.615. Fronts 0.17 high on a 0.18 pitch
            // leave a gap of 0.01 between them.
            var y = 0.255f + 0.18f * k;
            s.Piece($"Drawer {k + 1}").Box(new Vector3(0.43f, y, -0.31f), new Vector3(0.38f, 0.17f, 0.02f), Teal)
                .Box(new Vector3(0.43f, y + 0.04f, -0.33f), new Vector3(0.12f, 0.02f, 0.02f), SteelLight);
        }
        return s.Build();
    }

    public static PropModel Monitor()
    {
        var s = new PropSketch(PropCatalog.Monitor);
        s.Piece("Stand").Box(new Vector3(0, 0.01f, 0.03f), new Vector3(0.22f, 0.02f, 0.16f), Graphite)
            .Box(new Vector3(0, 0.12f, 0.06f), new Vector3(0.05f, 0.2f, 0.03f), Graphite);
        s.Piece("Back").Box(new Vector3(0, 0.33f, 0.04f), new Vector3(0.3f, 0.2f, 0.03f), Charcoal);
        s.Piece("Bezel").Box(new Vector3(0, 0.34f, 0.01f), new Vector3(0.56f, 0.34f, 0.02f), Black);
        // The glass is 4 mm thick and centred 2 mm before the bezel's front face at z = 0, so its
        // back touches the bezel. The picture ignores position here; the glare is a 45% blend
        // towards Sky, which ScreenShards then applies at half strength.
        ScreenShards(s, new Vector3(0, 0.35f, -0.002f), new Vector2(0.26f, 0.145f), new Vector2(-0.05f, 0.03f), 31, _ => SkyDeep, Color.Lerp(SkyDeep, Sky, 0.45f));
        return s.Build();
    }

    public static PropModel Keyboard()
    {
        var s = new PropSketch(PropCatalog.Keyboard);
        var (left, right) = BrokenShapes.Halves(new Vector2(0.22f, 0.075f), 0.03f, 0.02f, 41);
        BrokenShapes.Slab(s.Piece("Case Left"), new Vector3(0, 0.0125f, 0), Vector3.UnitX, Vector3.UnitZ, left, 0.025f, Charcoal);
        BrokenShapes.Slab(s.Piece("Case Right"), new Vector3(0, 0.0125f, 0), Vector3.UnitX, Vector3.UnitZ, right, 0.025f, Charcoal);
        KeyRow(s.Piece("Row 1"), -0.05f, [0.07f, 0.24f, 0.07f], 1);
        KeyRow(s.Piece("Row 2"), -0.017f, [0.075f, 0.075f, 0.075f, 0.075f, 0.075f], 4);
        // An accent of -1 matches no index, so this row has no orange key.
        KeyRow(s.Piece("Row 3"), 0.016f, [0.075f, 0.075f, 0.075f, 0.075f, 0.075f], -1);
        KeyRow(s.Piece("Row 4"), 0.049f, [0.075f, 0.075f, 0.075f, 0.075f, 0.075f], 0);
        return s.Build();
    }

    public static PropModel WaterCooler()
    {
        var s = new PropSketch(PropCatalog.WaterCooler);
        // The body splits across, along a crack drawn in its side and cut straight through.
        var (lower, upper) = BrokenShapes.Halves(new Vector2(0.45f, 0.16f), -0.05f, 0.06f, 51);
        // Passing UnitY as the first slab axis turns the outline's first coordinate into height,
        // so the halves come out as lower and upper instead of left and right as on the keyboard.
        BrokenShapes.Slab(s.Piece("Body Lower"), new Vector3(0, 0.45f, 0), Vector3.UnitY, Vector3.UnitX, lower, 0.32f, White);
        BrokenShapes.Slab(s.Piece("Body Upper"), new Vector3(0, 0.45f, 0), Vector3.UnitY, Vector3.UnitX, upper, 0.32f, White);
        s.Piece("Front Panel").Box(new Vector3(0, 0.62f, -0.165f), new Vector3(0.26f, 0.3f, 0.01f), LightGray);
        s.Piece("Drip Tray").Box(new Vector3(0, 0.5f, -0.21f), new Vector3(0.2f, 0.03f, 0.08f), Graphite);
        s.Piece("Hot Tap").Box(new Vector3(-0.055f, 0.66f, -0.19f), new Vector3(0.04f, 0.05f, 0.04f), Red);
        s.Piece("Cold Tap").Box(new Vector3(0.055f, 0.66f, -0.19f), new Vector3(0.04f, 0.05f, 0.04f), SkyDeep);
        s.Piece("Top Cap").Box(new Vector3(0, 0.92f, 0), new Vector3(0.32f, 0.04f, 0.32f), LightGray)
            .Cylinder(new Vector3(0, 0.96f, 0), 0.06f, 0.04f, Graphite, 8);
        // Neck and funnel rise from 0.98 to 1.12, where the bottle wall starts. The funnel widens
        // to 0.14, the wall's radius, so changing one means changing the other.
        s.Piece("Bottle Neck").Cylinder(new Vector3(0, 1.01f, 0), 0.04f, 0.06f, WaterBlue, 8)
            .Frustum(new Vector3(0, 1.08f, 0), 0.04f, 0.14f, 0.08f, WaterBlue, 12);
        // The bottle bursts into two halves of its wall; the band stays on one, the shoulder on the other.
        BrokenShapes.Sherds(s, "Bottle", new Vector3(0, 1.12f, 0), new Vector2(0.14f, 0), new Vector2(0.14f, 0.3f), 0.012f,
            [0.4f, 0.4f + MathF.PI], 3, 0.35f, 5, WaterBlue, 53);
        // A radius of 0.147 keeps the band 7 mm outside the wall, so it is not hidden inside it.
        s.Piece("Bottle Band").Cylinder(new Vector3(0, 1.22f, 0), 0.147f, 0.03f, SkyDeep, 12);
        s.Piece("Bottle Shoulder").Frustum(new Vector3(0, 1.44f, 0), 0.14f, 0.1f, 0.04f, WaterBlue, 12);
        return s.Build();
    }

    public static PropModel Printer()
    {
        var s = new PropSketch(PropCatalog.Printer);
        s.Piece("Body").Box(new Vector3(0, 0.11f, 0), new Vector3(0.5f, 0.22f, 0.42f), White)
            .Box(new Vector3(0, 0.11f, -0.212f), new Vector3(0.5f, 0.02f, 0.004f), Teal);
        s.Piece("Lid").Box(new Vector3(0, 0.245f, 0.01f), new Vector3(0.48f, 0.05f, 0.4f), LightGray)
            .Box(new Vector3(0, 0.245f, -0.195f), new Vector3(0.2f, 0.015f, 0.01f), Graphite);
        s.Piece("Paper Tray").Box(new Vector3(0, 0.05f, -0.22f), new Vector3(0.42f, 0.07f, 0.02f), Graphite)
            .Box(new Vector3(0, 0.06f, -0.235f), new Vector3(0.1f, 0.02f, 0.01f), Orange);
        // Tray and paper share this slope so that the stack lies parallel to the tray. Their
        // centres are given already in place, not turned about a pivot as on the chair.
        var slope = MathX.FromEuler(8, 0, 0);
        s.Piece("Output Tray", slope).Box(new Vector3(0, 0.175f, -0.28f), new Vector3(0.36f, 0.012f, 0.14f), Charcoal, slope);
        s.Piece("Paper Stack", slope).Box(new Vector3(0, 0.192f, -0.275f), new Vector3(0.26f, 0.02f, 0.1f), PaperWhite, slope);
        s.Piece("Control Panel").Box(new Vector3(0.15f, 0.285f, -0.12f), new Vector3(0.16f, 0.03f, 0.08f), Charcoal)
            .Box(new Vector3(0.13f, 0.302f, -0.12f), new Vector3(0.06f, 0.004f, 0.04f), TealLight)
            .Box(new Vector3(0.185f, 0.305f, -0.135f), new Vector3(0.02f, 0.01f, 0.02f), Leaf)
            .Box(new Vector3(0.185f, 0.305f, -0.105f), new Vector3(0.02f, 0.01f, 0.02f), Orange);
        return s.Build();
    }

    /// <summary>
    /// A screen's glass, 4 mm thick, shattered from an impact point into seven shards; <paramref name="picture"/>
    /// colours a shard by where its middle lies on the screen, and every other shard catches the light.
    /// </summary>
    internal static void ScreenShards(PropSketch s, Vector3 center, Vector2 half, Vector2 impact, int seed, Func<Vector2, Color> picture, Color glare)
    {
        // The seven fractions correspond to the seven shards. The size passed after them scales
        // with the shorter half side: 0.145 * 0.08 = 0.0116 for the monitor.
        var shards = BrokenShapes.Shatter(half, impact, [0.05f, 0.19f, 0.32f, 0.45f, 0.59f, 0.71f, 0.86f], MathF.Min(half.X, half.Y) * 0.08f, seed);
        for (var i = 0; i < shards.Count; i++)
        {
            // The middle is the mean of the corners, measured from the screen's centre, so picture
            // receives values within plus or minus half. A shard needs at least one corner for the
            // division to be meaningful.
            var middle = Vector2.Zero;
            foreach (var p in shards[i]) middle += p;
            middle /= shards[i].Count;
            var color = picture(middle);
            // Odd indices, named shards 2, 4 and 6, go halfway to the glare; with seven shards the
            // first and last both keep their plain colour.
            if (i % 2 == 1) color = Color.Lerp(color, glare, 0.5f);
            BrokenShapes.Slab(s.Piece($"Screen Shard {i + 1}"), center, Vector3.UnitX, Vector3.UnitY, shards[i], 0.004f, color);
        }
    }

    /// <summary>A row of key blocks on the keyboard, one of them picked out in orange.</summary>
    private static void KeyRow(MeshBuilder b, float z, float[] widths, int accent)
    {
        const float gap = 0.006f;
        // A row has one gap fewer than it has keys; counting the gaps in the total is what centres
        // the row on x = 0.
        var total = gap * (widths.Length - 1);
        foreach (var w in widths) total += w;
        var x = -total / 2;
        for (var i = 0; i < widths.Length; i++)
        {
            // Here x is the key's left edge, so half the width gives its centre. Row 1 totals
            // 0.392, starts at -0.196 and puts its centres at -0.161, 0 and 0.161. Keys span 0.025
            // to 0.039 in height, resting on the case top.
            b.Box(new Vector3(x + widths[i] / 2, 0.032f, z), new Vector3(widths[i], 0.014f, 0.028f), i == accent ? Orange : LightGray);
            x += widths[i] + gap;
        }
    }
}
