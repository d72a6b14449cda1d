namespace Shatterhouse.Game.Frontend;

/// <summary>
/// A hub of audio events: it plays nothing itself, it tells the audio-source components placed in
/// the scenes to play, stop, switch music, pause, resume or change volume. It also keeps the
/// player's sound and music volumes in the settings store. Kept across scene loads.
/// </summary>
public sealed class SoundManager : Component
{
    /// <summary>The sound manager of a runtime, or null; test it with <see cref="Component.Live"/>.</summary>
    public static SoundManager? Of(Runtime runtime) => runtime.Services.Find<SoundManager>();

    public const string SoundVolumeKey = "SoundVolume";
    public const string MusicVolumeKey = "MusicVolume";

    public enum SoundName
    {
        Hit = 0,
        Swing = 1,
        WoodenBreak = 2,
        CollectCoin = 3,
        Punch = 4,
        Punch2 = 5,
        Roulette = 6,
        RouletteSpin = 7,
        WinGetItem = 8,
        Applause = 9,
        // A looping ambience: with the default name of 0 it would stop whenever a Hit was stopped.
        ServerHum = 10,
    }

    public enum MusicName
    {
        Level = 0,
        Win = 1,
        Entrance = 2,
    }

    public delegate void VolumeMethodContainer(float volume);

    public delegate void MethodContainer();

    public delegate void PlayContainer(SoundName sName);

    public delegate void PlayMusicContainer(MusicName mName);

    public event VolumeMethodContainer? SoundVolumeChange;
    public event VolumeMethodContainer? MusicVolumeChange;
    public event MethodContainer? AudioPause;
    public event MethodContainer? AudioResume;
    public event PlayContainer? Play;
    public event PlayContainer? Stop;
    public event PlayMusicContainer? PlayMusic;

    // A stored value outside 0 to 1 (a hand-edited or damaged file) is read as the nearest end, so no
    // source is ever driven past full scale.
    public float SoundVolume
    {
        get => Stored(SoundVolumeKey);
        set => StoreNow(SoundVolumeKey, value);
    }

    public float MusicVolume
    {
        get => Stored(MusicVolumeKey);
        set => StoreNow(MusicVolumeKey, value);
    }

    /// <summary>Whether anything listens for <see cref="Play"/>.</summary>
    public bool HasPlayListeners => Play != null;

    protected override void OnCreated() => KeptSingleton.Claim(this);

    public void PlaySound(SoundName sName) => Play?.Invoke(sName);

    public void StopSound(SoundName sName) => Stop?.Invoke(sName);

    public void SwitchMusic(MusicName mName) => PlayMusic?.Invoke(mName);

    public void PasueAllAudio() => AudioPause?.Invoke();

    public void ResumePauseAudio() => AudioResume?.Invoke();

    // With nothing to hear the change, the value is not kept either.
    public void SetSoundVolume(float volume)
    {
        if (SoundVolumeChange == null) return;
        SoundVolume = volume;
        SoundVolumeChange(volume);
    }

    public void SetMusicVolume(float volume)
    {
        if (MusicVolumeChange == null) return;
        MusicVolume = volume;
        MusicVolumeChange(volume);
    }

    private float Stored(string key) => StoredVolume(Runtime.Settings, key);

    /// <summary>A stored volume (1 when absent), held to 0 to 1.</summary>
    public static float StoredVolume(SettingsStore settings, string key)
    {
        var value = settings.GetFloat(key, 1f);
        return float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
    }

    private void StoreNow(string key, float value)
    {
        Runtime.Settings.SetFloat(key, value);
        Runtime.Settings.Flush();
    }
}
