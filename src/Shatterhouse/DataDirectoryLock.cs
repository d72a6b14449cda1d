namespace Shatterhouse;

/// <summary>
/// An exclusive lock on the data directory for the whole run: two game processes on one directory
/// would each write their own progress over the other's. The operating system drops the lock when
/// the process ends, however it ends, so a crash leaves nothing to clean up. A directory whose lock
/// cannot be taken at all (the lock file is a directory, a link to nowhere, unreadable) is refused
/// just as one in use is: the lock is the only thing that keeps a second process out.
/// </summary>
internal sealed class DataDirectoryLock : IDisposable
{
    public const string FileName = ".lock";

    // The errors with which the lock is refused because another process holds it: EWOULDBLOCK on
    // Linux (11) and macOS (35), a sharing or lock violation on Windows.
    private static readonly int[] HeldElsewhere = { 11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021) };

    private readonly FileStream stream;

    private DataDirectoryLock(FileStream stream) => this.stream = stream;

    /// <summary>Takes the lock; null, with the reason in words, when another process holds it or it cannot be taken.</summary>
    public static DataDirectoryLock? TryAcquire(string directory, out string refusal)
    {
        refusal = "";
        try
        {
            Directory.CreateDirectory(directory);
            return new DataDirectoryLock(Open(Path.Combine(directory, FileName)));
        }
        catch (IOException e) when (Array.IndexOf(HeldElsewhere, e.HResult) >= 0)
        {
            refusal = "is in use by another game process";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            refusal = $"cannot be locked ({e.Message}), so it may be in use by another game process";
        }
        return null;
    }

    // A lock file that this user may only read still takes the lock: the lock is on the file, not on
    // its contents. In a folder that cannot be written, the store then reports its own failing writes.
    private static FileStream Open(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException) when (File.Exists(path))
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
        }
    }

    public void Dispose() => stream.Dispose();
}
