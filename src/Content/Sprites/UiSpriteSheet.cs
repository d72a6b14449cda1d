/*
 * Draws the user interface sprites into one 1024 by 1024 sheet from distance functions. Place is
 * the single list of cells and runs in two modes: Layout only names the cells, and Build also
 * paints them. The first read of a laid-out sheet's pixels triggers one Build, whose bytes are
 * shared, so both runs must put each cell in the same spot; they do because they go through the
 * same calls in the same order. Within a cell, layers are painted back to front, usually shadow,
 * outline, body and highlights.
 */
namespace Shatterhouse.Content;

/// <summary>
/// The UI sprite sheet "UI/UX", drawn in code at start-up: stars, crosshairs, lock, coin, buttons and
/// panels (nine-sliced), the touch stick and the eight weapon icons "weapon_0" to "weapon_7".
/// </summary>
public static class UiSpriteSheet
{
    public const string Path = "UI/UX";

    private static readonly Color Outline = Color.FromHex(0x1B2233);
    private static readonly Color Wood = Color.FromHex(0xB97A41);
    private static readonly Color DarkWood = Color.FromHex(0x7A4A22);
    private static readonly Color Steel = Color.FromHex(0xC9D3DD);
    private static readonly Color DarkSteel = Color.FromHex(0x7D8A99);
    private static readonly Color Grip = Color.FromHex(0x2E3A4F);

    private const int Size = 1024;

    // Painted once per process, a good part of start-up, and only when a renderer reads the pixels; every
    // runtime's sheet shares them, and nothing writes to them after painting.
    private static readonly Lazy<byte[]> Pixels = new(() => Build().Rgba);

    /// <summary>Registers the sheet: its cells at once, its pixels when first read.</summary>
    public static void Register(Runtime runtime) => runtime.Resources.Register(Path, Layout());

    /// <summary>The sheet with every cell named and the pixels painted on first read.</summary>
    public static SpriteSheet Layout()
    {
        // The callback puts off the painting until the pixels are asked for; naming the cells does
        // not call it.
        var sheet = new SpriteSheet(Path, Size, Size, () => Pixels.Value);
        // With paints off, Fill and Shadow return at once, so the shape functions are set up but
        // never evaluated.
        Place(new ShelfPacker(sheet, paints: false));
        return sheet;
    }

    /// <summary>The sheet painted now.</summary>
    public static SpriteSheet Build()
    {
        var sheet = new SpriteSheet(Path, Size, Size);
        Place(new ShelfPacker(sheet));
        return sheet;
    }

    /// <summary>
    /// Order and sizes decide where cells land. Eight cells from the stars to the panel fill the
    /// first row up to x = 928; the circle no longer fits and opens a second row at y = 144, and
    /// weapon_3 a third at 408, which ends at 536. The packer checks only the width, so new cells
    /// must be kept within the sheet's height by hand.
    /// </summary>
    private static void Place(ShelfPacker packer)
    {
        Stars(packer);
        Crosshairs(packer);
        Lock(packer.Place("lock", 128, 128));
        Coin(packer.Place("coin", 128, 128));
        // The border must hold the whole rounded corner, or nine-slicing would stretch the curve.
        // Here the curve ends at 6 + 24 = 30, inside 36, and the middle 24 pixels stretch.
        Button(packer.Place("button", 96, 96, border: 36));
        // The corner curve ends at 8 + 30 = 38, inside the border of 48.
        Panel(packer.Place("panel", 128, 128, border: 48));
        Circle(packer.Place("circle", 128, 128));
        JoystickRing(packer.Place("joystick_ring", 256, 256));
        JoystickKnob(packer.Place("joystick_knob", 128, 128));
        Weapons(packer);
    }

