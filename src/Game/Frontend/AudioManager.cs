namespace Shatterhouse.Game.Frontend;

/// <summary>
/// Plays the game's named sounds and music tracks. One lives for the whole run, so music carries on
/// across scene loads; at most one track is current, and starting another stops it.
/// </summary>
public sealed class AudioManager : Component
{
    /// <summary>The audio manager of a runtime, or null; test it with <see cref="Component.Live"/>.</summary>
    public static AudioManager? Of(Runtime runtime) => runtime.Services.Find<AudioManager>();

    public Sound[] sounds = Array.Empty<Sound>();
    public Music[] music = Array.Empty<Music>();

    private Music? currentMusic;
    private SceneObject? soundsHolder;
    private SceneObject? musicHolder;

    internal Music? CurrentMusic => currentMusic;

    protected override void OnCreated()
    {
        if (!KeptSingleton.Claim(this)) return;
        soundsHolder = SceneObject.CreateChild("Sounds");
        musicHolder = SceneObject.CreateChild("Music");
        foreach (var sound in sounds) sound.SetSource(NewSource(soundsHolder, sound.name));
        foreach (var track in music) track.SetSource(NewSource(musicHolder, track.name));
    }

    private static AudioSource NewSource(SceneObject holder, string name)
    {
        var source = holder.CreateChild(name).AddComponent<AudioSource>();
        // Playback starts only when asked; the record copies its own play-on-awake flag right after.
        source.PlayOnAwake = false;
        return source;
    }

    public void PlaySound(string name)
    {
        foreach (var sound in sounds)
        {
            if (sound.name != name) continue;
            sound.Play();
            return;
        }
        Log.Info("Неправильное имя звук " + name);
    }

    public void PlayMusic(string name)
    {
        foreach (var track in music)
        {
            if (track.name != name) continue;
            currentMusic?.Stop();
            currentMusic = track;
            track.Play();
            return;
        }
        Log.Info("Неправильное имя музыки " + name);
    }

    public void StopMusic() => currentMusic?.Stop();

    public void Pause()
    {
        currentMusic?.Pause();
        foreach (var sound in sounds)
            if (sound.Source != null && sound.Source.IsPlaying) sound.Pause();
    }

    public void UnPause()
    {
        currentMusic?.UnPause();
        foreach (var sound in sounds)
            if (sound.HasPaused) sound.UnPause();
    }
}
