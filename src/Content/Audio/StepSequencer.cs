namespace Shatterhouse.Content;

/// <summary>
/// A small step sequencer for music loops: sixteen steps a bar, notes and drum hits placed on steps
/// and rendered straight into one buffer of exactly the loop's length. Tails that run past the end
/// wrap around to the start, so the loop joins without a gap or a click.
/// </summary>
internal sealed class StepSequencer
{
    public const int StepsPerBar = 16;

    private readonly float[] buffer;
    private readonly double stepSamples;
    private NoiseSource noise;

    public StepSequencer(float bpm, int bars, uint seed)
    {
        Bpm = bpm;
        Bars = bars;
        stepSamples = Dsp.Rate * 60.0 / bpm / 4.0;
        buffer = new float[(int)Math.Round(bars * StepsPerBar * stepSamples)];
        noise = new NoiseSource(seed);
    }

    public float Bpm { get; }

    public int Bars { get; }

    public int Steps => Bars * StepsPerBar;

    public float StepSeconds => (float)(stepSamples / Dsp.Rate);

    /// <summary>
    /// Calls <paramref name="hit"/> for every step of every bar whose character in the pattern is
    /// not '.', with the step number and the character's velocity ('x' full, 'o' soft, '-' ghost).
    /// </summary>
    public void Pattern(string pattern, Action<int, float> hit, int fromBar = 0, int toBar = -1)
    {
        if (toBar < 0) toBar = Bars;
        for (var bar = fromBar; bar < toBar; bar++)
            for (var s = 0; s < pattern.Length; s++)
            {
                var velocity = pattern[s] switch { 'x' => 1f, 'o' => 0.6f, '-' => 0.3f, _ => 0f };
                if (velocity > 0) hit(bar * pattern.Length + s, velocity);
            }
    }

    /// <summary>Kick drum: a sine that falls from 120 Hz to 45 Hz, with a click on top.</summary>
    public void Kick(int step, float velocity)
    {
        var start = Start(step);
        var phase = 0f;
        var n = Dsp.Samples(0.35f);
        for (var k = 0; k < n; k++)
        {
            var t = k / (float)Dsp.Rate;
            phase += Dsp.TwoPi * (45f + 80f * MathF.Exp(-t / 0.035f)) / Dsp.Rate;
            var click = k < 90 ? (1f - k / 90f) * 0.4f : 0f;
            Add(start + k, (MathF.Sin(phase) * MathF.Exp(-t / 0.12f) + click * noise.Next()) * velocity);
        }
    }

    /// <summary>Snare: a short tone under a burst of bright noise.</summary>
    public void Snare(int step, float velocity)
    {
        var start = Start(step);
        var high = Biquad.HighPass(1200f);
        var n = Dsp.Samples(0.22f);
        for (var k = 0; k < n; k++)
        {
            var t = k / (float)Dsp.Rate;
            var tone = MathF.Sin(Dsp.TwoPi * 185f * t) * MathF.Exp(-t / 0.03f) * 0.5f;
            Add(start + k, (tone + high.Process(noise.Next()) * MathF.Exp(-t / 0.055f) * 0.8f) * velocity * 0.7f);
        }
    }

    /// <summary>Hi-hat: high-passed noise, closed (short) or open (ringing).</summary>
    public void Hat(int step, float velocity, bool open = false)
    {
        var start = Start(step);
        var high = Biquad.HighPass(7000f);
        var decay = open ? 0.09f : 0.018f;
        var n = Dsp.Samples(decay * 6f);
        for (var k = 0; k < n; k++)
            Add(start + k, high.Process(noise.Next()) * MathF.Exp(-k / (decay * Dsp.Rate)) * velocity * 0.32f);
    }

    /// <summary>Clap: three quick noise bursts in the middle band.</summary>
    public void Clap(int step, float velocity)
    {
        var start = Start(step);
        var band = Biquad.BandPass(1500f, 1.2f);
        var n = Dsp.Samples(0.2f);
        for (var k = 0; k < n; k++)
        {
            var t = k / (float)Dsp.Rate;
            var env = t < 0.02f ? MathF.Exp(-(t % 0.007f) / 0.002f) : MathF.Exp(-(t - 0.02f) / 0.05f);
            Add(start + k, band.Process(noise.Next()) * env * velocity * 1.4f);
        }
    }

    /// <summary>Bass: a saw through a low-pass whose cutoff snaps down after the attack; drive adds grit.</summary>
    public void Bass(int step, float midi, float steps, float velocity, float cutoff = 900f, float drive = 1f)
    {
        var start = Start(step);
        var hz = Dsp.MidiToHz(midi);
        var n = (int)(steps * stepSamples);
        var filter = new Biquad();
        var phase = 0f;
        for (var k = 0; k < n + 400; k++)
        {
            if ((k & 15) == 0) filter.SetLowPass(cutoff * (0.35f + 0.65f * MathF.Exp(-k / (0.06f * Dsp.Rate))) + 80f, 1.2f);
            phase += hz / Dsp.Rate;
            if (phase >= 1f) phase -= 1f;
            var release = k < n ? 1f : 1f - (k - n) / 400f;
            var attack = MathF.Min(1f, k / 60f);
            var x = filter.Process(2f * phase - 1f) * drive;
            Add(start + k, (drive > 1f ? Dsp.SoftClip(x) : x) * attack * release * velocity * 0.55f);
        }
    }

