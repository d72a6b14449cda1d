namespace Shatterhouse.Bench;

/// <summary>
/// Start-up cost of synthesising every sound and music loop. The first build in the process is what
/// a player waits for (it includes compiling the recipes); the warm figures show the synthesis alone,
/// in parallel (as the game does it) and one recipe after another.
/// </summary>
public sealed class AudioGenerateBenchmark : IBenchmark
{
    public string Name => "audio-generate";

    public void Run(BenchContext context)
    {
        var started = Stopwatch.GetTimestamp();
        var sounds = SoundLibrary.BuildSounds();
        var music = SoundLibrary.BuildMusic();
        var cold = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        context.Report("audio-generate-ms", Math.Round(cold, 1), "ms");

        var samples = context.Quick ? 3 : 9;
        var parallel = BenchContext.MedianSeconds(() => { SoundLibrary.BuildSounds(); SoundLibrary.BuildMusic(); }, samples, context.Quick);
        var serial = BenchContext.MedianSeconds(() => { SoundLibrary.BuildSounds(false); SoundLibrary.BuildMusic(false); }, samples, context.Quick);
        context.Report("audio-generate-warm-ms", Math.Round(parallel * 1000, 1), "ms");
        context.Report("audio-generate-serial-ms", Math.Round(serial * 1000, 1), "ms");

        double seconds = 0;
        foreach (var clip in sounds.Values) seconds += clip.Length;
        foreach (var clip in music.Values) seconds += clip.Length;
        context.Report("audio-generated-seconds", Math.Round(seconds, 1), "s");
        context.Report("audio-generate-realtime-factor", Math.Round(seconds / serial), "x");
    }
}
