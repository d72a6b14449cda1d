using System.Runtime.InteropServices;

namespace Shatterhouse.Engine;

/// <summary>
/// Flushes a directory's own entries to disk. A rename lives in the directory, not in the file: until
/// the directory is flushed, a power cut may bring back the old name, and with it the old file.
/// </summary>
public static class DirectoryFlush
{
    private const int ReadOnly = 0;
    private const int LinuxDirectoryOnly = 0x10000;
    private const int MacDirectoryOnly = 0x100000;
    private const int CloseOnExec = 0x80000;
    private const int InvalidArgument = 22;

    /// <summary>
    /// Flushes <paramref name="directory"/>; throws <see cref="IOException"/> when it cannot be opened or
    /// flushed. Where directories cannot be flushed at all (Windows, some file systems) it does nothing:
    /// there the file system orders the rename itself.
    /// </summary>
    public static void Flush(string directory)
    {
        int flags;
        if (OperatingSystem.IsLinux()) flags = ReadOnly | LinuxDirectoryOnly | CloseOnExec;
        else if (OperatingSystem.IsMacOS()) flags = ReadOnly | MacDirectoryOnly;
        else return;
        var fd = Open(directory, flags);
        if (fd < 0) throw new IOException($"{directory} cannot be opened to be flushed ({Error()})");
        try
        {
            if (Fsync(fd) != 0 && Marshal.GetLastPInvokeError() != InvalidArgument)
                throw new IOException($"{directory} cannot be flushed ({Error()})");
        }
        finally
        {
            // The flush has succeeded or thrown by now; a failed close loses nothing on disk.
            _ = Close(fd);
        }
    }

    private static string Error() => Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError());

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int fd);
}
