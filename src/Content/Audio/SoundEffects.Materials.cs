namespace Shatterhouse.Content;

/// <summary>
/// What each material sounds like when struck and when it gives way. The blows are short and dry so
/// they sit under the generic "Hit"; the breaks carry the material's own texture: splinters, clangs,
/// clatter, shatter, crackle, crunch, rustle or a tear.
/// </summary>
internal static partial class SoundEffects
{
    /// <summary>A hollow wooden knock.</summary>
    public static float[] WoodBlow()
    {
        var buffer = new float[Dsp.Samples(0.28f)];
        Dsp.AddPartial(buffer, 0, 150f, 1f, 0.12f, 0.001f);
        Dsp.AddPartial(buffer, 0, 345f, 0.55f, 0.08f, 0.001f);
        Dsp.AddPartial(buffer, 0, 790f, 0.3f, 0.04f, 0.001f);
        AddBurst(buffer, 0, 0.01f, 1900f, 1.2f, 0.7f, 101);
        return Finish(buffer, 0.9f);
    }

    /// <summary>Planks cracking apart and splinters rattling down.</summary>
    public static float[] WoodBreak()
    {
        var buffer = new float[Dsp.Samples(0.9f)];
        AddWoodCrash(buffer, 103, cracks: 22, weight: 1f);
        AddClatter(buffer, 0.25f, 0.6f, 9, 500f, 1400f, 0.05f, 0.35f, 107);
        return Finish(buffer, 0.95f);
    }

    /// <summary>A clang: inharmonic partials that ring on.</summary>
    public static float[] MetalBlow()
    {
        var buffer = new float[Dsp.Samples(0.9f)];
        AddClang(buffer, 0, 480f, 1f, 0.55f);
        AddBurst(buffer, 0, 0.006f, 3200f, 1f, 0.6f, 111);
        return Finish(buffer, 0.9f);
    }

    /// <summary>Sheet metal buckling: a heavy clang, then the panels clanging as they land.</summary>
    public static float[] MetalBreak()
    {
        var buffer = new float[Dsp.Samples(1.4f)];
        AddClang(buffer, 0, 260f, 1f, 0.8f);
        AddBurst(buffer, 0, 0.05f, 900f, 0.8f, 0.8f, 113);
        var noise = new NoiseSource(117);
        var at = 0.12f;
        for (var k = 0; k < 6; k++)
        {
            at += noise.Range(0.06f, 0.16f);
            AddClang(buffer, Dsp.Samples(at), noise.Range(380f, 900f), noise.Range(0.25f, 0.55f) * MathF.Exp(-at / 0.7f), noise.Range(0.15f, 0.35f));
        }
        return Finish(buffer, 0.95f);
    }

    /// <summary>A dull plastic clack.</summary>
    public static float[] PlasticBlow()
    {
        var buffer = new float[Dsp.Samples(0.18f)];
        AddBurst(buffer, 0, 0.02f, 1250f, 2.2f, 1f, 121);
        Dsp.AddPartial(buffer, 0, 610f, 0.6f, 0.035f, 0.001f);
        Dsp.AddPartial(buffer, 0, 1530f, 0.25f, 0.02f, 0.001f);
        return Finish(buffer, 0.85f);
    }

    /// <summary>A sharp crack of a shell, then the bits clattering on the floor.</summary>
    public static float[] PlasticBreak()
    {
        var buffer = new float[Dsp.Samples(0.8f)];
        AddBurst(buffer, 0, 0.03f, 1600f, 1.5f, 1f, 123);
        AddBurst(buffer, Dsp.Samples(0.012f), 0.05f, 700f, 1f, 0.7f, 125);
        AddClatter(buffer, 0.06f, 0.65f, 14, 900f, 2400f, 0.02f, 0.6f, 127);
        return Finish(buffer, 0.92f);
    }

    /// <summary>A bright ping with a tick on top.</summary>
    public static float[] GlassBlow()
    {
        var buffer = new float[Dsp.Samples(0.5f)];
        Dsp.AddPartial(buffer, 0, 2650f, 0.8f, 0.35f, 0.0005f);
        Dsp.AddPartial(buffer, 0, 4420f, 0.5f, 0.22f, 0.0005f);
        Dsp.AddPartial(buffer, 0, 6890f, 0.3f, 0.12f, 0.0005f);
        AddBurst(buffer, 0, 0.004f, 5000f, 1f, 0.6f, 131);
        return Finish(buffer, 0.85f);
    }

    /// <summary>A pane shattering and its shards tinkling down.</summary>
    public static float[] GlassBreak()
    {
        var buffer = new float[Dsp.Samples(1.3f)];
        AddBurst(buffer, 0, 0.04f, 1100f, 0.9f, 0.6f, 133);
        AddShatter(buffer, 137);
        return Finish(buffer, 0.95f);
    }

