namespace Shatterhouse.Game.Tests;

/// <summary>Makes sure the sheet "UI/UX" with the sprites the game asks for exists before a scene loads.</summary>
internal static class TestSprites
{
    public static SpriteSheet Ensure(Runtime runtime)
    {
        var sheet = runtime.Resources.Load<SpriteSheet>("UI/UX");
        if (sheet != null) return sheet;
        sheet = new SpriteSheet("UI/UX", 64, 16);
        sheet.Add("star_empty", 0, 0, 16, 16);
        sheet.Add("star_fill", 16, 0, 16, 16);
        sheet.Add("crosshair", 32, 0, 16, 16);
        sheet.Add("crosshair_active", 48, 0, 16, 16);
        runtime.Resources.Register("UI/UX", sheet);
        return sheet;
    }
}
