using Raylib_cs;

namespace Shatterhouse.Engine.Desktop;

/// <summary>
/// Where the window stood and how large it was when the game last closed, and whether it filled the
/// screen; kept in a store of its own, so that forgetting the game's progress does not forget the
/// window, and a window placement never counts as progress.
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    /// <summary>The file the placement is kept in, in the data directory.</summary>
    public const string FileName = "window.json";

    public const string XKey = "Window X", YKey = "Window Y", WidthKey = "Window Width", HeightKey = "Window Height", FullscreenKey = "Window Fullscreen";

    /// <summary>The smallest window the game's layout is made for.</summary>
    public const int MinWidth = 480, MinHeight = 270;

    /// <summary>The stored placement, or null when none was stored (or it is incomplete).</summary>
    public static WindowPlacement? Load(SettingsStore store)
    {
        if (!store.IsInt(XKey) || !store.IsInt(YKey) || !store.IsInt(WidthKey) || !store.IsInt(HeightKey)) return null;
        return new WindowPlacement(store.GetInt(XKey), store.GetInt(YKey), store.GetInt(WidthKey), store.GetInt(HeightKey),
            store.GetInt(FullscreenKey) != 0);
    }

    public void Save(SettingsStore store)
    {
        store.SetInt(XKey, X);
        store.SetInt(YKey, Y);
        store.SetInt(WidthKey, Width);
        store.SetInt(HeightKey, Height);
        store.SetInt(FullscreenKey, Fullscreen ? 1 : 0);
    }

    /// <summary>
    /// The placement moved and shrunk as little as needed to lie wholly on one of the screens (given
    /// as position and size each): the screen that holds its centre, else the first. A screen may have
    /// been unplugged or its resolution lowered since the placement was stored.
    /// </summary>
    public WindowPlacement HeldTo(IReadOnlyList<(Vector2 Position, Vector2 Size)> screens)
    {
        if (screens.Count == 0) return this;
        var centre = new Vector2(X + Width / 2f, Y + Height / 2f);
        var screen = screens[0];
        foreach (var s in screens)
        {
            if (centre.X >= s.Position.X && centre.Y >= s.Position.Y && centre.X < s.Position.X + s.Size.X && centre.Y < s.Position.Y + s.Size.Y)
            {
                screen = s;
                break;
            }
        }
        var (left, top, screenWidth, screenHeight) = ((int)screen.Position.X, (int)screen.Position.Y, (int)screen.Size.X, (int)screen.Size.Y);
        var width = Math.Clamp(Width, Math.Min(MinWidth, screenWidth), screenWidth);
        var height = Math.Clamp(Height, Math.Min(MinHeight, screenHeight), screenHeight);
        var x = Math.Clamp(X, left, left + screenWidth - width);
        var y = Math.Clamp(Y, top, top + screenHeight - height);
        return this with { X = x, Y = y, Width = width, Height = height };
    }

    /// <summary>The screens the window system reports, as position and size each; empty before the window opens.</summary>
    public static List<(Vector2 Position, Vector2 Size)> Screens()
    {
        var screens = new List<(Vector2, Vector2)>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var size = new Vector2(Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
            if (size.X > 0 && size.Y > 0) screens.Add((Raylib.GetMonitorPosition(i), size));
        }
        return screens;
    }
}
