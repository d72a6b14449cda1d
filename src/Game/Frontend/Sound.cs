namespace Shatterhouse.Game.Frontend;

/// <summary>A named short sound of the audio manager, with the source built for it.</summary>
public sealed class Sound : AudioRecord
{
    /// <summary>Set while the manager holds this sound paused.</summary>
    public bool HasPaused { get; private set; }

    public override void Pause()
    {
        base.Pause();
        HasPaused = true;
    }

    public override void UnPause()
    {
        base.UnPause();
        HasPaused = false;
    }
}
