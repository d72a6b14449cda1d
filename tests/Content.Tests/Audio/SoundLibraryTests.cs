/*
 * Checks the registered sounds, music, voice lines and mixer by loading them by path and measuring
 * the clips. xUnit builds one RegisteredAudio for the class, and the tests read its resource
 * store. The measurements are length, peak, RMS and, for material sounds, CrossingRate. Because
 * the store is shared, a test that changes something in it has to put it back.
 */
using Shatterhouse.Content;
using Shatterhouse.Engine.Tests.Audio;

namespace Shatterhouse.Content.Tests.Audio;

/// <summary>Builds the game's audio once for the whole class; synthesis is the slow part.</summary>
public sealed class RegisteredAudio : IDisposable
{
    public RegisteredAudio()
    {
        World = new AudioWorld();
        // Registration fills the runtime's resources, so it must finish before a test loads a
        // clip.
        AudioContent.Register(World.Runtime);
    }

    internal AudioWorld World { get; }

    public void Dispose() => World.Dispose();
}

public sealed class SoundLibraryTests : IClassFixture<RegisteredAudio>
{
    private readonly ResourceStore resources;

    /// <summary>
    /// xUnit makes a new instance of this class for each case, so the constructor only picks up the
    /// shared store and builds nothing.
    /// </summary>
    public SoundLibraryTests(RegisteredAudio audio) => resources = audio.World.Runtime.Resources;

    public static TheoryData<string> Sounds
    {
        get
        {
            var data = new TheoryData<string>(
                "Swing", "Hit", "Break", "Punch", "Fatal Punch", "Coin Collected", "Applause", "Roulette Spin", "Roulette", "Win Get Item",
                "WoodenBreak", "CollectCoin", "Punch2", "RouletteSpin", "WinGetItem");
            // Walking the enum means a new material brings its own blow and break cases without an
            // edit here.
            foreach (var material in Enum.GetValues<Game.Population.Material>())
            {
                data.Add(SoundLibrary.MaterialSound(material, broke: false));
                data.Add(SoundLibrary.MaterialSound(material, broke: true));
            }
            return data;
        }
    }

    public static TheoryData<string> Tracks => new("Level", "Rage", "Entrance", "Win");

    [Theory]
    [MemberData(nameof(Sounds))]
    public void EverySound_IsRegisteredAndAudible(string name)
    {
        var clip = resources.Load<AudioClip>("Sounds/" + name);
        Assert.NotNull(clip);
        Assert.InRange(clip.Length, 0.05f, 4f);
        Assert.InRange(clip.Peak(), 0.5f, 1f);
        Assert.True(clip.Rms() > 0.02f, $"{name} is nearly silent: rms {clip.Rms()}");
        // NaN samples are searched for one by one, since comparisons with NaN are false and a peak
        // or range test can pass over them.
        Assert.DoesNotContain(clip.Samples, float.IsNaN);
    }

    // Told apart by ear means told apart by how long they ring and where their energy sits: each
    // material's blow and break differ from each other and from every other material's.
    [Fact]
    public void MaterialSounds_AreEachTheirOwn_AndABreakOutlastsItsBlow()
    {
        var clips = new List<(string Name, float Length, float Crossings)>();
        foreach (var material in Enum.GetValues<Game.Population.Material>())
        {
            var blow = resources.Load<AudioClip>("Sounds/" + SoundLibrary.MaterialSound(material, broke: false))!;
            var shatter = resources.Load<AudioClip>("Sounds/" + SoundLibrary.MaterialSound(material, broke: true))!;
            Assert.True(shatter.Length > blow.Length, $"{material}: break {shatter.Length} s, blow {blow.Length} s");
            clips.Add((blow.Name, blow.Length, CrossingRate(blow)));
            clips.Add((shatter.Name, shatter.Length, CrossingRate(shatter)));
        }
        // Starting j after i compares each pair once and never a clip with itself.
        for (var i = 0; i < clips.Count; i++)
            for (var j = i + 1; j < clips.Count; j++)
            {
                var (a, b) = (clips[i], clips[j]);
                // Differences are relative to the larger value, and one of the two is enough.
                // Lengths of 0.50 s and 0.45 s differ by 0.1 and pass the 0.08 limit, while rates
                // of 1000 and 900 also differ by 0.1 but miss the 0.15 limit.
                var length = MathF.Abs(a.Length - b.Length) / MathF.Max(a.Length, b.Length);
                var pitch = MathF.Abs(a.Crossings - b.Crossings) / MathF.Max(a.Crossings, b.Crossings);
                Assert.True(length > 0.08f || pitch > 0.15f, $"{a.Name} and {b.Name} are alike: {a} {b}");
            }
    }

