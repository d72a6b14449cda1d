namespace Shatterhouse.Content;

/// <summary>Places sprite cells on a sheet row by row, with a gap so that filtering never bleeds between sprites.</summary>
internal sealed class ShelfPacker
{
    private const int Gap = 8;
    private readonly SpriteSheet sheet;
    private readonly bool paints;
    private int x = Gap, y = Gap, rowHeight;

    /// <summary>A packer for a sheet; one that does not <paramref name="paints"/> only names the cells.</summary>
    public ShelfPacker(SpriteSheet sheet, bool paints = true)
    {
        this.sheet = sheet;
        this.paints = paints;
    }

    public SpritePainter Place(string name, int width, int height, int border = 0)
    {
        if (x + width + Gap > sheet.Width)
        {
            x = Gap;
            y += rowHeight + Gap;
            rowHeight = 0;
        }
        sheet.Add(name, x, y, width, height, border);
        var painter = new SpritePainter(sheet, x, y, width, height, paints);
        x += width + Gap;
        rowHeight = Math.Max(rowHeight, height);
        return painter;
    }
}
