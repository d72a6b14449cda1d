namespace Shatterhouse.Engine;

/// <summary>An RGBA image (rows from the top, 4 bytes a pixel, straight alpha) with named sprites on it.</summary>
public sealed class SpriteSheet
{
    private readonly List<Sprite> sprites = new();

    public SpriteSheet(string name, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A sheet needs a positive size.");
        Name = name;
        Width = width;
        Height = height;
        Rgba = new byte[width * height * 4];
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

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
