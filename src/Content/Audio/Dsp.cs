namespace Shatterhouse.Content;

/// <summary>Small signal helpers shared by the sound and music recipes.</summary>
internal static class Dsp
{
    /// <summary>Rate of every synthesised clip.</summary>
    public const int Rate = 44100;

    public const float TwoPi = MathF.PI * 2f;

    public static int Samples(float seconds) => (int)MathF.Round(seconds * Rate);

    public static float MidiToHz(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>Per-sample multiplier that makes a level fall by 60 dB in <paramref name="seconds"/>.</summary>
    public static float DecayFactor(float seconds) => MathF.Exp(-6.9078f / MathF.Max(1e-4f, seconds * Rate));

    /// <summary>Gentle saturation that keeps peaks below 1 and adds grit to loud parts.</summary>
    public static float SoftClip(float x) => x / (1f + MathF.Abs(x));

    /// <summary>Scales a buffer so that its largest sample is <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] samples, float peak)
    {
        var max = 0f;
        foreach (var s in samples) max = MathF.Max(max, MathF.Abs(s));
        if (max <= 0) return samples;
        var gain = peak / max;
        for (var i = 0; i < samples.Length; i++) samples[i] *= gain;
        return samples;
    }

    /// <summary>Short linear fades at both ends, so a clip never starts or stops with a click.</summary>
    public static float[] Fade(float[] samples, float inSeconds = 0.002f, float outSeconds = 0.01f)
    {
        var fadeIn = Math.Min(samples.Length, Samples(inSeconds));
        var fadeOut = Math.Min(samples.Length, Samples(outSeconds));
        for (var i = 0; i < fadeIn; i++) samples[i] *= i / (float)fadeIn;
        for (var i = 0; i < fadeOut; i++) samples[samples.Length - 1 - i] *= i / (float)fadeOut;
        return samples;
    }

    /// <summary>Adds a decaying sine partial starting at a sample index.</summary>
    public static void AddPartial(float[] into, int start, float hz, float amplitude, float decaySeconds, float attackSeconds = 0.002f)
    {
        var decay = DecayFactor(decaySeconds);
        var attack = Math.Max(1, Samples(attackSeconds));
        var env = amplitude;
        var phaseStep = TwoPi * hz / Rate;
        var phase = 0f;
        for (var i = start; i < into.Length && env > 1e-4f; i++)
        {
            var k = i - start;
            var rise = k < attack ? k / (float)attack : 1f;
            into[i] += MathF.Sin(phase) * env * rise;
            phase += phaseStep;
            if (phase > TwoPi) phase -= TwoPi;
            env *= decay;
        }
    }
}
