namespace Shatterhouse.Content;

/// <summary>Paints antialiased shapes into one cell of a sprite sheet, compositing layer over layer.</summary>
internal sealed class SpritePainter
{
    private readonly SpriteSheet sheet;
    private readonly int x0, y0, w, h;
    private readonly bool paints;

    /// <summary>A painter of one cell; one that <paramref name="paints"/> not only lays the sheet out.</summary>
    public SpritePainter(SpriteSheet sheet, int x, int y, int width, int height, bool paints = true)
    {
        this.sheet = sheet;
        this.paints = paints;
        x0 = x;
        y0 = y;
        w = width;
        h = height;
    }

    public int Width => w;
    public int Height => h;
    public Vector2 Center => new(w * 0.5f, h * 0.5f);

    /// <summary>Fills a shape (distance function over cell pixels) with a colour that may vary over the cell.</summary>
    public SpritePainter Fill(Func<Vector2, float> shape, Func<Vector2, Color> paint)
    {
        if (!paints) return this;
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var coverage = Sdf.Coverage(shape(p));
                if (coverage <= 0) continue;
                Blend(x, y, paint(p), coverage);
            }
        return this;
    }

    public SpritePainter Fill(Func<Vector2, float> shape, Color color) => Fill(shape, _ => color);

    /// <summary>A soft shadow: the shape grown and blurred by a distance, offset downwards.</summary>
    public SpritePainter Shadow(Func<Vector2, float> shape, float softness, Vector2 offset, float alpha)
    {
        if (!paints) return this;
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var d = shape(new Vector2(x + 0.5f, y + 0.5f) - offset);
                var a = Math.Clamp(1f - d / softness, 0f, 1f);
                if (a <= 0) continue;
                Blend(x, y, new Color(0.02f, 0.03f, 0.08f, alpha * a * a), 1f);
            }
        return this;
    }

    /// <summary>A vertical gradient from top to bottom of the cell.</summary>
    public Func<Vector2, Color> Vertical(Color top, Color bottom) => p => Color.Lerp(top, bottom, p.Y / h);

    private void Blend(int x, int y, Color c, float coverage)
    {
        var i = ((y0 + y) * sheet.Width + x0 + x) * 4;
        var rgba = sheet.Rgba;
        var srcA = Math.Clamp(c.A * coverage, 0f, 1f);
        var dstA = rgba[i + 3] / 255f;
        var outA = srcA + dstA * (1 - srcA);
        if (outA <= 0) return;
        for (var k = 0; k < 3; k++)
        {
            var src = k == 0 ? c.R : k == 1 ? c.G : c.B;
            var dst = rgba[i + k] / 255f;
            var value = (src * srcA + dst * dstA * (1 - srcA)) / outA;
            rgba[i + k] = (byte)(Math.Clamp(value, 0f, 1f) * 255f + 0.5f);
        }
        rgba[i + 3] = (byte)(outA * 255f + 0.5f);
    }
}
