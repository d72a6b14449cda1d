namespace Shatterhouse.Engine;

/// <summary>A sound held in memory: mono samples between -1 and 1 at a sample rate.</summary>
public sealed class AudioClip
{
    private float[]? samples;
    private readonly Task<float[]>? making;

    public AudioClip(string name, int sampleRate, float[] samples)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "The sample rate must be positive.");
        Name = name;
        SampleRate = sampleRate;
        this.samples = samples ?? throw new ArgumentNullException(nameof(samples));
    }

    /// <summary>
    /// A clip whose samples are still being made (synthesised on a worker, say): the name is known
    /// at once, and the first read of <see cref="Samples"/> waits for the rest.
    /// </summary>
    public AudioClip(string name, int sampleRate, Task<float[]> making)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "The sample rate must be positive.");
        Name = name;
        SampleRate = sampleRate;
        this.making = making ?? throw new ArgumentNullException(nameof(making));
    }

    public string Name { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>The mono samples; waits for them when they are still being made.</summary>
    public float[] Samples => samples ??= making!.GetAwaiter().GetResult();

    /// <summary>False while the samples are still being made.</summary>
    public bool IsReady => samples != null || making!.IsCompleted;

    /// <summary>Duration in seconds.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>Largest absolute sample value.</summary>
    public float Peak()
    {
        var peak = 0f;
        foreach (var s in Samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>Root-mean-square level of the whole clip.</summary>
    public float Rms()
    {
        if (Samples.Length == 0) return 0;
        double sum = 0;
        foreach (var s in Samples) sum += s * (double)s;
        return (float)Math.Sqrt(sum / Samples.Length);
    }

    /// <summary>
    /// A clip made from this one's samples by <paramref name="make"/>, on a worker once they are done:
    /// no worker waits for them meanwhile.
    /// </summary>
    public AudioClip MadeFrom(string name, Func<float[], float[]> make) =>
        new(name, SampleRate, samples != null
            ? Task.Run(() => make(samples))
            : making!.ContinueWith(made => make(made.GetAwaiter().GetResult()), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default));

    /// <summary>The same samples under another name (no copy).</summary>
    public AudioClip WithName(string name) => samples != null ? new(name, SampleRate, samples) : new(name, SampleRate, making!);

    public override string ToString() => Name;
}
