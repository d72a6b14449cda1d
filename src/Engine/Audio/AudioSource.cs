namespace Shatterhouse.Engine;

/// <summary>
/// Plays a clip on its scene object, routed through a mixer group. Playback runs in real time, so
/// pausing the game (time scale 0) does not pause sounds: <see cref="Pause"/> does. A source that
/// is disabled or whose object goes inactive stops.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? clip;
    private bool playing;
    private bool paused;
    internal double position;
    internal double renderPosition;
    internal bool renderDone;
    internal float renderGain = -1f;
    internal int systemSlot = -1;

    /// <summary>Linear volume, 0 to 1.</summary>
    public float Volume = 1f;

    /// <summary>Playback rate: 2 plays an octave up and twice as fast; 0 holds.</summary>
    public float Pitch = 1f;

    /// <summary>Whether the clip starts over when it ends.</summary>
    public bool Loop;

    /// <summary>Start playing as soon as the source is enabled with a clip.</summary>
    public bool PlayOnAwake = true;

    /// <summary>The mixer group this source is heard through; null goes straight to the output.</summary>
    public AudioMixerGroup? Group;

    /// <summary>The clip to play; changing it stops the source.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            Stop();
            clip = value;
        }
    }

    /// <summary>True from <see cref="Play"/> until the clip runs out (never, when looping) or the source stops; false while paused.</summary>
    public bool IsPlaying => playing && !paused;

    /// <summary>True while a playing source is held by <see cref="Pause"/>.</summary>
    public bool IsPaused => playing && paused;

    /// <summary>Playback position in seconds of the clip.</summary>
    public new float Time
    {
        get => clip == null ? 0 : (float)(position / clip.SampleRate);
        set
        {
            if (clip == null) return;
            position = Math.Clamp(value, 0, clip.Length) * (double)clip.SampleRate;
            renderPosition = position;
        }
    }

    /// <summary>The gain the mix gives this source now: volume times its group's volumes.</summary>
    public float EffectiveVolume => MathF.Max(0, Volume) * (Group?.EffectiveVolume ?? 1f);

    /// <summary>Plays the clip from the start; restarts it when already playing. Does nothing without a clip or while disabled.</summary>
    public void Play()
    {
        if (clip == null || !EnabledInTree) return;
        playing = true;
        paused = false;
        position = 0;
        renderPosition = 0;
        renderDone = false;
        Runtime.System<AudioSystem>().Add(this);
    }

    /// <summary>Stops and rewinds.</summary>
    public void Stop()
    {
        playing = false;
        paused = false;
        position = 0;
        renderPosition = 0;
    }

    /// <summary>Holds a playing source where it is; does nothing to a stopped one.</summary>
    public void Pause()
    {
        if (playing) paused = true;
    }

    /// <summary>Carries on from where <see cref="Pause"/> held it.</summary>
    public void UnPause() => paused = false;

    protected override void OnEnabled()
    {
        Runtime.System<AudioSystem>().Add(this);
        if (PlayOnAwake && clip != null) Play();
    }

    protected override void OnDisabled()
    {
        Stop();
        Runtime.FindSystem<AudioSystem>()?.Remove(this);
    }

    // Moves the heard position by real seconds; a clip that runs out ends the playing state.
    internal void Advance(float seconds)
    {
        if (!playing || paused || clip == null) return;
        position += seconds * MathF.Max(0, Pitch) * clip.SampleRate;
        var length = clip.Samples.Length;
        if (position < length) return;
        if (Loop && length > 0) position %= length;
        else Stop();
    }
}
