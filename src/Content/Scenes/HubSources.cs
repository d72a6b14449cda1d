namespace Shatterhouse.Content.Scenes;

/// <summary>
/// The sound event hub's sources in the scenes: the applause that a level's cutscene asks the hub
/// for, the hum of the server room and the radios of the break rooms. They play through the hub's
/// groups of the mixer, so the switches silence them and the hub sets their volume.
/// </summary>
internal static class HubSources
{
    public const string ApplauseName = "Hub Applause";

    /// <summary>The applause every level's cutscene asks the hub for at its end.</summary>
    public static void Applause(Scene scene)
    {
        var applause = scene.Create(ApplauseName);
        Source(applause, new SoundBase { SoundName = SoundManager.SoundName.Applause }, scene.Runtime.Resources.Load<AudioClip>(SoundLibrary.SoundFolder + "Applause"),
            Group(scene, GameMixer.HubSoundGroup), loop: false);
    }

    /// <summary>The hum of a room full of racks, looping from the start.</summary>
    public static void ServerHum(Scene scene)
    {
        // A name of its own, asked for by nothing: it answers pause, resume and the sound volume only.
        Source(scene.Create("Server Hum"), new SoundBase { SoundName = SoundManager.SoundName.ServerHum }, scene.Runtime.Resources.Load<AudioClip>(AmbientSounds.Folder + AmbientSounds.ServerHumName),
            Group(scene, GameMixer.HubSoundGroup), loop: true);
    }

    /// <summary>
    /// A small radio standing at <paramref name="position"/> (its base), its front turned by
    /// <paramref name="yaw"/> from facing south, playing the radio version of a track; the hub's
    /// music switch changes its track.
    /// </summary>
    public static void Radio(Scene scene, Vector3 position, float yaw, SoundManager.MusicName playing)
    {
        var radio = SceneKit.Prop(scene, null, "Radio", position, yaw, RadioMesh(), new Vector3(0.42f, 0.26f, 0.18f));
        var player = new MusicBaseScript { _musicClips = RadioClips(scene) };
        Source(radio, player, player._musicClips[(int)playing], Group(scene, GameMixer.HubMusicGroup), loop: true);
    }

    /// <summary>A radio placed by a scene file: the entry's position, turn and track.</summary>
    public static void Radio(SceneBuild build, Files.PropEntry entry) =>
        Radio(build.Scene, Files.SceneVectors.Three(entry.At, "A radio"), entry.Yaw, Enum.Parse<SoundManager.MusicName>(entry.Track!));

    private static AudioMixerGroup? Group(Scene scene, string name) => scene.Runtime.Resources.Load<AudioMixer>(GameMixer.Path)?.FindGroup(name);

    private static void Source(SceneObject obj, MAudioSource component, AudioClip? clip, AudioMixerGroup? group, bool loop)
    {
        var source = obj.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.PlayOnAwake = loop;
        source.Group = group;
        obj.AddComponent(component);
    }

    private static AudioClip?[] RadioClips(Scene scene)
    {
        var clips = new AudioClip?[AmbientSounds.RadioTracks.Length];
        for (var i = 0; i < clips.Length; i++)
            clips[i] = scene.Runtime.Resources.Load<AudioClip>(AmbientSounds.Folder + AmbientSounds.RadioName(AmbientSounds.RadioTracks[i]));
        return clips;
    }

    // A red box with a dark speaker grille, a yellow dial and an aerial; its front faces local -Z.
    private static MeshBuilder RadioMesh() => new MeshBuilder()
        .Box(new Vector3(0, 0.13f, 0), new Vector3(0.42f, 0.24f, 0.16f), Color.FromHex(0xE8412F))
        .Box(new Vector3(-0.08f, 0.13f, -0.085f), new Vector3(0.18f, 0.16f, 0.01f), Color.FromHex(0x2B2F3A))
        .Box(new Vector3(0.12f, 0.13f, -0.085f), new Vector3(0.08f, 0.08f, 0.01f), Color.FromHex(0xF5B82E))
        .Cylinder(new Vector3(0.14f, 0.42f, 0), 0.008f, 0.34f, Color.FromHex(0xD0D4DC));
}
