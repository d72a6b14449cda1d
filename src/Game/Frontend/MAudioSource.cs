namespace Shatterhouse.Game.Frontend;

/// <summary>
/// Base of the audio-source components that answer the sound event hub: takes the audio source of
/// its object, subscribes to the hub that exists when it starts, and follows its pause and resume.
/// A component started while there is no hub keeps the scene's volume and ignores every event.
/// </summary>
public abstract class MAudioSource : Component
{
    public AudioSource? audioSource;
    public SoundManager? SoundManager;
    public bool isPaused;
    public bool isSubscribed;

    protected override void OnCreated() => audioSource = GetComponent<AudioSource>();

    protected override void OnStart()
    {
        SoundManager = Live(SoundManager.Of(Runtime)) ? SoundManager.Of(Runtime) : null;
        InitVolume();
        if (SoundManager != null) Subscribe();
    }

    public virtual void Subscribe()
    {
        isSubscribed = true;
        SoundManager!.AudioPause += Pause;
        SoundManager.AudioResume += Resume;
    }

    public virtual void Unsubscribe()
    {
        isSubscribed = false;
        SoundManager!.AudioPause -= Pause;
        SoundManager.AudioResume -= Resume;
    }

    public virtual void InitVolume() { }

    public virtual void SetVolume(float volume)
    {
        if (audioSource != null) audioSource.Volume = volume;
    }

    public virtual void Pause()
    {
        audioSource?.Pause();
        isPaused = true;
    }

    public virtual void Resume()
    {
        if (!isPaused) return;
        isPaused = false;
        audioSource?.UnPause();
    }

    protected override void OnDestroyed()
    {
        if (isSubscribed && Live(SoundManager)) Unsubscribe();
    }
}
