using System.Runtime.InteropServices;

namespace Shatterhouse.Engine.Desktop;

/// <summary>
/// Asks the X server named in DISPLAY whether it takes connections. The window library crashes the
/// process when the display is named but unreachable (a stale DISPLAY over ssh, a stopped Xvfb), so
/// the host asks first and can exit with a message instead.
/// </summary>
internal static unsafe class X11Probe
{
    /// <summary>False only when the X library is there and refused the display; true when it cannot tell.</summary>
    public static bool CanOpen(string display)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var library)) return true;
        try
        {
            if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open) ||
                !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close)) return true;
            var name = Marshal.StringToCoTaskMemUTF8(display);
            try
            {
                var connection = ((delegate* unmanaged[Cdecl]<nint, nint>)open)(name);
                if (connection == 0) return false;
                ((delegate* unmanaged[Cdecl]<nint, int>)close)(connection);
                return true;
            }
            finally
            {
                Marshal.FreeCoTaskMem(name);
            }
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }
}
