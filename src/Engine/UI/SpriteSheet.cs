namespace Shatterhouse.Engine;

/// <summary>An RGBA image (rows from the top, 4 bytes a pixel, straight alpha) with named sprites on it.</summary>
public sealed class SpriteSheet
{
    private readonly List<Sprite> sprites = new();

    private readonly byte[]? rgba;
    private readonly Lazy<byte[]>? painted;

    public SpriteSheet(string name, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A sheet needs a positive size.");
        Name = name;
        Width = width;
        Height = height;
        rgba = new byte[width * height * 4];
    }

    /// <summary>
    /// A sheet whose pixels are painted when something first reads them: without a window nothing
    /// does, and a window can have them painted on a worker while the first scene builds.
    /// <paramref name="paint"/> returns width × height × 4 bytes.
    /// </summary>
    public SpriteSheet(string name, int width, int height, Func<byte[]> paint)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A sheet needs a positive size.");
        Name = name;
        Width = width;
        Height = height;
        painted = new Lazy<byte[]>(() =>
        {
            var pixels = paint();
            if (pixels.Length != width * height * 4) throw new InvalidOperationException($"Sheet \"{name}\" was painted at the wrong size.");
            return pixels;
        });
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The pixels, four bytes each; painted on first read for a sheet that paints later.</summary>
    public byte[] Rgba => rgba ?? painted!.Value;

    /// <summary>True once the pixels exist.</summary>
    public bool IsPainted => rgba != null || painted!.IsValueCreated;

    /// <summary>Starts painting on a worker, for a sheet that paints later and has not yet.</summary>
    public void PaintInBackground()
    {
        if (!IsPainted) Task.Run(() => _ = Rgba);
    }

    /// <summary>The sprites in the order they were added.</summary>
    public IReadOnlyList<Sprite> Sprites => sprites;

    /// <summary>Backend data (the uploaded texture); owned by the renderer backend.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>The first sprite with exactly this name, or null.</summary>
    public Sprite? Find(string name)
    {
        foreach (var s in sprites)
            if (s.Name == name) return s;
        return null;
    }

    /// <summary>Names a rectangle of the sheet.</summary>
    public Sprite Add(string name, int x, int y, int width, int height, int border = 0)
    {
        if (x < 0 || y < 0 || width <= 0 || height <= 0 || x + width > Width || y + height > Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Sprite \"{name}\" does not fit on the sheet.");
        var sprite = new Sprite(name, this, x, y, width, height, border);
        sprites.Add(sprite);
        return sprite;
    }
}
