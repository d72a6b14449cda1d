namespace Shatterhouse.Game.Tests.Play;

/// <summary>
/// Feeds key changes in frame step 2, as the window's keyboard does: a key set here goes down on the
/// next frame and stays held until it is released.
/// </summary>
internal sealed class KeyFeed : IInputSource
{
    private readonly Queue<(Key Key, bool Down)> pending = new();

    public void Set(Key key, bool down) => pending.Enqueue((key, down));

    public void Poll(Runtime runtime, InputState input)
    {
        while (pending.TryDequeue(out var change)) input.SetKey(change.Key, change.Down);
    }
}
