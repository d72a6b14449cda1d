namespace Shatterhouse.Engine;

/// <summary>A named rectangle of a sprite sheet, in pixels from the sheet's top-left corner.</summary>
public sealed class Sprite
{
    public Sprite(string name, SpriteSheet sheet, int x, int y, int width, int height, int border = 0)
    {
        Name = name;
        Sheet = sheet;
        X = x;
        Y = y;
        Width = width;
        Height = height;
        Border = border;
    }

    public string Name { get; }
    public SpriteSheet Sheet { get; }
    public int X { get; }
    public int Y { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Pixels on each side that keep their size when the sprite is stretched (nine-slice); 0 stretches all.</summary>
    public int Border { get; }

    public override string ToString() => Name;
}
