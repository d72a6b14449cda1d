/*
 * Plays the warm-up and inspects the runtime it returns: no failures, "Level 1" active, no
 * settings file path, and a score above zero as evidence that something broke.
 */
using Shatterhouse.Game.Progress;

namespace Shatterhouse.Content.Tests;

public class ContentWarmupTests
{
    [Fact]
    public void WarmUp_BreaksThingsInTheFirstLevel_WithoutAFailure_AndKeepsItsSettingsInMemory()
    {
        var runtime = ContentWarmup.Play();
        Assert.True(runtime.FailureCount == 0, runtime.LastFailure?.ToString());
        Assert.Equal("Level 1", runtime.Scenes.Active.Name);
        Assert.Null(runtime.Settings.FilePath);
        Assert.True(ScoreManager.Of(runtime)!.score > 0);
    }
}
