namespace Shatterhouse.Content.Tests.Scenes;

public sealed class ContentWarmupTests
{
    // The warm-up runs on a worker nobody waits for, so a file it names that no longer reads would
    // fail there unseen: here it must read the scene file it names and its language entry, and write its settings.
    [Fact]
    public void Warmup_ReadsItsSceneFileAndLanguageEntry_AndWritesItsSettings_WithoutARuntime()
    {
        Assert.Equal(("Level 1", "up", """{"ints":{"Warm":1},"floats":{"Up":0.5}}"""), ContentWarmup.Run());
    }
}