    /// <summary>Lead: a pulse wave with a delayed vibrato, softened by a low-pass.</summary>
    public void Lead(int step, float midi, float steps, float velocity, float width = 0.3f, float cutoff = 3200f)
    {
        var start = Start(step);
        var hz = Dsp.MidiToHz(midi);
        var n = (int)(steps * stepSamples);
        var filter = Biquad.LowPass(cutoff, 0.8f);
        var phase = 0f;
        var release = Dsp.Samples(0.06f);
        for (var k = 0; k < n + release; k++)
        {
            var t = k / (float)Dsp.Rate;
            var vibrato = 1f + 0.004f * MathF.Sin(Dsp.TwoPi * 5.5f * t) * MathF.Min(1f, t / 0.25f);
            phase += hz * vibrato / Dsp.Rate;
            if (phase >= 1f) phase -= 1f;
            var env = MathF.Min(1f, k / 200f) * (k < n ? 1f - 0.3f * MathF.Min(1f, t / 0.4f) : 0.7f * (1f - (k - n) / (float)release));
            Add(start + k, filter.Process(phase < width ? 1f : -1f) * env * velocity * 0.22f);
        }
    }

    /// <summary>Pad: a chord of detuned saws, slow to rise and to fade, well filtered.</summary>
    public void Pad(int step, float[] midis, float steps, float velocity, float cutoff = 1400f)
    {
        var start = Start(step);
        var n = (int)(steps * stepSamples);
        var fade = Dsp.Samples(0.25f);
        foreach (var midi in midis)
        {
            var hz = Dsp.MidiToHz(midi);
            var filter = Biquad.LowPass(cutoff, 0.7f);
            float a = noise.Range(0, 1), b = noise.Range(0, 1);
            for (var k = 0; k < n; k++)
            {
                a += hz * 1.003f / Dsp.Rate;
                b += hz * 0.997f / Dsp.Rate;
                if (a >= 1f) a -= 1f;
                if (b >= 1f) b -= 1f;
                var env = MathF.Min(1f, k / (float)fade) * MathF.Min(1f, (n - k) / (float)fade);
                Add(start + k, filter.Process(a + b - 1f) * env * velocity * 0.12f);
            }
        }
    }

    /// <summary>Pluck: a plucked-string tone, bright at the attack and mellowing as it dies.</summary>
    public void Pluck(int step, float midi, float velocity, float decaySeconds = 0.35f)
    {
        var start = Start(step);
        var hz = Dsp.MidiToHz(midi);
        var n = Dsp.Samples(decaySeconds * 2.5f);
        for (var k = 0; k < n; k++)
        {
            var t = k / (float)Dsp.Rate;
            var w = Dsp.TwoPi * hz * t;
            var bright = MathF.Exp(-t / (decaySeconds * 0.3f));
            var tone = MathF.Sin(w) + 0.5f * bright * MathF.Sin(2 * w) + 0.25f * bright * MathF.Sin(3 * w);
            Add(start + k, tone * MathF.Exp(-t / decaySeconds) * MathF.Min(1f, k / 40f) * velocity * 0.2f);
        }
    }

    /// <summary>Brass stab: a chord of harmonic-rich tones with a quick swell.</summary>
    public void Stab(int step, float[] midis, float steps, float velocity)
    {
        var start = Start(step);
        var n = (int)(steps * stepSamples);
        foreach (var midi in midis)
        {
            var hz = Dsp.MidiToHz(midi);
            var filter = new Biquad();
            var phase = 0f;
            for (var k = 0; k < n + 600; k++)
            {
                if ((k & 15) == 0) filter.SetLowPass(600f + 3000f * MathF.Min(1f, k / 1500f) * MathF.Exp(-k / (0.3f * Dsp.Rate)), 0.9f);
                phase += hz / Dsp.Rate;
                if (phase >= 1f) phase -= 1f;
                var env = MathF.Min(1f, k / 300f) * (k < n ? 1f : 1f - (k - n) / 600f);
                Add(start + k, filter.Process(2f * phase - 1f) * env * velocity * 0.13f);
            }
        }
    }

    /// <summary>Noise riser over a span of steps, for the end of a phrase.</summary>
    public void Riser(int step, float steps, float velocity)
    {
        var start = Start(step);
        var n = (int)(steps * stepSamples);
        var band = new Biquad();
        for (var k = 0; k < n; k++)
        {
            var u = k / (float)n;
            if ((k & 31) == 0) band.SetBandPass(500f + 6000f * u * u, 2f);
            Add(start + k, band.Process(noise.Next()) * u * u * velocity * 0.5f);
        }
    }

    /// <summary>The finished loop, saturated gently and scaled to a peak.</summary>
    public float[] Render(float peak = 0.8f)
    {
        // Level first, then saturate: only the loudest hits (kicks landing on bass notes) are squeezed.
        Dsp.Normalize(buffer, 1.2f);
        for (var i = 0; i < buffer.Length; i++) buffer[i] = Dsp.SoftClip(buffer[i]);
        return Dsp.Normalize(buffer, peak);
    }

    private int Start(int step) => (int)Math.Round(step * stepSamples);

    private void Add(int index, float value) => buffer[index % buffer.Length] += value;
}