    /// <summary>A hollow casing knock and a short electric crackle.</summary>
    public static float[] ElectronicsBlow()
    {
        var buffer = new float[Dsp.Samples(0.35f)];
        AddBurst(buffer, 0, 0.025f, 900f, 1.6f, 0.9f, 141);
        Dsp.AddPartial(buffer, 0, 420f, 0.5f, 0.05f, 0.001f);
        AddCrackle(buffer, 0.01f, 0.25f, 18, 0.5f, 143);
        return Finish(buffer, 0.85f);
    }

    /// <summary>A pop, the screen cracking, a buzz that dies and a run of crackles.</summary>
    public static float[] ElectronicsBreak()
    {
        var buffer = new float[Dsp.Samples(1.1f)];
        Dsp.AddPartial(buffer, 0, 70f, 0.9f, 0.18f, 0.002f);
        AddBurst(buffer, 0, 0.03f, 1400f, 1.2f, 0.8f, 145);
        AddBuzz(buffer, 0.02f, 0.7f, 100f, 0.35f);
        AddCrackle(buffer, 0.02f, 0.9f, 45, 0.7f, 147);
        AddClatter(buffer, 0.05f, 0.5f, 8, 2800f, 5600f, 0.02f, 0.3f, 149);
        return Finish(buffer, 0.95f);
    }

    /// <summary>A clink of fired clay.</summary>
    public static float[] CeramicBlow()
    {
        var buffer = new float[Dsp.Samples(0.3f)];
        Dsp.AddPartial(buffer, 0, 1750f, 0.8f, 0.16f, 0.0005f);
        Dsp.AddPartial(buffer, 0, 3080f, 0.45f, 0.09f, 0.0005f);
        Dsp.AddPartial(buffer, 0, 820f, 0.3f, 0.06f, 0.0005f);
        AddBurst(buffer, 0, 0.006f, 2600f, 1.2f, 0.6f, 151);
        return Finish(buffer, 0.85f);
    }

    /// <summary>A crunch of pottery and a rattle of shards, duller than glass.</summary>
    public static float[] CeramicBreak()
    {
        var buffer = new float[Dsp.Samples(0.9f)];
        AddBurst(buffer, 0, 0.06f, 1300f, 0.9f, 1f, 153);
        AddBurst(buffer, Dsp.Samples(0.01f), 0.09f, 2600f, 1.4f, 0.6f, 155);
        AddClatter(buffer, 0.04f, 0.75f, 20, 1300f, 3600f, 0.05f, 0.55f, 157);
        return Finish(buffer, 0.95f);
    }

    /// <summary>A papery thwack on a stack of books.</summary>
    public static float[] PaperBlow()
    {
        var buffer = new float[Dsp.Samples(0.25f)];
        Dsp.AddPartial(buffer, 0, 110f, 0.8f, 0.07f, 0.001f);
        AddBurst(buffer, 0, 0.04f, 480f, 0.8f, 0.9f, 161);
        AddBurst(buffer, 0, 0.05f, 3200f, 0.7f, 0.35f, 163);
        return Finish(buffer, 0.85f);
    }

    /// <summary>Books thudding down in a long rustle of pages.</summary>
    public static float[] PaperBreak()
    {
        var buffer = new float[Dsp.Samples(1.5f)];
        AddBurst(buffer, 0, 0.08f, 300f, 0.8f, 1f, 165);
        var noise = new NoiseSource(167);
        var at = 0.04f;
        for (var k = 0; k < 7; k++)
        {
            at += noise.Range(0.05f, 0.13f);
            AddBurst(buffer, Dsp.Samples(at), noise.Range(0.03f, 0.06f), noise.Range(220f, 480f), 0.9f, noise.Range(0.4f, 0.8f) * MathF.Exp(-at / 0.6f), 170 + (uint)k);
        }
        AddRustle(buffer, 0.02f, 1.45f, 2800f, 0.45f, 181);
        return Finish(buffer, 0.92f);
    }

    /// <summary>A soft, padded thud.</summary>
    public static float[] FabricBlow()
    {
        var buffer = new float[Dsp.Samples(0.22f)];
        Dsp.AddPartial(buffer, 0, 85f, 1f, 0.08f, 0.002f);
        var soft = Biquad.LowPass(700f);
        var noise = new NoiseSource(191);
        var env = 0.8f;
        var decay = Dsp.DecayFactor(0.06f);
        for (var i = 0; i < buffer.Length && env > 1e-4f; i++, env *= decay) buffer[i] += soft.Process(noise.Next()) * env;
        return Finish(buffer, 0.8f);
    }

