namespace Shatterhouse.Content;

internal static partial class SoundEffects
{
    /// <summary>A room applauding: many single claps, randomly timed, swelling and then thinning out.</summary>
    public static float[] Applause()
    {
        const float seconds = 3.2f;
        var length = Dsp.Samples(seconds);
        var buffer = new float[length];
        var noise = new NoiseSource(201);
        var claps = 0;
        for (var t = 0f; t < seconds - 0.05f; claps++)
        {
            var swell = MathF.Min(1f, t / 0.35f) * MathF.Min(1f, (seconds - t) / 1.4f);
            AddClap(buffer, Dsp.Samples(t), noise.Range(0.3f, 1f) * (0.4f + 0.6f * swell), 210u + (uint)claps);
            // Denser in the middle: around forty claps a second at full swell.
            t += noise.Range(0.004f, 0.045f) / MathF.Max(0.25f, swell);
        }
        var bed = Biquad.BandPass(1500f, 0.5f);
        for (var i = 0; i < length; i++)
        {
            var t = i / (float)Dsp.Rate;
            var swell = MathF.Min(1f, t / 0.35f) * MathF.Min(1f, (seconds - t) / 1.4f);
            buffer[i] += bed.Process(noise.Next()) * 0.12f * swell;
        }
        return Finish(buffer, 0.85f);
    }

    // One clap: a very short noise burst in the hand-clap band, with a second smaller reflection.
    private static void AddClap(float[] buffer, int start, float loud, uint seed)
    {
        var rng = new NoiseSource(seed);
        var hz = rng.Range(900f, 2400f);
        AddBurst(buffer, start, rng.Range(0.008f, 0.018f), hz, 1.1f, loud, seed * 7);
        AddBurst(buffer, start + Dsp.Samples(rng.Range(0.006f, 0.012f)), 0.01f, hz * 1.3f, 1.4f, loud * 0.4f, seed * 13);
    }
}
