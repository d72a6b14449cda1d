using Shatterhouse.Content;

namespace Shatterhouse.Engine.Tests.UI;

public class SpriteSheetPaintTests
{
    [Fact]
    public void RegisteredSheet_NamesEveryCellAtOnce_AndPaintsTheSamePixelsWhenFirstRead()
    {
        var runtime = new Runtime(new RuntimeOptions());
        UiSpriteSheet.Register(runtime);
        var registered = runtime.Resources.Load<SpriteSheet>(UiSpriteSheet.Path)!;
        var painted = UiSpriteSheet.Build();
        Assert.Equal(
            painted.Sprites.Select(s => (s.Name, s.X, s.Y, s.Width, s.Height, s.Border)),
            registered.Sprites.Select(s => (s.Name, s.X, s.Y, s.Width, s.Height, s.Border)));
        Assert.Equal(painted.Rgba, registered.Rgba);
        Assert.True(registered.IsPainted);
    }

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
    }
}
