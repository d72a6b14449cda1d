namespace Shatterhouse.Content;

internal static partial class SoundEffects
{
    /// <summary>The coin ding: a quick B then a ringing E, bell-bright with upper partials.</summary>
    public static float[] CoinCollected()
    {
        var buffer = new float[Dsp.Samples(0.6f)];
        AddBell(buffer, 0, Dsp.MidiToHz(83), 0.55f, 0.07f);
        AddBell(buffer, Dsp.Samples(0.075f), Dsp.MidiToHz(88), 0.9f, 0.35f);
        return Finish(buffer, 0.85f);
    }

    /// <summary>A single higher coin ping with a short sparkle.</summary>
    public static float[] CollectCoin()
    {
        var buffer = new float[Dsp.Samples(0.45f)];
        AddBell(buffer, 0, Dsp.MidiToHz(93), 0.9f, 0.22f);
        AddBell(buffer, Dsp.Samples(0.04f), Dsp.MidiToHz(100), 0.3f, 0.12f);
        return Finish(buffer, 0.85f);
    }

    /// <summary>A win: a rising major arpeggio into a bright held chord with a sparkle on top.</summary>
    public static float[] WinGetItem()
    {
        var buffer = new float[Dsp.Samples(1.5f)];
        int[] arpeggio = { 72, 76, 79, 84 };
        for (var k = 0; k < arpeggio.Length; k++)
            AddBrass(buffer, Dsp.Samples(k * 0.09f), Dsp.MidiToHz(arpeggio[k]), 0.5f, 0.12f);
        var chord = Dsp.Samples(0.36f);
        foreach (var note in new[] { 72, 76, 79, 84 }) AddBrass(buffer, chord, Dsp.MidiToHz(note), 0.4f, 0.9f);
        var noise = new NoiseSource(81);
        for (var k = 0; k < 10; k++)
            AddBell(buffer, chord + Dsp.Samples(k * 0.06f), noise.Range(2400f, 4200f), 0.18f, 0.12f);
        return Finish(buffer, 0.9f);
    }

    /// <summary>One step of a combo: a short bright pluck; the record raises its pitch with every step.</summary>
    public static float[] ComboStep()
    {
        var buffer = new float[Dsp.Samples(0.22f)];
        AddBell(buffer, 0, Dsp.MidiToHz(84), 0.8f, 0.09f);
        AddBell(buffer, Dsp.Samples(0.02f), Dsp.MidiToHz(91), 0.35f, 0.06f);
        AddTick(buffer, 0, 0.35f, 401);
        return Finish(buffer, 0.8f);
    }

    /// <summary>One slot passing the pointer: a sharp wooden-plastic tick.</summary>
    public static float[] RouletteTick()
    {
        var buffer = new float[Dsp.Samples(0.09f)];
        AddTick(buffer, 0, 1f, 91);
        return Finish(buffer, 0.9f);
    }

    /// <summary>The wheel set going: a ratchet whose clicks speed up over a rising whirr.</summary>
    public static float[] RouletteSpin()
    {
        var length = Dsp.Samples(1.6f);
        var buffer = new float[length];
        var noise = new NoiseSource(101);
        var band = new Biquad();
        for (var i = 0; i < length; i++)
        {
            var u = i / (float)length;
            if ((i & 31) == 0) band.SetBandPass(220f + 900f * u, 3f);
            var env = MathF.Min(1f, u * 6f) * (1f - u * u);
            buffer[i] = band.Process(noise.Next()) * env * 0.5f;
        }
        var at = 0f;
        for (var k = 0; at < 1.5f; k++)
        {
            AddTick(buffer, Dsp.Samples(at), 0.8f, 110u + (uint)k);
            at += 0.028f + 0.07f * MathF.Exp(-at / 0.35f);
        }
        return Finish(buffer, 0.85f);
    }

    private static void AddTick(float[] buffer, int start, float loud, uint seed)
    {
        AddBurst(buffer, start, 0.004f, 2600f, 4f, loud, seed);
        Dsp.AddPartial(buffer, start, 1850f, 0.35f * loud, 0.018f, 0.0003f);
        Dsp.AddPartial(buffer, start, 520f, 0.25f * loud, 0.025f, 0.0003f);
    }

    // Bell-like tone: fundamental plus bright, slightly stretched partials that die away faster.
    private static void AddBell(float[] buffer, int start, float hz, float loud, float decaySeconds)
    {
        Dsp.AddPartial(buffer, start, hz, loud, decaySeconds);
        Dsp.AddPartial(buffer, start, hz * 2.01f, loud * 0.45f, decaySeconds * 0.6f);
        Dsp.AddPartial(buffer, start, hz * 3.03f, loud * 0.22f, decaySeconds * 0.4f);
        Dsp.AddPartial(buffer, start, hz * 4.2f, loud * 0.1f, decaySeconds * 0.25f);
    }

    // A soft brassy note: a handful of harmonics with a short swell and a steady fade.
    private static void AddBrass(float[] buffer, int start, float hz, float loud, float seconds)
    {
        for (var h = 1; h <= 6; h++)
            Dsp.AddPartial(buffer, start, hz * h, loud / (h * 1.3f), seconds * (1.2f - h * 0.1f), 0.012f);
    }
}