    private static void Stars(ShelfPacker packer)
    {
        var full = packer.Place("star_fill", 128, 128);
        // Subtracting 4 grows the star by 4 pixels and rounds its points. The centre sits below
        // the middle of the cell because a star reaches further up than down: with the outline's
        // further 5, its tip is at y = 68 - 56 - 4 - 5 = 3.
        Func<Vector2, float> star = p => Sdf.Star(p, new Vector2(64, 68), 56, 0.48f) - 4;
        // The shadow fades over 8 pixels with the square of the remaining strength: 4 pixels
        // outside the shape, 0.5 squared times 0.45 leaves about 0.11. The last fill is a smaller
        // star cut off at y = 58, which lightens only the upper part.
        full.Shadow(star, 8, new Vector2(0, 4), 0.45f)
            .Fill(p => star(p) - 5, Color.FromHex(0xB25A00))
            .Fill(star, full.Vertical(Color.FromHex(0xFFF07A), Color.FromHex(0xFF9E1B)))
            .Fill(p => Sdf.Intersect(Sdf.Star(p, new Vector2(64, 68), 40, 0.48f), p.Y - 58), new Color(1, 1, 1, 0.35f));
        var empty = packer.Place("star_empty", 128, 128);
        // The light layer covers the whole star, not just a rim, and the dark one at 0.75 lies
        // over it, so a little of the light shows through and the inside ends at an opacity of
        // 0.975.
        empty.Fill(p => star(p) - 5, new Color(0.85f, 0.9f, 1f, 0.9f))
            .Fill(star, new Color(0.12f, 0.15f, 0.24f, 0.75f));
    }

    private static void Crosshairs(ShelfPacker packer)
    {
        var plain = packer.Place("crosshair", 64, 64);
        // Both crosshair cells are 64 by 64, so this centre serves the second one as well.
        var c = plain.Center;
        // Four strokes from 10 to 22 pixels off the centre. Their radius of 2.5 brings the inner
        // ends to 7.5, which leaves a gap of 4 around the dot of radius 3.5.
        Func<Vector2, float> ticks = p => Sdf.Union(
            Sdf.Union(Sdf.Segment(p, c + new Vector2(0, -22), c + new Vector2(0, -10), 2.5f, 2.5f), Sdf.Segment(p, c + new Vector2(0, 22), c + new Vector2(0, 10), 2.5f, 2.5f)),
            Sdf.Union(Sdf.Segment(p, c + new Vector2(-22, 0), c + new Vector2(-10, 0), 2.5f, 2.5f), Sdf.Segment(p, c + new Vector2(22, 0), c + new Vector2(10, 0), 2.5f, 2.5f)));
        Func<Vector2, float> dot = p => Sdf.Circle(p, c, 3.5f);
        plain.Fill(p => Sdf.Union(ticks(p), dot(p)) - 2, new Color(0, 0, 0, 0.55f))
            .Fill(p => Sdf.Union(ticks(p), dot(p)), Color.White);
        var active = packer.Place("crosshair_active", 64, 64);
        // The absolute value turns the circle's edge into a band: 3.5 to either side of radius 20,
        // so from 16.5 to 23.5. The other rings on this sheet are made the same way.
        Func<Vector2, float> ring = p => MathF.Abs(Sdf.Circle(p, c, 20)) - 3.5f;
        active.Fill(p => Sdf.Union(ring(p), Sdf.Circle(p, c, 5)) - 2, new Color(0, 0, 0, 0.55f))
            .Fill(p => Sdf.Union(ring(p), Sdf.Circle(p, c, 5)), Color.FromHex(0x8CFF5A));
    }

    private static void Lock(SpritePainter s)
    {
        Func<Vector2, float> shackle = p => Sdf.Subtract(MathF.Abs(Sdf.Circle(p, new Vector2(64, 50), 26)) - 8, p.Y - 58);
        Func<Vector2, float> legs = p => Sdf.Union(Sdf.RoundBox(p, new Vector2(38, 60), new Vector2(8, 8), 0), Sdf.RoundBox(p, new Vector2(90, 60), new Vector2(8, 8), 0));
        // Spans x 24 to 104 and y 54 to 114. It is filled after the metal parts and so covers them
        // where they overlap; the keyhole comes last, to stay on top.
        Func<Vector2, float> body = p => Sdf.RoundBox(p, new Vector2(64, 84), new Vector2(40, 30), 10);
        Func<Vector2, float> keyhole = p => Sdf.Union(Sdf.Circle(p, new Vector2(64, 78), 8), Sdf.Segment(p, new Vector2(64, 80), new Vector2(64, 98), 4, 3));
        s.Shadow(body, 8, new Vector2(0, 4), 0.4f)
            .Fill(p => Sdf.Union(Sdf.Union(shackle(p), legs(p)), body(p)) - 4, Outline)
            .Fill(p => Sdf.Union(shackle(p), legs(p)), s.Vertical(Color.FromHex(0xE8EEF5), Color.FromHex(0x8E9AAB)))
            .Fill(body, s.Vertical(Color.FromHex(0xFFD45C), Color.FromHex(0xD7891E)))
            .Fill(p => Sdf.Intersect(body(p) + 6, 70 - p.Y), new Color(1, 1, 1, 0.3f))
            .Fill(keyhole, Color.FromHex(0x3A2410));
    }

