namespace Shatterhouse.Engine;

public sealed partial class Runtime
{
    /// <summary>Frames in a row, up to the last one, in which a hook, routine, listener or system threw.</summary>
    public int ConsecutiveFailedFrames { get; private set; }
}
