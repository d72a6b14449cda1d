/*
 * Filters the hub's play and stop events, which carry a sound name, down to the one set here, and
 * follows the sound volume while subscribed.
 */
namespace Shatterhouse.Game.Frontend;

/// <summary>Plays the one hub sound it is named after; a request while it is still playing is ignored.</summary>
public sealed class SoundBase : MAudioSource
{
    public SoundManager.SoundName SoundName;

    public override void InitVolume()
    {
        if (SoundManager != null) SetVolume(SoundManager.SoundVolume);
    }

    public override void Subscribe()
    {
        base.Subscribe();
        SoundManager!.SoundVolumeChange += SetVolume;
        SoundManager.Play += OnPlayEvent;
        SoundManager.Stop += StopEvent;
    }

    /// <summary>
    /// Mirrors Subscribe handler for handler: the manager is kept across scene loads, so a handler
    /// left on it would still be called after this source's scene is gone.
    /// </summary>
    public override void Unsubscribe()
    {
        base.Unsubscribe();
        SoundManager!.SoundVolumeChange -= SetVolume;
        SoundManager.Play -= OnPlayEvent;
        SoundManager.Stop -= StopEvent;
    }

    public void OnPlayEvent(SoundManager.SoundName sName)
    {
        if (sName == SoundName && audioSource != null && !audioSource.IsPlaying) audioSource.Play();
    }

    public void StopEvent(SoundManager.SoundName sName)
    {
        if (sName == SoundName && audioSource != null && audioSource.IsPlaying) audioSource.Stop();
    }
}
