namespace Shatterhouse.Content;

/// <summary>
/// Recipes of the short sounds, each built from noise, decaying partials and filters. Every recipe
/// is seeded, so the game sounds the same on every start.
/// </summary>
internal static partial class SoundEffects
{
    /// <summary>A whoosh: band-passed noise whose centre sweeps up and back down as the blade passes.</summary>
    public static float[] Swing()
    {
        var length = Dsp.Samples(0.42f);
        var buffer = new float[length];
        var noise = new NoiseSource(11);
        var band = new Biquad();
        var air = new Biquad();
        for (var i = 0; i < length; i++)
        {
            var u = i / (float)length;
            if ((i & 31) == 0)
            {
                var sweep = MathF.Sin(MathF.PI * MathF.Pow(u, 0.8f));
                band.SetBandPass(300f + 1700f * sweep, 3f);
                air.SetBandPass(800f + 3000f * sweep, 4f);
            }
            var env = MathF.Pow(MathF.Sin(MathF.PI * MathF.Pow(u, 0.7f)), 2f);
            var n = noise.Next();
            buffer[i] = (band.Process(n) + 0.25f * air.Process(n)) * env;
        }
        return Dsp.Normalize(Dsp.Fade(buffer), 0.8f);
    }

    /// <summary>A knock on something solid: a noise click exciting a few woody resonances.</summary>
    public static float[] Hit()
    {
        var length = Dsp.Samples(0.3f);
        var buffer = new float[length];
        Dsp.AddPartial(buffer, 0, 190f, 1.0f, 0.16f, 0.001f);
        Dsp.AddPartial(buffer, 0, 430f, 0.6f, 0.09f, 0.001f);
        Dsp.AddPartial(buffer, 0, 980f, 0.35f, 0.05f, 0.001f);
        AddBurst(buffer, 0, 0.012f, 2200f, 0.9f, 0.8f, 21);
        AddBurst(buffer, 0, 0.05f, 500f, 1.2f, 0.7f, 22);
        return Finish(buffer, 0.9f);
    }

    /// <summary>A blow to a body: a falling low thump under a short slap.</summary>
    public static float[] Punch() => PunchLike(160f, 55f, 0.14f, 0.6f, 31, 0.3f);

    /// <summary>A second blow, higher and slappier than <see cref="Punch"/>, to vary repeated hits.</summary>
    public static float[] Punch2() => PunchLike(200f, 68f, 0.11f, 0.9f, 37, 0.26f);

    /// <summary>A knock-out blow: a heavy thump, a crunch of cracks and a low boom that rings on.</summary>
    public static float[] FatalPunch()
    {
        var buffer = PunchLike(135f, 40f, 0.26f, 0.8f, 41, 0.75f, normalize: false);
        var noise = new NoiseSource(43);
        for (var k = 0; k < 7; k++)
        {
            var at = Dsp.Samples(0.004f + k * noise.Range(0.006f, 0.014f));
            AddBurst(buffer, at, noise.Range(0.004f, 0.012f), noise.Range(1400f, 3200f), 2.5f, noise.Range(0.35f, 0.7f), (uint)(44 + k));
        }
        Dsp.AddPartial(buffer, Dsp.Samples(0.01f), 48f, 0.7f, 0.55f, 0.01f);
        return Finish(buffer, 0.95f);
    }

    private static float[] PunchLike(float fromHz, float toHz, float bodySeconds, float slap, uint seed, float seconds, bool normalize = true)
    {
        var length = Dsp.Samples(seconds);
        var buffer = new float[length];
        var phase = 0f;
        var decay = Dsp.DecayFactor(bodySeconds);
        var env = 1f;
        for (var i = 0; i < length; i++)
        {
            var t = i / (float)Dsp.Rate;
            var hz = toHz + (fromHz - toHz) * MathF.Exp(-t / 0.03f);
            phase += Dsp.TwoPi * hz / Dsp.Rate;
            buffer[i] = MathF.Sin(phase) * env;
            env *= decay;
        }
        AddBurst(buffer, 0, 0.02f, 1800f, 0.7f, slap, seed);
        AddBurst(buffer, 0, 0.04f, 350f, 0.8f, 0.6f, seed + 1);
        for (var i = 0; i < length; i++) buffer[i] = Dsp.SoftClip(buffer[i] * 2.2f);
        return normalize ? Finish(buffer, 0.95f) : buffer;
    }

    /// <summary>Adds a burst of band-passed noise with an instant attack and an exponential decay.</summary>
    private static void AddBurst(float[] into, int start, float decaySeconds, float hz, float q, float amplitude, uint seed)
    {
        var noise = new NoiseSource(seed);
        var band = Biquad.BandPass(hz, q);
        var decay = Dsp.DecayFactor(decaySeconds);
        var env = amplitude;
        // Run the filter on past the noise so that resonant bands ring out naturally.
        for (var i = start; i < into.Length && (env > 1e-4f || i < start + 64); i++)
        {
            into[i] += band.Process(noise.Next() * env) * 2f;
            env *= decay;
        }
    }

    private static float[] Finish(float[] buffer, float peak) => Dsp.Normalize(Dsp.Fade(buffer, 0.0005f, 0.02f), peak);
}
