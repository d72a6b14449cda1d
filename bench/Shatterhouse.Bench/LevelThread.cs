using Shatterhouse.Engine;

namespace Shatterhouse.Bench;

/// <summary>
/// A runtime living on a thread of its own, so that two levels can be measured in turn within one run:
/// the game's managers are single instances per thread, and each runtime keeps to its thread.
/// </summary>
internal sealed class LevelThread : IDisposable
{
    private readonly Thread thread;
    private readonly SemaphoreSlim go = new(0);
    private readonly SemaphoreSlim done = new(0);
    private Action<Runtime>? work;
    private Exception? failure;
    private bool stop;

    public LevelThread(string name, Func<Runtime> create)
    {
        thread = new Thread(() => Loop(create)) { Name = name, IsBackground = true };
        thread.Start();
        done.Wait();
        Rethrow();
    }

    /// <summary>Runs work on the level's thread and waits for it.</summary>
    public void Run(Action<Runtime> action)
    {
        work = action;
        go.Release();
        done.Wait();
        Rethrow();
    }

    private void Loop(Func<Runtime> create)
    {
        Runtime? runtime = null;
        try
        {
            runtime = create();
        }
        catch (Exception e)
        {
            failure = e;
        }
        done.Release();
        while (runtime != null)
        {
            go.Wait();
            if (stop) break;
            try
            {
                work!(runtime);
            }
            catch (Exception e)
            {
                failure = e;
            }
            done.Release();
        }
    }

    private void Rethrow()
    {
        if (failure != null) throw new InvalidOperationException($"{thread.Name} failed", failure);
    }

    public void Dispose()
    {
        stop = true;
        go.Release();
        thread.Join();
    }
}
