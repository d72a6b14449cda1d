/*
 * Covers AudioSource playback and the mixing of sources into a sample buffer. The timing tests
 * start a source, run the AudioWorld for a number of 0.1 second frames and read IsPlaying and
 * Time. The mixing tests call Mix directly and compare samples, which makes volume, pitch and the
 * end of a clip visible as numbers. Constant clips keep the expected sums simple.
 */
namespace Shatterhouse.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly AudioWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0f, 1f)] // a paused game still hears a sound run out: real time, not game time
    [InlineData(4f, 1f)]
    [InlineData(1f, 2f)] // twice the pitch, half the real time
    public void Source_ReportsPlayingUntilItsClipEndsInRealTime(float timeScale, float pitch)
    {
        world.Runtime.Time.TimeScale = timeScale;
        var source = world.Source(AudioWorld.Constant("Beep", 0.5f));
        source.Pitch = pitch;
        source.Play();
        // Frames that fit in the clip's real duration: 5 at pitch 1, and at pitch 2 the quotient
        // 2.5 becomes 2.
        var frames = (int)Math.Round(0.5f / pitch / 0.1f);
        world.Run(frames - 1);
        Assert.True(source.IsPlaying);
        // Time is a position in the clip, not elapsed time, so it advances by the pitch: one frame
        // at pitch 2 gives 0.2.
        Assert.Equal(0.1f * (frames - 1) * pitch, source.Time, 3);
        // Two more frames pass the end clearly: 0.6 of 0.5 seconds at pitch 1, 0.3 of 0.25 at
        // pitch 2.
        world.Run(2);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void LoopingSource_WrapsAndKeepsPlaying()
    {
        var source = world.Source(AudioWorld.Constant("Hum", 0.5f), loop: true);
        source.Play();
        world.Run(7);
        Assert.True(source.IsPlaying);
        // 0.7 seconds played, less one loop of 0.5, leaves 0.2.
        Assert.Equal(0.2f, source.Time, 3);
    }

    [Fact]
    public void PauseAndUnPause_KeepThePosition()
    {
        var source = world.Source(AudioWorld.Constant("Line", 0.5f));
        source.Play();
        world.Run(2);
        source.Pause();
        // Ten frames are twice the clip's length, so a position that moved while paused would
        // show.
        world.Run(10);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.Equal(0.2f, source.Time, 3);

        source.UnPause();
        world.Run(2);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.4f, source.Time, 3);
        world.Run(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_RestartsFromTheStart_StopRewinds_AndPauseOfAStoppedSourceIsHarmless()
    {
        var source = world.Source(AudioWorld.Constant("Swing", 0.5f));
        // With nothing started there is nothing to resume, so UnPause must not act as Play.
        source.Pause();
        source.UnPause();
        Assert.False(source.IsPlaying);

        source.Play();
        world.Run(3);
        source.Play();
        Assert.Equal(0f, source.Time);
        world.Run(1);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void PlayOnAwake_StartsWithTheObject_AndDisablingStops()
    {
        var obj = world.Scene.Create("Radio");
        // The object stays inactive while the clip and loop flag are set, so that activating it
        // finds a source ready to start.
        obj.SetActive(false);
        var source = obj.AddComponent<AudioSource>();
        source.Clip = AudioWorld.Constant("Song", 1f);
        source.Loop = true;
        obj.SetActive(true);
        Assert.True(source.IsPlaying);

        source.Enabled = false;
        Assert.False(source.IsPlaying);
        // Play on a disabled source is ignored, not kept for later.
        source.Play();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void MutingAMixerGroup_SilencesItsSourcesAndNotOthers()
    {
        var mixer = new AudioMixer();
        var sounds = mixer.AddGroup("Sounds");
        var music = mixer.AddGroup("Music");
        mixer.ExposeParameter("Sounds", sounds);
        mixer.ExposeParameter("Music", music);
        world.Source(AudioWorld.Constant("Hit", 1f, 0.4f), loop: true, sounds).Play();
        world.Source(AudioWorld.Constant("Level", 1f, 0.2f), loop: true, music).Play();
        var buffer = new float[256];
        var master = world.System.MasterVolume;

        world.System.Mix(buffer);
        // Both sources add up, 0.4 + 0.2, scaled by the system's master volume.
        Assert.Equal(0.6f * master, buffer[^1], 4);

        Assert.True(mixer.SetFloat("Sounds", 0));
        world.System.Mix(buffer); // the gain ramps down across this block
        // The second block runs wholly at the new gain, so every sample can be compared. Mix also
        // overwrites the buffer, since the earlier sum is gone.
        world.System.Mix(buffer);
        Assert.All(buffer, s => Assert.Equal(0.2f * master, s, 4));
        Assert.True(mixer.GetFloat("Sounds", out var value));
        Assert.Equal(0f, value);

        mixer.SetFloat("Sounds", 1);
        mixer.SetFloat("Music", 0);
        world.System.Mix(buffer);
        world.System.Mix(buffer);
        Assert.All(buffer, s => Assert.Equal(0.4f * master, s, 4));

        // The mixer's master group sits above both groups, so it silences "Sounds" even though
        // that is at 1.
        mixer.Master.Volume = 0;
        world.System.Mix(buffer);
        world.System.Mix(buffer);
        Assert.All(buffer, s => Assert.Equal(0f, s));
        // A name that was never exposed is reported by false, not by an exception.
        Assert.False(mixer.SetFloat("Voice", 0));
        Assert.False(mixer.GetFloat("Voice", out _));
    }

    [Fact]
    public void Mix_ResamplesByPitch_AndANonLoopingClipEndsInTheMix()
    {
        var ramp = new float[100];
        for (var i = 0; i < ramp.Length; i++) ramp[i] = i / 100f;
        // At the system's own sample rate, pitch alone sets the reading step: at pitch 2, output
        // 10 reads sample 20 (0.2) and output 49 reads sample 98 (0.98).
        var source = world.Source(new AudioClip("Ramp", AudioSystem.DefaultSampleRate, ramp));
        source.Pitch = 2f;
        source.Play();
        var buffer = new float[80];
        world.System.MasterVolume = 1f;
        world.System.Mix(buffer);
        Assert.Equal(0.2f, buffer[10], 4);
        Assert.Equal(0.98f, buffer[49], 4);
        // The 100 samples are used up after 50 outputs, and the rest of the block must be silent.
        Assert.All(buffer[50..], s => Assert.Equal(0f, s));
    }
}
