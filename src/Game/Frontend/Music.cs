using Shatterhouse.Engine;

namespace Shatterhouse.Game.Frontend;

/// <summary>A named music track of the audio manager; tracks loop unless told otherwise.</summary>
public sealed class Music
{
    private AudioSource? source;

    public string name = "";
    public AudioClip? clip;
    public float volume = 1f;
    public float pitch = 1f;
    public bool loop = true;
    public bool playOnAwake;
    public AudioMixerGroup? audioMixerGroup;

    public AudioSource? Source => source;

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

    public void Pause() => source?.Pause();

    public void UnPause() => source?.UnPause();
}