    private static void Coin(SpritePainter s)
    {
        // Disc and rim reach 57 of the 64 pixels to the cell's edge, which leaves 7 for the
        // shadow. The engraved ring covers radii 37.5 to 42.5, and the star sits 3 below the
        // centre to balance its longer upper point.
        var c = s.Center;
        Func<Vector2, float> disc = p => Sdf.Circle(p, c, 54);
        s.Shadow(disc, 8, new Vector2(0, 4), 0.4f)
            .Fill(p => disc(p) - 3, Color.FromHex(0x9A5B00))
            .Fill(disc, s.Vertical(Color.FromHex(0xFFE27A), Color.FromHex(0xF09A16)))
            .Fill(p => MathF.Abs(Sdf.Circle(p, c, 40)) - 2.5f, new Color(0.72f, 0.42f, 0.02f, 0.8f))
            .Fill(p => Sdf.Star(p, c + new Vector2(0, 3), 26, 0.5f) - 1, Color.FromHex(0xFFF3B0))
            .Fill(p => Sdf.Intersect(Sdf.Circle(p, c + new Vector2(-14, -18), 18), disc(p) + 6), new Color(1, 1, 1, 0.35f));
    }

    private static void Button(SpritePainter s)
    {
        Func<Vector2, float> body = p => Sdf.RoundBox(p, new Vector2(48, 46), new Vector2(42, 40), 24);
        // The grey box is the body moved down by 3, so only a lip along the lower edge stays
        // visible. The colours are white and light greys because UIKit gives a tint along with
        // this sprite.
        s.Shadow(body, 5, new Vector2(0, 3), 0.45f)
            .Fill(p => Sdf.RoundBox(p, new Vector2(48, 49), new Vector2(42, 40), 24), Color.FromHex(0x8F99AD))
            .Fill(body, s.Vertical(Color.White, Color.FromHex(0xD5DCE8)))
            .Fill(p => Sdf.Intersect(body(p) + 5, 34 - p.Y), new Color(1, 1, 1, 0.6f));
    }

    private static void Panel(SpritePainter s)
    {
        Func<Vector2, float> body = p => Sdf.RoundBox(p, new Vector2(64, 62), new Vector2(56, 54), 30);
        // Shrinking the body by 4 leaves the lighter first fill as a rim of that width. The faint
        // band ends at y = 26, within the top border, so nine-slicing does not stretch it in
        // height.
        s.Shadow(body, 8, new Vector2(0, 4), 0.5f)
            .Fill(body, Color.FromHex(0x6E86B8))
            .Fill(p => body(p) + 4, s.Vertical(Color.FromHex(0x33456A), Color.FromHex(0x1E2944)))
            .Fill(p => Sdf.Intersect(body(p) + 7, MathF.Abs(p.Y - 18) - 8), new Color(1, 1, 1, 0.06f));
    }

