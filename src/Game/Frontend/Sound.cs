using Shatterhouse.Engine;

namespace Shatterhouse.Game.Frontend;

/// <summary>A named short sound of the audio manager, with the source built for it.</summary>
public sealed class Sound
{
    private AudioSource? source;

    public string name = "";
    public AudioClip? clip;
    public float volume = 1f;
    public float pitch = 1f;
    public bool loop;
    public bool playOnAwake;
    public AudioMixerGroup? audioMixerGroup;

    public AudioSource? Source => source;

    /// <summary>Set while the manager holds this sound paused.</summary>
    public bool HasPaused { get; private set; }

    public void SetSource(AudioSource _source)
    {
        source = _source;
        source.Clip = clip;
        source.Pitch = pitch;
        source.Volume = volume;
        source.PlayOnAwake = playOnAwake;
        source.Loop = loop;
        source.Group = audioMixerGroup;
    }

    public void Play() => source?.Play();

    public void Stop() => source?.Stop();

    public void Pause()
    {
        source?.Pause();
        HasPaused = true;
    }

    public void UnPause()
    {
        source?.UnPause();
        HasPaused = false;
    }
}
