namespace Shatterhouse.Engine;

/// <summary>Feeds the input state once per frame: window devices, or an input script headless.</summary>
public interface IInputSource
{
    /// <summary>Called in frame step 2, after <see cref="InputState.BeginFrame"/>.</summary>
    void Poll(Runtime runtime, InputState input);
}
