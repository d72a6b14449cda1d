using Shatterhouse.Engine;

namespace Shatterhouse.Content;

/// <summary>
/// The game's audio mixer: groups "Sounds", "Music" and "Voice" under the master, with the first
/// two exposed as parameters of the same names (the sound and music switches write 0 and 1 there).
/// Registered as "Audio/Mixer".
/// </summary>
public static class GameMixer
{
    public const string Path = "Audio/Mixer";

    public static AudioMixer Create()
    {
        var mixer = new AudioMixer("Master Mixer");
        var sounds = mixer.AddGroup("Sounds");
        var music = mixer.AddGroup("Music");
        mixer.AddGroup("Voice");
        mixer.ExposeParameter("Sounds", sounds);
        mixer.ExposeParameter("Music", music);
        return mixer;
    }
}
