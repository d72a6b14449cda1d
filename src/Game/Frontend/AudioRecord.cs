namespace Shatterhouse.Game.Frontend;

/// <summary>What a sound and a music track of the audio manager have in common: a named clip and the source built for it.</summary>
public abstract class AudioRecord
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

    public virtual void Pause() => source?.Pause();

    public virtual void UnPause() => source?.UnPause();
}
