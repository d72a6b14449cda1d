namespace Shatterhouse.Content;

/// <summary>
/// The game's audio mixer, registered as "Audio/Mixer". Under the master, "Sounds" and "Music" are
/// the switches (exposed under their names; the switches write 0 and 1 there). Inside each sits a
/// level group, "Sound Level" and "Music Level" (exposed likewise), that the volume sliders set:
/// the named sounds, the voice lines and the music of the audio manager play through those. The
/// sound event hub's sources play straight into "Sounds" and "Music", because the hub sets their
/// own volumes and the level would count twice.
/// </summary>
public static class GameMixer
{
    public const string Path = "Audio/Mixer";

    /// <summary>Groups of the audio manager's sounds and music and of the voice lines.</summary>
    public const string SoundLevelGroup = "Sound Level";
    public const string MusicLevelGroup = "Music Level";
    public const string VoiceGroup = "Voice";

    /// <summary>Groups of the hub's sources.</summary>
    public const string HubSoundGroup = "Sounds";
    public const string HubMusicGroup = "Music";

    public static AudioMixer Create()
    {
        var mixer = new AudioMixer("Master Mixer");
        var sounds = mixer.AddGroup(HubSoundGroup);
        var music = mixer.AddGroup(HubMusicGroup);
        var soundLevel = mixer.AddGroup(SoundLevelGroup, sounds);
        var musicLevel = mixer.AddGroup(MusicLevelGroup, music);
        mixer.AddGroup(VoiceGroup, soundLevel);
        mixer.ExposeParameter("Sounds", sounds);
        mixer.ExposeParameter("Music", music);
        mixer.ExposeParameter(AudioLevels.SoundLevel, soundLevel);
        mixer.ExposeParameter(AudioLevels.MusicLevel, musicLevel);
        return mixer;
    }
}