    private static void Circle(SpritePainter s)
    {
        var c = s.Center;
        Func<Vector2, float> disc = p => Sdf.Circle(p, c, 56);
        // Taking a circle that sits 14 lower out of the disc leaves a crescent, 13 pixels thick at
        // the top and thinning towards the sides. The last layer is a band 3 wide just inside the
        // disc's edge.
        s.Shadow(disc, 7, new Vector2(0, 4), 0.4f)
            .Fill(disc, s.Vertical(Color.White, Color.FromHex(0xC9D1DE)))
            .Fill(p => Sdf.Subtract(disc(p) + 5, Sdf.Circle(p, c + new Vector2(0, 14), 52)), new Color(1, 1, 1, 0.45f))
            .Fill(p => MathF.Abs(disc(p) + 1.5f) - 1.5f, new Color(0.35f, 0.42f, 0.55f, 0.5f));
    }

    private static void JoystickRing(SpritePainter s)
    {
        var c = s.Center;
        s.Fill(p => Sdf.Circle(p, c, 120), new Color(0.05f, 0.08f, 0.16f, 0.32f))
            .Fill(p => MathF.Abs(Sdf.Circle(p, c, 116)) - 6, new Color(1, 1, 1, 0.85f))
            .Fill(p => MathF.Abs(Sdf.Circle(p, c, 78)) - 2, new Color(1, 1, 1, 0.25f));
        for (var i = 0; i < 4; i++)
        {
            // Quarter turns give right, down, left and up, as y grows downwards in the image.
            var a = MathF.PI / 2 * i;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var perp = new Vector2(-dir.Y, dir.X);
            var tip = c + dir * 100;
            // Each arrowhead runs from its tip at radius 100 back by 12 and out by 10 to either
            // side, and stays clear of the ring, whose inner edge is at 110.
            var left = tip - dir * 12 + perp * 10;
            var right = tip - dir * 12 - perp * 10;
            // Both strokes are joined into one shape before filling. Filled one after the other,
            // the half-transparent white would blend twice at the tip and show a brighter spot.
            s.Fill(p => Sdf.Union(Sdf.Segment(p, tip, left, 2.5f, 2.5f), Sdf.Segment(p, tip, right, 2.5f, 2.5f)), new Color(1, 1, 1, 0.7f));
        }
    }

    private static void JoystickKnob(SpritePainter s)
    {
        var c = s.Center;
        Func<Vector2, float> disc = p => Sdf.Circle(p, c, 54);
        // The gloss is a circle up and to the left of the centre, reaching 20 + 22 = 42 from it,
        // inside the limit of 48 set by the disc shrunk by 6.
        s.Shadow(disc, 8, new Vector2(0, 5), 0.5f)
            .Fill(disc, s.Vertical(Color.FromHex(0xFFFFFF), Color.FromHex(0xB9C4D6)))
            .Fill(p => MathF.Abs(Sdf.Circle(p, c, 36)) - 2, new Color(0.4f, 0.48f, 0.62f, 0.35f))
            .Fill(p => Sdf.Intersect(Sdf.Circle(p, c + new Vector2(-12, -16), 22), disc(p) + 6), new Color(1, 1, 1, 0.5f));
    }

