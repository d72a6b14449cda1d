using System.Runtime.InteropServices;

namespace Shatterhouse.Engine.Desktop;

/// <summary>
/// Hands the driver the drawing queued so far (glFlush). A software rasteriser sorts a whole frame
/// into screen tiles before it draws any of them, so its drawing threads sit idle while the main
/// thread is still submitting; flushing every few thousand triangles lets them start on the first
/// part of the frame. On a graphics card a flush is only a hint and costs next to nothing.
/// </summary>
internal static unsafe class DriverFlush
{
    private static readonly delegate* unmanaged[Cdecl]<void> Flush = Find();

    /// <summary>Whether the flush entry point was found; without it <see cref="Submit"/> does nothing.</summary>
    public static bool Available => Flush != null;

    public static void Submit()
    {
        if (Flush != null) Flush();
    }

    private static delegate* unmanaged[Cdecl]<void> Find()
    {
        foreach (var name in new[] { "libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var export))
                return (delegate* unmanaged[Cdecl]<void>)export;
        }
        return null;
    }
}
