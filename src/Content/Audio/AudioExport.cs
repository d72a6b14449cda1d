namespace Shatterhouse.Content;

/// <summary>
/// Writes every sound, music track, ambient loop and voice line as a WAV file, for listening and
/// measuring: synthesised clips by name at the top, voice lines under Dialogues/&lt;language&gt;/.
/// </summary>
public static class AudioExport
{
    /// <summary>Writes the files into a folder (created when missing); returns how many were written.</summary>
    public static int WriteAll(string directory, TextWriter report)
    {
        Directory.CreateDirectory(directory);
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var clips = SoundLibrary.Build();
        var ms = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        foreach (var (name, clip) in clips) Write(Path.Combine(directory, name + ".wav"), clip, report);
        report.WriteLine(FormattableString.Invariant($"{clips.Count} clips synthesised in {ms:0} ms."));
        var ambient = AmbientSounds.Build();
        foreach (var (name, clip) in ambient) Write(Path.Combine(directory, AmbientSounds.Folder, name + ".wav"), clip, report);
        var voices = 0;
        foreach (var (language, lines) in VoiceLibrary.Load())
            foreach (var (slug, clip) in lines)
            {
                Write(Path.Combine(directory, VoiceLibrary.Folder, language, slug + ".wav"), clip, report);
                voices++;
            }
        report.WriteLine($"{ambient.Count} ambient loops and {voices} voice lines written.");
        return clips.Count + ambient.Count + voices;
    }

    private static void Write(string path, Engine.AudioClip clip, TextWriter report)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        WavFile.Write(path, clip);
        report.WriteLine(FormattableString.Invariant($"{path}: {clip.Length:0.000} s, peak {clip.Peak():0.000}, rms {clip.Rms():0.000}"));
    }
}
