/*
 * Compares the registered UI sprite sheet with one built directly, first by cell names and
 * rectangles, then by pixels.
 */
namespace Shatterhouse.Content.Tests.Sprites;

public class UiSpriteSheetTests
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
        // Checked last, because reading Rgba in the line above is what must have caused the
        // painting.
        Assert.True(registered.IsPainted);
    }
}
