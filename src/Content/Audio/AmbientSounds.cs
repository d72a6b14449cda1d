namespace Shatterhouse.Content;

/// <summary>
/// Loops for the sound event hub's sources in the levels, under "Ambience/": the hum of a server
/// rack, and a small radio that plays the game's music thin and crackly. They are mixed quiet on
/// purpose: the hub sets their sources to the player's full volume, and they sit under the music.
/// </summary>
public static class AmbientSounds
{
    public const string Folder = "Ambience/";
    public const string ServerHumName = "Server Hum";

    /// <summary>Radio versions of the music, indexed like the hub's music names (Level, Win, Entrance).</summary>
    public static readonly string[] RadioTracks = { "Level", "Win", "Entrance" };

    private static readonly Lazy<Dictionary<string, AudioClip>> Shared = new(Build);

    /// <summary>Starts making the shared loops, if nothing has yet.</summary>
    internal static void StartSynthesis() => _ = Shared.Value;

    public static void Register(Runtime runtime)
    {
        foreach (var (name, clip) in Shared.Value) runtime.Resources.Register(Folder + name, clip);
    }

    /// <summary>Every ambient loop, keyed by its name under "Ambience/"; they are made on workers, like the music they use.</summary>
    public static Dictionary<string, AudioClip> Build()
    {
        var clips = new Dictionary<string, AudioClip>(StringComparer.Ordinal)
        {
            [ServerHumName] = new AudioClip(ServerHumName, Dsp.Rate, Task.Run(ServerHum)),
        };
        var music = SoundLibrary.SharedMusic;
        foreach (var track in RadioTracks)
        {
            var seed = (uint)track.Length;
            clips[RadioName(track)] = music[track].MadeFrom(RadioName(track), samples => Radio(samples, seed));
        }
        return clips;
    }

    public static string RadioName(string track) => "Radio " + track;

    /// <summary>A few seconds of mains hum and fan rush, looping without a seam.</summary>
    public static float[] ServerHum()
    {
        var samples = new float[Dsp.Samples(4f)];
        var noise = new NoiseSource(0x5E4F);
        var fan = Biquad.LowPass(420f, 0.8f);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Dsp.Rate;
            var hum = 0.5f * MathF.Sin(Dsp.TwoPi * 50f * t) + 0.3f * MathF.Sin(Dsp.TwoPi * 100f * t) + 0.12f * MathF.Sin(Dsp.TwoPi * 150f * t);
            samples[i] = hum + 0.9f * fan.Process(noise.Next());
        }
        return Dsp.Normalize(LoopSeamless(samples, Dsp.Samples(0.25f)), 0.12f);
    }

    /// <summary>A music loop as a small speaker hears it: band-limited, a little driven, over a faint crackle.</summary>
    public static float[] Radio(float[] music, uint seed)
    {
        var samples = new float[music.Length];
        var low = Biquad.HighPass(350f);
        var high = Biquad.LowPass(3200f);
        var noise = new NoiseSource(seed);
        for (var i = 0; i < samples.Length; i++)
        {
            var x = high.Process(low.Process(music[i]));
            var crackle = noise.Next();
            samples[i] = Dsp.SoftClip(2.2f * x) + 0.04f * crackle * crackle * crackle;
        }
        return Dsp.Normalize(LoopSeamless(samples, Dsp.Samples(0.05f)), 0.22f);
    }

    // Blends the last `length` samples into the first ones and drops them, so that the loop point
    // joins what came before it to what follows, without the filters' start-up or a click.
    private static float[] LoopSeamless(float[] samples, int length)
    {
        length = Math.Min(length, samples.Length / 2);
        var loop = samples[..(samples.Length - length)];
        for (var i = 0; i < length; i++)
        {
            var k = i / (float)length;
            loop[i] = samples[i] * k + samples[loop.Length + i] * (1 - k);
        }
        return loop;
    }
}
