using Shatterhouse.Tests;
namespace Shatterhouse.Engine.Tests.Audio;

/// <summary>A real runtime with a loaded empty scene, settings in a temporary folder, and clip makers.</summary>
internal sealed class AudioWorld : IDisposable
{
    public const int Rate = 1000;

    private readonly string dataDir = Directory.CreateTempSubdirectory("shatterhouse-audio-").FullName;

    public AudioWorld()
    {
        Runtime = new Runtime(new RuntimeOptions { DataDirectory = dataDir });
        Runtime.Scenes.Register("Test", _ => { });
        WorldSteps.LoadNow(Runtime, "Test");
    }

    public Runtime Runtime { get; }

    /// <summary>The loaded scene, where a test adds what it needs.</summary>
    public Scene Scene => Runtime.Scenes.Active;

    public AudioSystem System => Runtime.System<AudioSystem>();

    /// <summary>A clip holding one constant level, so a mix shows each source's share exactly.</summary>
    public static AudioClip Constant(string name, float seconds, float level = 0.5f)
    {
        var samples = new float[(int)(seconds * Rate)];
        Array.Fill(samples, level);
        return new AudioClip(name, Rate, samples);
    }

    public AudioSource Source(AudioClip clip, bool loop = false, AudioMixerGroup? group = null)
    {
        var obj = Scene.Create(clip.Name);
        var source = obj.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = clip;
        source.Loop = loop;
        source.Group = group;
        return source;
    }

    /// <summary>Runs frames of a real duration.</summary>
    public void Run(int frames, float seconds = 0.1f) => WorldSteps.Advance(Runtime, frames, seconds);

    public void Dispose() => Directory.Delete(dataDir, recursive: true);
}
