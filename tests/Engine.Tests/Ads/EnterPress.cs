namespace Shatterhouse.Engine.Tests.Ads;

/// <summary>Presses Enter on the next frame and lets it go on the one after, as a keyboard would.</summary>
internal sealed class EnterPress : IInputSource
{
    private int frames;

    public void Press() => frames = 2;

    public void Poll(Runtime runtime, InputState input)
    {
        if (frames == 0) return;
        input.SetKey(Key.Enter, frames == 2);
        frames--;
    }
}
