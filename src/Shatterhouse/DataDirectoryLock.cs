namespace Shatterhouse;

/// <summary>
/// An exclusive lock on the data directory for the whole run: two game processes on one directory
/// would each write their own progress over the other's. The operating system drops the lock when
/// the process ends, however it ends, so a crash leaves nothing to clean up.
/// </summary>
internal sealed class DataDirectoryLock : IDisposable
{
    public const string FileName = ".lock";

    // The errors with which the lock is refused because another process holds it: EWOULDBLOCK on
    // Linux (11) and macOS (35), a sharing or lock violation on Windows.
    private static readonly int[] HeldElsewhere = { 11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021) };

    private readonly FileStream? stream;

    private DataDirectoryLock(FileStream? stream, string? problem)
    {
        this.stream = stream;
        Problem = problem;
    }

    /// <summary>Why no lock is held although the directory is free (it cannot be written, say); null when locked.</summary>
    public string? Problem { get; }

    /// <summary>Takes the lock; null when another process holds it.</summary>
    public static DataDirectoryLock? TryAcquire(string directory)
    {
        try
        {
            Directory.CreateDirectory(directory);
            var path = Path.Combine(directory, FileName);
            return new DataDirectoryLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), null);
        }
        catch (IOException e) when (Array.IndexOf(HeldElsewhere, e.HResult) >= 0)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A directory that cannot be written cannot be lost to a second writer either; the store
            // reports its own failing writes.
            return new DataDirectoryLock(null, e.Message);
        }
    }

    public void Dispose() => stream?.Dispose();
}
