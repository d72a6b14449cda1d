/*
 * Synthesises breaking sounds by layering wood and glass into one buffer. The public recipes
 * allocate the buffer, the helpers add their samples to what is already there, and Finish comes
 * last to fade and normalise the mix. Fixed seeds make the result repeatable, but adding or
 * reordering noise draws changes the later ones.
 */
namespace Shatterhouse.Content;

internal static partial class SoundEffects
{
    /// <summary>A crash of wood and glass: a thump, splintering cracks, a bright shatter and falling shards.</summary>
    public static float[] Break()
    {
        var buffer = new float[Dsp.Samples(1.4f)];
        AddWoodCrash(buffer, 51, cracks: 12, weight: 1f);
        AddShatter(buffer, 61);
        return Finish(buffer, 0.95f);
    }

    /// <summary>Wood alone giving way: a heavy thump and a longer run of lower splinters.</summary>
    public static float[] WoodenBreak()
    {
        var buffer = new float[Dsp.Samples(0.75f)];
        AddWoodCrash(buffer, 71, cracks: 18, weight: 1f);
        return Finish(buffer, 0.95f);
    }

    /// <summary>
    /// Mixes a falling thump, a noise thud and a run of cracks, all scaled by weight.
    /// </summary>
    private static void AddWoodCrash(float[] buffer, uint seed, int cracks, float weight)
    {
        var noise = new NoiseSource(seed);
        var phase = 0f;
        var env = weight;
        var decay = Dsp.DecayFactor(0.22f);
        for (var i = 0; i < buffer.Length && env > 1e-4f; i++)
        {
            var t = i / (float)Dsp.Rate;
            // Pitch drops from 115 Hz towards 45 Hz; accumulating phase keeps the wave continuous
            // while the frequency changes.
            phase += Dsp.TwoPi * (45f + 70f * MathF.Exp(-t / 0.04f)) / Dsp.Rate;
            buffer[i] += MathF.Sin(phase) * env;
            env *= decay;
        }
        AddBurst(buffer, 0, 0.18f, 700f, 0.6f, 0.7f * weight, seed + 1);
        var at = 0f;
        for (var k = 0; k < cracks; k++)
        {
            // Gaps add up, so 12 cracks end within 0.54 s, and later ones are quieter.
            at += noise.Range(0.008f, 0.045f);
            var loud = weight * noise.Range(0.4f, 1f) * MathF.Exp(-at / 0.35f);
            // The offset k gives each crack its own noise, apart from the thud's seed + 1.
            AddBurst(buffer, Dsp.Samples(at), noise.Range(0.006f, 0.03f), noise.Range(380f, 1700f), noise.Range(2f, 5f), loud, seed + 10 + (uint)k);
            Dsp.AddPartial(buffer, Dsp.Samples(at), noise.Range(250f, 600f), 0.25f * loud, 0.05f, 0.0005f);
        }
    }

    /// <summary>
    /// Hiss and shards draw from one generator in turn, so changing the hiss length also changes
    /// the shards.
    /// </summary>
    private static void AddShatter(float[] buffer, uint seed)
    {
        var noise = new NoiseSource(seed);
        var high = Biquad.HighPass(3500f, 0.9f);
        var env = 0.9f;
        var decay = Dsp.DecayFactor(0.35f);
        var start = Dsp.Samples(0.01f);
        for (var i = start; i < buffer.Length && env > 1e-4f; i++)
        {
            buffer[i] += high.Process(noise.Next()) * env;
            env *= decay;
        }
        // Shards: clusters of inharmonic high partials that get sparser as the pieces settle.
        var at = 0.015f;
        for (var k = 0; k < 34 && at < 1.25f; k++)
        {
            // The k term widens the gaps from 4–20 ms at first to about 44–60 ms by k = 33.
            at += noise.Range(0.004f, 0.02f) + k * 0.0012f;
            var start2 = Dsp.Samples(at);
            var hz = noise.Range(2600f, 6800f);
            var loud = noise.Range(0.15f, 0.45f) * MathF.Exp(-at / 0.6f);
            Dsp.AddPartial(buffer, start2, hz, loud, noise.Range(0.04f, 0.14f), 0.0005f);
            Dsp.AddPartial(buffer, start2, hz * 1.62f, loud * 0.6f, noise.Range(0.03f, 0.09f), 0.0005f);
            Dsp.AddPartial(buffer, start2, hz * 2.37f, loud * 0.35f, 0.03f, 0.0005f);
        }
    }
}
