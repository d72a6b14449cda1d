using System.Runtime.InteropServices;
using System.Text;

namespace Shatterhouse.Engine;

/// <summary>
/// Reads small text files that come from outside (settings, input scripts) without trusting what the
/// path names: a FIFO would block the read forever and a device such as /dev/zero never ends, so only
/// regular files are opened, and never more than a cap of bytes is read.
/// </summary>
public static class RegularFile
{
    private const int AtCurrentDirectory = -100;
    private const uint StatxType = 1;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int StatxSize = 256;
    private const int StatxModeOffset = 28;

    /// <summary>
    /// The whole file as UTF-8 text. Throws <see cref="IOException"/> with a message for the user when
    /// the path is not a regular file or holds more than <paramref name="maxBytes"/> bytes.
    /// </summary>
    public static string ReadAllText(string path, int maxBytes)
    {
        if (!IsRegular(path)) throw new IOException($"{path} is not a regular file");
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var buffer = new byte[maxBytes + 1];
        var length = 0;
        int read;
        // Read one byte past the cap so that a file that grew after the check is refused as well.
        while (length < buffer.Length && (read = stream.Read(buffer, length, buffer.Length - length)) > 0) length += read;
        if (length > maxBytes) throw new IOException($"{path} is larger than {maxBytes} bytes");
        // A byte order mark, as some editors write, is not part of the text.
        var start = length >= 3 && buffer[0] == 0xEF && buffer[1] == 0xBB && buffer[2] == 0xBF ? 3 : 0;
        return new UTF8Encoding(false, throwOnInvalidBytes: false).GetString(buffer, start, length - start);
    }

    /// <summary>
    /// True when the path (after symbolic links) names a regular file. Where the kind of a file cannot
    /// be asked, an existing non-directory counts as regular and the byte cap is the only guard.
    /// </summary>
    public static bool IsRegular(string path)
    {
        if (!File.Exists(path)) return false;
        if (!OperatingSystem.IsLinux()) return true;
        try
        {
            var buffer = new byte[StatxSize];
            if (Statx(AtCurrentDirectory, path, 0, StatxType, buffer) != 0) return false;
            return (BitConverter.ToUInt16(buffer, StatxModeOffset) & TypeMask) == RegularType;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }

    // statx's record has the same layout on every Linux architecture, unlike stat's.
    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int directory, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] result);
}