    /// <summary>Cloth tearing in jerks and the stuffing thumping out.</summary>
    public static float[] FabricBreak()
    {
        var buffer = new float[Dsp.Samples(0.8f)];
        Dsp.AddPartial(buffer, 0, 70f, 0.9f, 0.12f, 0.002f);
        var noise = new NoiseSource(193);
        var band = new Biquad();
        var length = Dsp.Samples(0.55f);
        var start = Dsp.Samples(0.02f);
        var jerk = 0f;
        for (var i = 0; i < length && start + i < buffer.Length; i++)
        {
            var u = i / (float)length;
            if ((i & 63) == 0)
            {
                band.SetBandPass(900f + 2600f * u, 1.4f);
                // A tear goes in little jerks: the level jumps and falls every few milliseconds.
                if (noise.Next() > 0.55f) jerk = noise.Range(0.6f, 1f);
            }
            jerk *= 0.9992f;
            buffer[start + i] += band.Process(noise.Next()) * jerk * (1f - u * 0.6f) * 2.2f;
        }
        return Finish(buffer, 0.9f);
    }

    /// <summary>Four inharmonic partials of a struck plate around <paramref name="hz"/>.</summary>
    private static void AddClang(float[] buffer, int start, float hz, float loud, float ring)
    {
        Dsp.AddPartial(buffer, start, hz, loud, ring, 0.0005f);
        Dsp.AddPartial(buffer, start, hz * 2.76f, loud * 0.6f, ring * 0.7f, 0.0005f);
        Dsp.AddPartial(buffer, start, hz * 4.41f, loud * 0.4f, ring * 0.45f, 0.0005f);
        Dsp.AddPartial(buffer, start, hz * 6.13f, loud * 0.25f, ring * 0.3f, 0.0005f);
    }

    /// <summary>Small hard bits landing one after another, thinning out.</summary>
    private static void AddClatter(float[] buffer, float from, float to, int hits, float lowHz, float highHz, float ring, float loud, uint seed)
    {
        var noise = new NoiseSource(seed);
        for (var k = 0; k < hits; k++)
        {
            var at = from + (to - from) * MathF.Pow((k + noise.Range(0f, 0.9f)) / hits, 1.4f);
            var hz = noise.Range(lowHz, highHz);
            var level = loud * noise.Range(0.4f, 1f) * MathF.Exp(-(at - from) / 0.45f);
            AddBurst(buffer, Dsp.Samples(at), noise.Range(0.003f, 0.01f), hz, 2.5f, level, seed + 1 + (uint)k);
            Dsp.AddPartial(buffer, Dsp.Samples(at), hz * 1.5f, level * 0.4f, ring, 0.0005f);
        }
    }

    /// <summary>Sharp single-sample-wide snaps of electricity, most at the start.</summary>
    private static void AddCrackle(float[] buffer, float from, float seconds, int snaps, float loud, uint seed)
    {
        var noise = new NoiseSource(seed);
        for (var k = 0; k < snaps; k++)
        {
            var at = from + seconds * MathF.Pow(noise.Range(0f, 1f), 1.8f);
            var level = loud * noise.Range(0.3f, 1f) * (1f - (at - from) / seconds * 0.7f);
            AddBurst(buffer, Dsp.Samples(at), noise.Range(0.0008f, 0.003f), noise.Range(2500f, 7000f), 0.8f, level, seed + 1 + (uint)k);
        }
    }

    /// <summary>Mains hum with its odd harmonics, dying away.</summary>
    private static void AddBuzz(float[] buffer, float from, float seconds, float hz, float loud)
    {
        var start = Dsp.Samples(from);
        var length = Dsp.Samples(seconds);
        for (var i = 0; i < length && start + i < buffer.Length; i++)
        {
            var t = i / (float)Dsp.Rate;
            var fade = 1f - i / (float)length;
            var phase = Dsp.TwoPi * hz * t;
            var wave = MathF.Sin(phase) + 0.5f * MathF.Sin(3 * phase) + 0.3f * MathF.Sin(5 * phase);
            buffer[start + i] += Dsp.SoftClip(wave * 2f) * loud * fade * fade;
        }
    }

    /// <summary>Pages riffling: high noise whose level flutters.</summary>
    private static void AddRustle(float[] buffer, float from, float seconds, float hz, float loud, uint seed)
    {
        var noise = new NoiseSource(seed);
        var band = Biquad.BandPass(hz, 0.7f);
        var start = Dsp.Samples(from);
        var length = Dsp.Samples(seconds);
        var flutter = 0f;
        for (var i = 0; i < length && start + i < buffer.Length; i++)
        {
            if ((i & 255) == 0) flutter = noise.Range(0.2f, 1f);
            var fade = 1f - i / (float)length;
            buffer[start + i] += band.Process(noise.Next()) * flutter * fade * loud * 2f;
        }
    }
}
