using System.Numerics;
using Shatterhouse.Engine;
using Shatterhouse.Game.Frontend;

namespace Shatterhouse.Content.Scenes;

/// <summary>
/// The sound event hub's sources in a level: a humming server rack in one corner, a radio on a
/// cabinet in the other, and the applause that the level-end cutscene asks the hub for. They play
/// through the hub's groups of the mixer, so the switches silence them and the hub sets their volume.
/// </summary>
internal static class HubSources
{
    public const string ApplauseName = "Hub Applause";

    public static void AddToLevel(Runtime runtime, float width, float depth)
    {
        var mixer = runtime.Resources.Load<AudioMixer>(GameMixer.Path);
        var sounds = mixer?.FindGroup(GameMixer.HubSoundGroup);
        var music = mixer?.FindGroup(GameMixer.HubMusicGroup);

        var rack = SceneKit.Prop(runtime, null, "Server Rack", new Vector3(width / 2 - 0.6f, 0, depth / 2 - 0.8f), 0, ServerRack(), new Vector3(0.7f, 2f, 0.8f));
        // No name of its own among the hub's sounds: it loops from the start and answers pause and volume.
        Source(rack, new SoundBase(), runtime.Resources.Load<AudioClip>(AmbientSounds.Folder + AmbientSounds.ServerHumName), sounds, loop: true);

        var radio = SceneKit.Prop(runtime, null, "Radio", new Vector3(-width / 2 + 0.5f, 0, -depth / 2 + 0.9f), 180, Radio(), new Vector3(0.5f, 1.2f, 0.5f));
        var player = new MusicBaseScript { _musicClips = RadioClips(runtime) };
        Source(radio, player, player._musicClips[(int)SoundManager.MusicName.Entrance], music, loop: true);

        var applause = new SceneObject(runtime, ApplauseName);
        Source(applause, new SoundBase { SoundName = SoundManager.SoundName.Applause }, runtime.Resources.Load<AudioClip>(SoundLibrary.SoundFolder + "Applause"), sounds, loop: false);
    }

    private static void Source(SceneObject obj, MAudioSource component, AudioClip? clip, AudioMixerGroup? group, bool loop)
    {
        var source = obj.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.PlayOnAwake = loop;
        source.Group = group;
        obj.AddComponent(component);
    }

    private static AudioClip?[] RadioClips(Runtime runtime)
    {
        var clips = new AudioClip?[AmbientSounds.RadioTracks.Length];
        for (var i = 0; i < clips.Length; i++)
            clips[i] = runtime.Resources.Load<AudioClip>(AmbientSounds.Folder + AmbientSounds.RadioName(AmbientSounds.RadioTracks[i]));
        return clips;
    }

    private static MeshBuilder ServerRack()
    {
        var body = Color.FromHex(0x2B2F3A);
        var mesh = new MeshBuilder().Box(new Vector3(0, 1f, 0), new Vector3(0.7f, 2f, 0.8f), body);
        for (var i = 0; i < 6; i++)
        {
            var y = 0.35f + i * 0.28f;
            mesh.Box(new Vector3(0, y, -0.405f), new Vector3(0.6f, 0.2f, 0.01f), Color.FromHex(0x3D4352));
            mesh.Box(new Vector3(-0.22f, y, -0.412f), new Vector3(0.05f, 0.03f, 0.01f), i % 2 == 0 ? Color.FromHex(0x52E07A) : Color.FromHex(0x4FB6FF));
        }
        return mesh;
    }

    private static MeshBuilder Radio()
    {
        var cabinet = Color.FromHex(0xC98F5A);
        return new MeshBuilder()
            .Box(new Vector3(0, 0.45f, 0), new Vector3(0.5f, 0.9f, 0.5f), cabinet)
            .Box(new Vector3(0, 1.02f, 0), new Vector3(0.42f, 0.24f, 0.16f), Color.FromHex(0xE8412F))
            .Box(new Vector3(-0.08f, 1.02f, -0.085f), new Vector3(0.18f, 0.16f, 0.01f), Color.FromHex(0x2B2F3A))
            .Box(new Vector3(0.12f, 1.02f, -0.085f), new Vector3(0.08f, 0.08f, 0.01f), Color.FromHex(0xF5B82E))
            .Cylinder(new Vector3(0.14f, 1.3f, 0), 0.008f, 0.34f, Color.FromHex(0xD0D4DC));
    }
}