    /// <summary>
    /// Shapes are given in pixels of a 128 by 128 cell, mostly along the diagonal from lower left
    /// to upper right. Later parts cover earlier ones, so the order within a list matters, and the
    /// index becomes part of the sprite's name.
    /// </summary>
    private static void Weapons(ShelfPacker packer)
    {
        Icon(packer, 0, new (Func<Vector2, float>, Color)[]
        {
            (p => Sdf.Segment(p, new Vector2(28, 104), new Vector2(98, 30), 5, 14), Wood),
            (p => Sdf.Segment(p, new Vector2(22, 110), new Vector2(40, 92), 6.5f, 6.5f), Grip),
        });
        Icon(packer, 1, new (Func<Vector2, float>, Color)[]
        {
            (p => Sdf.Segment(p, new Vector2(30, 102), new Vector2(98, 34), 9, 9), Steel),
            (p => Sdf.Segment(p, new Vector2(22, 110), new Vector2(34, 98), 13, 13), DarkSteel),
            (p => Sdf.Segment(p, new Vector2(96, 36), new Vector2(106, 26), 13, 13), DarkSteel),
        });
        Icon(packer, 2, new (Func<Vector2, float>, Color)[]
        {
            (p => Sdf.Segment(p, new Vector2(36, 108), new Vector2(80, 48), 6, 6), Wood),
            (p => Sdf.TurnedBox(p, new Vector2(84, 40), new Vector2(28, 12), MathF.PI / 5, 4), Steel),
        });
        Icon(packer, 3, new (Func<Vector2, float>, Color)[]
        {
            (p => Sdf.Segment(p, new Vector2(22, 108), new Vector2(58, 72), 7, 7), Grip),
            (p => Sdf.Circle(p, new Vector2(78, 52), 34), DarkSteel),
            (p => Sdf.Circle(p, new Vector2(78, 52), 25), Color.FromHex(0x4A5566)),
        });
        Icon(packer, 4, new (Func<Vector2, float>, Color)[]
        {
            (p => Sdf.Segment(p, new Vector2(34, 112), new Vector2(78, 24), 6, 6), Wood),
            (p => Sdf.Intersect(Sdf.Circle(p, new Vector2(66, 44), 32), Sdf.TurnedBox(p, new Vector2(86, 50), new Vector2(22, 26), 0.45f, 2)), Steel),
        });
        Icon(packer, 5, new (Func<Vector2, float>, Color)[]
        {
            (p => Sdf.Segment(p, new Vector2(50, 78), new Vector2(104, 24), 8, 2), Steel),
            (p => Sdf.Segment(p, new Vector2(34, 70), new Vector2(58, 94), 5, 5), Color.FromHex(0xE0A82E)),
            (p => Sdf.Segment(p, new Vector2(28, 100), new Vector2(46, 82), 5, 5), Grip),
            (p => Sdf.Circle(p, new Vector2(24, 104), 7), Color.FromHex(0xE0A82E)),
        });
        Icon(packer, 6, new (Func<Vector2, float>, Color)[]
        {
            (p => Sdf.Segment(p, new Vector2(56, 72), new Vector2(104, 24), 5, 5), DarkWood),
            (p => Sdf.TurnedBox(p, new Vector2(106, 22), new Vector2(9, 6), -MathF.PI / 4, 2), Grip),
            (p => Sdf.Union(Sdf.Circle(p, new Vector2(40, 92), 24), Sdf.Circle(p, new Vector2(58, 72), 17)), Color.FromHex(0xE2483D)),
            (p => Sdf.Circle(p, new Vector2(48, 82), 7), Outline),
        });
        Icon(packer, 7, new (Func<Vector2, float>, Color)[]
        {
            (p => Sdf.Segment(p, new Vector2(26, 112), new Vector2(84, 40), 6, 6), Wood),
            (p => Sdf.TurnedBox(p, new Vector2(88, 36), new Vector2(32, 18), MathF.PI / 4.2f, 5), DarkSteel),
            (p => Sdf.TurnedBox(p, new Vector2(84, 32), new Vector2(26, 8), MathF.PI / 4.2f, 3), Steel),
        });
    }

    // A silhouette: a dark outline around the union of the parts, then each part in its colour with a highlight.
    private static void Icon(ShelfPacker packer, int index, (Func<Vector2, float> Shape, Color Color)[] parts)
    {
        var s = packer.Place($"weapon_{index}", 128, 128);
        // Distance to the nearest part. It starts at the largest float, so an empty list would
        // give no coverage and paint nothing.
        float All(Vector2 p)
        {
            var d = float.MaxValue;
            foreach (var part in parts) d = MathF.Min(d, part.Shape(p));
            return d;
        }
        // One fill of the joined shape, grown by 4, gives a single outline around the whole icon
        // and no dark lines where parts meet.
        s.Shadow(All, 6, new Vector2(0, 4), 0.45f).Fill(p => All(p) - 4, Outline);
        foreach (var part in parts)
        {
            var color = part.Color;
            // The shade depends on the height in the cell, not in the part, so all parts look lit
            // from the same side: a quarter of the way to white at the top, the colour times 0.8
            // at the bottom. The divisor 128 is the cell's height.
            s.Fill(part.Shape, p => Color.Lerp(Color.Lerp(color, Color.White, 0.25f), color * 0.8f, p.Y / 128f));
        }
    }
}
