namespace Shatterhouse.Content;

// What the things that go off sound like: the extinguisher's pop and long hiss, the gas bottle's
// boom, the cabinet's crackling short.
internal static partial class SoundEffects
{
    /// <summary>A metal pop, then the powder hissing out and thinning.</summary>
    public static float[] ExtinguisherBurst()
    {
        var buffer = new float[Dsp.Samples(1.6f)];
        AddClang(buffer, 0, 420f, 0.7f, 0.25f);
        AddBurst(buffer, 0, 0.06f, 600f, 0.7f, 1f, 301);
        AddRustle(buffer, 0.02f, 1.5f, 5200f, 0.55f, 303);
        AddRustle(buffer, 0.02f, 1.1f, 2600f, 0.35f, 305);
        return Finish(buffer, 0.9f);
    }

    /// <summary>A deep boom with a crack on its front and debris raining after.</summary>
    public static float[] GasBlast()
    {
        var buffer = new float[Dsp.Samples(2f)];
        Dsp.AddPartial(buffer, 0, 48f, 1f, 0.6f, 0.004f);
        Dsp.AddPartial(buffer, 0, 72f, 0.7f, 0.4f, 0.004f);
        AddBurst(buffer, 0, 0.5f, 180f, 0.5f, 1f, 311);
        AddBurst(buffer, 0, 0.03f, 2400f, 0.8f, 0.8f, 313);
        AddClatter(buffer, 0.25f, 1.6f, 16, 400f, 1800f, 0.05f, 0.4f, 317);
        for (var i = 0; i < buffer.Length; i++) buffer[i] = Dsp.SoftClip(buffer[i] * 1.6f);
        return Finish(buffer, 0.97f);
    }

    /// <summary>A fat electric snap, a buzz that dies and crackles after it.</summary>
    public static float[] ShortCircuit()
    {
        var buffer = new float[Dsp.Samples(1.2f)];
        AddBurst(buffer, 0, 0.02f, 3800f, 0.6f, 1f, 321);
        AddBuzz(buffer, 0f, 0.8f, 100f, 0.4f);
        AddCrackle(buffer, 0.02f, 1.1f, 40, 0.7f, 323);
        return Finish(buffer, 0.92f);
    }
}
