/*
 * Checks that a sheet runs its paint callback on the first read of Rgba, and throws when a 2 by 2
 * sheet gets 3 bytes instead of 16.
 */
namespace Shatterhouse.Engine.Tests.UI;

public class SpriteSheetPaintTests
{
    [Fact]
    public void SheetPaintedLater_IsNotPaintedUntilRead_AndRefusesPixelsOfTheWrongSize()
    {
        var calls = 0;
        var sheet = new SpriteSheet("Later", 2, 2, () =>
        {
            calls++;
            return new byte[3];
        });
        sheet.Add("cell", 0, 0, 1, 1);
        Assert.False(sheet.IsPainted);
        Assert.Equal(0, calls);
        Assert.Throws<InvalidOperationException>(() => sheet.Rgba);
        Assert.Equal(1, calls);
    }
}
