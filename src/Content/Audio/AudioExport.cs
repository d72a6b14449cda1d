namespace Shatterhouse.Content;

/// <summary>Writes every synthesised sound and music track as a WAV file named after it, for listening and measuring.</summary>
public static class AudioExport
{
    /// <summary>Writes the files into a folder (created when missing); returns how many were written.</summary>
    public static int WriteAll(string directory, TextWriter report)
    {
        Directory.CreateDirectory(directory);
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var clips = SoundLibrary.Build();
        var ms = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        foreach (var (name, clip) in clips)
        {
            var path = Path.Combine(directory, name + ".wav");
            WavFile.Write(path, clip);
            report.WriteLine(FormattableString.Invariant($"{path}: {clip.Length:0.000} s, peak {clip.Peak():0.000}, rms {clip.Rms():0.000}"));
        }
        report.WriteLine(FormattableString.Invariant($"{clips.Count} clips synthesised in {ms:0} ms."));
        return clips.Count;
    }
}
