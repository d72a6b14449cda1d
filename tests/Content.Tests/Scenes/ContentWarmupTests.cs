namespace Shatterhouse.Content.Tests.Scenes;

public sealed class ContentWarmupTests
{
    // The warm-up runs on a worker nobody waits for, so a file it names that no longer reads would
    // fail there unseen: here it must read the scene file it names and its language entry.
    [Fact]
    public void Warmup_ReadsItsSceneFileAndLanguageEntry_WithoutARuntime()
    {
        Assert.Equal(("Level 1", "up"), ContentWarmup.Run());
    }
}