    // Zero crossings a second over the loud part: a rough measure of where the sound's energy sits.
    private static float CrossingRate(AudioClip clip)
    {
        var s = clip.Samples;
        var threshold = clip.Peak() * 0.02f;
        var crossings = 0;
        var loud = 0;
        for (var i = 1; i < s.Length; i++)
        {
            // A step is left out only when both its samples are under 2% of the peak, so a quiet
            // tail neither adds crossings nor dilutes the rate.
            if (MathF.Abs(s[i]) < threshold && MathF.Abs(s[i - 1]) < threshold) continue;
            loud++;
            // The comparisons bind tighter than !=, so this asks whether the two signs differ,
            // with zero counted as positive.
            if (s[i] >= 0 != s[i - 1] >= 0) crossings++;
        }
        // Crossings per counted step times the sample rate: 100 crossings in 4410 steps at 44100
        // Hz give 1000 a second. The floor of 1 avoids dividing by zero for a clip of fewer than
        // two samples.
        return crossings * (float)clip.SampleRate / Math.Max(1, loud);
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void EveryTrack_IsAnAudibleLoopOf8To16SecondsThatJoinsSmoothly(string name)
    {
        var clip = resources.Load<AudioClip>("Music/" + name);
        Assert.NotNull(clip);
        // The extra hundredth of a second lets a 16-second loop run over by a few samples.
        Assert.InRange(clip.Length, 8f, 16.01f);
        Assert.InRange(clip.Peak(), 0.5f, 1f);
        Assert.True(clip.Rms() > 0.05f);
        // Across the seam the signal moves no more than it typically does between neighbours.
        var s = clip.Samples;
        // When the clip loops, the first sample follows the last, so this difference is the jump
        // heard at the join.
        var seam = MathF.Abs(s[0] - s[^1]);
        var largest = 0f;
        for (var i = 1; i < s.Length; i++) largest = MathF.Max(largest, MathF.Abs(s[i] - s[i - 1]));
        // The jump may be at most half the largest step inside the clip: with a largest step of
        // 0.2, a seam of 0.1 still passes.
        Assert.True(seam <= largest * 0.5f, $"seam jump {seam} against largest step {largest}");
    }

    [Theory]
    [InlineData("door_locked")]
    [InlineData("level_locked")]
    [InlineData("need_key")]
    public void VoiceLines_AreRegisteredBySlug(string slug)
    {
        var clip = resources.Load<AudioClip>("Dialogues/" + slug);
        Assert.NotNull(clip);
        Assert.Equal(16000, clip.SampleRate);
        Assert.InRange(clip.Length, 0.3f, 5f);
        Assert.True(clip.Peak() > 0.5f);
    }

    [Fact]
    public void Mixer_IsRegisteredWithSoundAndMusicSwitches()
    {
        var mixer = resources.Load<AudioMixer>("Audio/Mixer");
        Assert.NotNull(mixer);
        Assert.True(mixer.SetFloat("Sounds", 0));
        Assert.Equal(0f, mixer.FindGroup("Sounds")!.EffectiveVolume);
        Assert.Equal(1f, mixer.FindGroup("Music")!.EffectiveVolume);
        // Turns sounds back on, because the other tests in the class use the same resources.
        mixer.SetFloat("Sounds", 1);
    }

    [Fact]
    public void Wav_RoundTripsAClip()
    {
        var clip = resources.Load<AudioClip>("Sounds/Coin Collected")!;
        using var stream = new MemoryStream();
        WavFile.Write(stream, clip);
        var back = WavFile.Read("copy", stream.ToArray());
        Assert.Equal(clip.SampleRate, back.SampleRate);
        Assert.Equal(clip.Samples.Length, back.Samples.Length);
        // Every 97th sample is compared, which keeps the check short, and the tolerance leaves
        // room for rounding in the stored format.
        for (var i = 0; i < clip.Samples.Length; i += 97) Assert.Equal(clip.Samples[i], back.Samples[i], 1e-4f);
        // Forty zero bytes lack the RIFF tag that opens a WAV file, so the reader must reject
        // them.
        Assert.Throws<InvalidDataException>(() => WavFile.Read("junk", new byte[40]));
    }
}
