using Raylib_cs;

namespace Shatterhouse.Engine.Desktop;

/// <summary>The native window: opening it (or explaining why not), fullscreen, and screenshots.</summary>
public static class DesktopWindow
{
    /// <summary>Whether a display server is named in the environment and answers; gives the reason when not.</summary>
    public static bool DisplayAvailable(out string reason)
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            var x = Environment.GetEnvironmentVariable("DISPLAY");
            var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
            if (string.IsNullOrEmpty(x) && string.IsNullOrEmpty(wayland))
            {
                reason = "no display found (DISPLAY is not set)";
                return false;
            }
            if (!string.IsNullOrEmpty(x) && !X11Probe.CanOpen(x))
            {
                reason = $"the display {x} cannot be opened";
                return false;
            }
        }
        reason = "";
        return true;
    }

    /// <summary>The highest frame rate the game's frame loop runs at.</summary>
    public const int MaxFrameRate = 60;

    /// <summary>Opens a resizable window, its frame loop held to <paramref name="frameRateCap"/> frames a second when above 0; false when the platform refused.</summary>
    public static bool Open(int width, int height, string title, bool vsync, int frameRateCap = 0)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, title);
        X11Probe.Release();
        if (!Raylib.IsWindowReady()) return false;
        Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        if (frameRateCap > 0) Raylib.SetTargetFPS(frameRateCap);
        return true;
    }

    public static Vector2 Size => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>True while the window fills the screen (borderless).</summary>
    public static bool Fullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>The window's position and size on the desktop, and whether it fills the screen.</summary>
    public static WindowPlacement Placement
    {
        get
        {
            var position = Raylib.GetWindowPosition();
            return new WindowPlacement((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Fullscreen);
        }
    }

    /// <summary>Moves and sizes the open window as placed, held to the screens there are now, and fills the screen if it did.</summary>
    public static void Place(WindowPlacement placement)
    {
        var held = placement.HeldTo(WindowPlacement.Screens());
        Raylib.SetWindowSize(held.Width, held.Height);
        Raylib.SetWindowPosition(held.X, held.Y);
        if (held.Fullscreen != Fullscreen) Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>F11 or Alt+Enter switch between a window and borderless fullscreen.</summary>
    public static void HandleFullscreenKeys()
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter)))
            Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Saves what has been drawn so far this frame as a PNG; call before EndDrawing. False, with the reason, when it could not be written.</summary>
    public static bool SaveScreenshot(string path, out string reason)
    {
        reason = "";
        try
        {
            var directory = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            reason = e.Message;
            return false;
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!ok) reason = "the image could not be written there";
        return ok;
    }

    public static void Close() => Raylib.CloseWindow();
}
