namespace Shatterhouse.Game.Frontend;

/// <summary>
/// Carries the player's stored sound and music volumes to the mixer, so that every source routed
/// through its groups is heard at them, not only the sources of the sound event hub. The hub's own
/// sources sit outside these level groups, since the hub already sets their volumes.
/// </summary>
public sealed class AudioLevels : Component
{
    /// <summary>Exposed mixer parameter of the sound volume.</summary>
    public const string SoundLevel = "Sound Level";

    /// <summary>Exposed mixer parameter of the music volume.</summary>
    public const string MusicLevel = "Music Level";

    public AudioMixer? masterMixer;

    protected override void OnCreated() => Apply();

    /// <summary>Sets both level parameters from the stored volumes.</summary>
    public void Apply() => Apply(masterMixer, Runtime.Settings);

    public static void Apply(AudioMixer? mixer, SettingsStore settings)
    {
        if (mixer == null) return;
        mixer.SetFloat(SoundLevel, SoundManager.StoredVolume(settings, SoundManager.SoundVolumeKey));
        mixer.SetFloat(MusicLevel, SoundManager.StoredVolume(settings, SoundManager.MusicVolumeKey));
    }
}
