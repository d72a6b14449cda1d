using Shatterhouse.Engine.Desktop;

namespace Shatterhouse.Bench;

/// <summary>
/// Cost of the software mix that feeds the audio device: 32 sources of the game's clips playing at
/// once at assorted pitches, mixed one device buffer at a time. Also reports the bytes allocated by
/// the audio system per frame and, when this machine has an audio device, how long opening it takes
/// (where there is none, the attempt's time says nothing about a player's start and is not reported).
/// </summary>
public sealed class AudioMixBenchmark : IBenchmark
{
    public string Name => "audio-mix";

    public void Run(BenchContext context)
    {
        using var bench = new EmptyScene();
        var runtime = bench.Runtime;
        var clips = SoundLibrary.Build().Values.ToArray();
        var mixer = GameMixer.Create();
        for (var i = 0; i < 32; i++)
        {
            var source = bench.Scene.Create("Source " + i).AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            source.Clip = clips[i % clips.Length];
            source.Loop = true;
            source.Pitch = 0.8f + (i % 5) * 0.1f;
            source.Group = mixer.FindGroup(i % 2 == 0 ? "Sounds" : "Music");
            source.Play();
        }
        var system = runtime.System<AudioSystem>();
        var buffer = new float[RaylibAudioOutput.DefaultBufferFrames];
        var perBuffer = BenchContext.MedianSeconds(() => system.Mix(buffer), context.Quick ? 51 : 501, context.Quick);
        var bufferSeconds = buffer.Length / (double)AudioSystem.DefaultSampleRate;
        context.Report("audio-mix-us-per-buffer", Math.Round(perBuffer * 1e6, 1), "us");
        context.Report("audio-mix-cpu-share", Math.Round(perBuffer / bufferSeconds * 100, 2), "%");
        context.Report("audio-bytes-per-frame", Math.Round(BenchContext.BytesPerCall(() => runtime.Frame(1f / 60f), 600)), "B");
        ReportDevice(runtime, context);
    }

    private static void ReportDevice(Runtime runtime, BenchContext context)
    {
        var started = Stopwatch.GetTimestamp();
        using var output = RaylibAudioOutput.TryStart(runtime);
        var elapsed = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        context.Report("audio-device-available", output == null ? 0 : 1, "");
        if (output != null) context.Report("audio-device-open-ms", Math.Round(elapsed, 1), "ms");
    }
}
