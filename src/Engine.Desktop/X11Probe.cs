using System.Runtime.InteropServices;

namespace Shatterhouse.Engine.Desktop;

/// <summary>
/// Asks the X server named in DISPLAY whether it takes connections. The window library crashes the
/// process when the display is named but unreachable (a stale DISPLAY over ssh, a stopped Xvfb), so
/// the host asks first and can exit with a message instead.
/// </summary>
internal static unsafe class X11Probe
{
    private static delegate* unmanaged[Cdecl]<nint, int> close;
    private static nint connection;

    /// <summary>
    /// False only when the X library is there and refused the display; true when it cannot tell.
    /// The connection stays open until <see cref="Release"/>: a bare X server resets itself when its
    /// last client leaves and refuses connections meanwhile, which would fail the window opened next.
    /// </summary>
    public static bool CanOpen(string display)
    {
        Release();
        if (!NativeLibrary.TryLoad("libX11.so.6", out var library)) return true;
        if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open) ||
            !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var closeExport)) return true;
        close = (delegate* unmanaged[Cdecl]<nint, int>)closeExport;
        var name = Marshal.StringToCoTaskMemUTF8(display);
        try
        {
            connection = ((delegate* unmanaged[Cdecl]<nint, nint>)open)(name);
            return connection != 0;
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
        }
    }

    /// <summary>Closes the probe's connection, once the window holds its own.</summary>
    public static void Release()
    {
        if (connection == 0) return;
        close(connection);
        connection = 0;
    }
}
