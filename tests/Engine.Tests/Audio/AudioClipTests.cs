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
}
