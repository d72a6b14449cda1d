using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Shatterhouse.Engine.Desktop;

/// <summary>
/// Keeps the sound library of Linux quiet while the audio device is probed. On a machine without a
/// sound card it prints some forty lines of configuration errors to standard error, which would
/// bury the one line that says the game runs silent.
/// </summary>
internal static unsafe class AlsaMessages
{
    private static delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int> setHandler;
    private static bool looked;

    /// <summary>Drops the library's error messages until <see cref="Restore"/>; does nothing where it is absent.</summary>
    public static void Silence()
    {
        if (!Find()) return;
        setHandler(&Ignore);
    }

    /// <summary>Puts the library's own message printer back.</summary>
    public static void Restore()
    {
        if (!Find()) return;
        setHandler(null);
    }

    private static bool Find()
    {
        if (looked) return setHandler != null;
        looked = true;
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var library)) return false;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var export)) return false;
        setHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int>)export;
        return true;
    }

    // The library's handler is variadic; a callee that reads only the fixed arguments is safe with
    // the C calling conventions, which leave the extra ones to the caller.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format)
    {
    }
}
