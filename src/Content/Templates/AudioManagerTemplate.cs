namespace Shatterhouse.Content.Templates;

/// <summary>"AudioManager": every named sound and music track of the game on the synthesised clips, through the game's mixer.</summary>
internal static class AudioManagerTemplate
{
    public const string Path = "AudioManager";

    public static readonly string[] SoundNames =
        { "Swing", "Hit", "Break", "Punch", "Fatal Punch", "Coin Collected", "Applause", "Roulette Spin", "Roulette", "Win Get Item",
          "Extinguisher Burst", "Gas Blast", "Short Circuit" };

    public static readonly string[] MusicNames = { "Level", "Rage", "Entrance" };

    public static void Register(Runtime runtime) => runtime.Resources.RegisterTemplate(Path, Build);

    private static void Build(SceneObject root)
    {
        var resources = root.Runtime.Resources;
        var mixer = resources.Load<AudioMixer>("Audio/Mixer");
        var soundGroup = mixer?.FindGroup(GameMixer.SoundLevelGroup);
        var musicGroup = mixer?.FindGroup(GameMixer.MusicLevelGroup);
        var manager = root.AddComponent<AudioManager>();
        manager.sounds = new Sound[SoundNames.Length];
        for (var i = 0; i < SoundNames.Length; i++)
        {
            var name = SoundNames[i];
            manager.sounds[i] = new Sound { name = name, clip = resources.Load<AudioClip>("Sounds/" + name), volume = SoundVolume(name), audioMixerGroup = soundGroup };
        }
        manager.music = new Music[MusicNames.Length];
        for (var i = 0; i < MusicNames.Length; i++)
        {
            var name = MusicNames[i];
            manager.music[i] = new Music { name = name, clip = resources.Load<AudioClip>("Music/" + name), volume = 0.55f, audioMixerGroup = musicGroup };
        }
    }

    // The swing and the roulette tick repeat often; a little quieter they do not tire the ear.
    private static float SoundVolume(string name) => name is "Swing" or "Roulette" ? 0.7f : 1f;
}
