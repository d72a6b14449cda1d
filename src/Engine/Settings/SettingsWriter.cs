namespace Shatterhouse.Engine;

/// <summary>
/// Writes a settings file off the main thread. Only the newest snapshot handed over is written (one
/// waiting to start is replaced by a newer one), one write at a time, each durably: temporary file,
/// flush to disk, rename, flush of the directory that holds the new name. Outcomes are queued for the owner to report on its own thread.
/// </summary>
internal sealed class SettingsWriter(string path) : IThreadPoolWorkItem
{
    private readonly object gate = new();
    private readonly Queue<WriteOutcome> outcomes = new();
    private string? pending;
    private bool running;

    /// <summary>Hands a snapshot over; a snapshot still waiting is dropped for it.</summary>
    public void Post(string snapshot)
    {
        lock (gate)
        {
            pending = snapshot;
            if (running) return;
            running = true;
        }
        // The writer is its own work item, so handing over a snapshot allocates nothing more.
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>Blocks until every snapshot handed over so far has been written or has failed.</summary>
    public void WaitUntilIdle()
    {
        lock (gate)
        {
            while (running) Monitor.Wait(gate);
        }
    }

    /// <summary>Takes the oldest outcome not yet reported.</summary>
    public bool TryTakeOutcome(out WriteOutcome outcome)
    {
        lock (gate) return outcomes.TryDequeue(out outcome);
    }

    void IThreadPoolWorkItem.Execute()
    {
        while (TakePending() is { } snapshot)
        {
            var failure = TryWrite(snapshot);
            lock (gate) outcomes.Enqueue(new WriteOutcome(snapshot, failure));
        }
    }

    private string? TakePending()
    {
        lock (gate)
        {
            var snapshot = pending;
            pending = null;
            if (snapshot != null) return snapshot;
            running = false;
            Monitor.PulseAll(gate);
            return null;
        }
    }

    // Nothing may escape a thread-pool item (it would end the process): every failure becomes an outcome.
    private string? TryWrite(string snapshot)
    {
        try
        {
            WriteAtomically(snapshot);
            return null;
        }
        catch (Exception e)
        {
            return e.Message;
        }
    }

    private void WriteAtomically(string content)
    {
        var directory = Path.GetDirectoryName(path)!;
        Directory.CreateDirectory(directory);
        // Found before the temporary file is written and synced, so a blocked path costs no disk flush per write.
        if (Directory.Exists(path)) throw new IOException($"{path} is a directory");
        var temp = SettingsStore.TemporaryPath(directory, Environment.ProcessId);
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var writer = new StreamWriter(stream))
            {
                writer.Write(content);
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        DirectoryFlush.Flush(directory);
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Removed at the next start.
        }
    }
}
