using Shatterhouse.Engine;

namespace Shatterhouse.Content;

/// <summary>Places sprite cells on a sheet row by row, with a gap so that filtering never bleeds between sprites.</summary>
internal sealed class ShelfPacker
{
    private const int Gap = 8;
    private readonly SpriteSheet sheet;
    private int x = Gap, y = Gap, rowHeight;

    public ShelfPacker(SpriteSheet sheet) => this.sheet = sheet;

    public SpritePainter Place(string name, int width, int height, int border = 0)
    {
        if (x + width + Gap > sheet.Width)
        {
            x = Gap;
            y += rowHeight + Gap;
            rowHeight = 0;
        }
        sheet.Add(name, x, y, width, height, border);
        var painter = new SpritePainter(sheet, x, y, width, height);
        x += width + Gap;
        rowHeight = Math.Max(rowHeight, height);
        return painter;
    }
}
