namespace Shatterhouse.Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public async Task ClipStillBeingMade_WaitsForItsSamples_AndARenamedCopyGetsTheSameOnes()
    {
        var making = new TaskCompletionSource<float[]>();
        var clip = new AudioClip("Later", 100, making.Task);
        var renamed = clip.WithName("Alias");
        Assert.False(clip.IsReady);
        var reader = Task.Run(() => clip.Samples);
        await Task.Delay(50);
        Assert.False(reader.IsCompleted);
        var samples = new[] { 0.5f, -0.25f };
        making.SetResult(samples);
        Assert.Same(samples, await reader);
        Assert.Same(samples, renamed.Samples);
        Assert.Equal(0.02f, renamed.Length, 5);
        Assert.True(clip.IsReady);
    }

    // A clip made from one still being made is made once its source is done, and no worker is held
    // waiting meanwhile: here the source finishes only after the derived clip was asked for.
    [Fact]
    public void ClipMadeFromAnother_IsMadeOnceTheSourceIsDone()
    {
        var making = new TaskCompletionSource<float[]>();
        var source = new AudioClip("Source", 100, making.Task);
        var made = source.MadeFrom("Half", samples => Array.ConvertAll(samples, s => s / 2));
        Assert.False(made.IsReady);
        making.SetResult(new[] { 0.5f, -0.25f });
        Assert.Equal(new[] { 0.25f, -0.125f }, made.Samples);
        Assert.Equal(new[] { 1f }, new AudioClip("Ready", 100, new[] { 2f }).MadeFrom("Half", samples => Array.ConvertAll(samples, s => s / 2)).Samples);
    }
}
