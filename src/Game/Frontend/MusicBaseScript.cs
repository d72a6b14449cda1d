/*
 * Turns the hub's music events into playback on one audio source: Subscribe hooks the volume and
 * music handlers to the sound manager, and PlayMusicClip uses the enum's number as an index into
 * the clips.
 */
namespace Shatterhouse.Game.Frontend;

/// <summary>A music player of the hub: plays the clip at a music name's index, replacing the one playing.</summary>
public sealed class MusicBaseScript : MAudioSource
{
    public AudioClip?[] _musicClips = Array.Empty<AudioClip?>();

    public override void InitVolume()
    {
        if (SoundManager != null) SetVolume(SoundManager.MusicVolume);
    }

    public override void Subscribe()
    {
        base.Subscribe();
        SoundManager!.MusicVolumeChange += SetVolume;
        SoundManager.PlayMusic += PlayMusicClip;
    }

    public override void Unsubscribe()
    {
        base.Unsubscribe();
        SoundManager!.MusicVolumeChange -= SetVolume;
        SoundManager.PlayMusic -= PlayMusicClip;
    }

    public void PlayMusicClip(SoundManager.MusicName musicClipName)
    {
        var index = (int)musicClipName;
        // Entrance is 2, so it needs at least three clips; with fewer the request is dropped
        // before the current clip is touched.
        if (index < 0 || index >= _musicClips.Length || audioSource == null) return;
        audioSource.Clip = _musicClips[index];
        audioSource.Play();
    }
}
