namespace Shatterhouse.Game.Frontend;

/// <summary>A named music track of the audio manager; tracks loop unless told otherwise.</summary>
public sealed class Music : AudioRecord
{
    public Music() => loop = true;
}
