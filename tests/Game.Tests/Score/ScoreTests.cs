/*
 * Checks the score from the level's target through the bar and stars to the stored progress.
 * AddScore changes the score, its label and the pre-fill at once, while the visible fill climbs
 * over later frames and lights the stars as it passes each third of the target. Tests therefore
 * assert immediate effects right after the call and step the world before looking at stars. Most
 * use a SmashWorld with a chosen target; one loads the real levels.
 */
namespace Shatterhouse.Game.Tests.Score;

public sealed class ScoreTests
{
    /// <summary>
    /// Preset and breakables add up: 1000 + 300 = 1300, and 100 + 100 + 250 = 450 with no preset.
    /// The empty case must give a plain 0/0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 100, 100, 250 }, 0, 450)]
    [InlineData(new[] { 300 }, 1000, 1300)]
    [InlineData(new int[0], 0, 0)]
    public void TargetScore_IsWhatTheLevelHadPlusTheSumOfItsBreakables(int[] scores, int preset, int expected)
    {
        using var world = new SmashWorld();
        world.Load(scene =>
        {
            for (var i = 0; i < scores.Length; i++) SmashWorld.Crate(scene, new Vector3(-3 + 2 * i, 0, 8), score: scores[i]);
        }, targetScore: preset);
        Assert.Equal(expected, LevelManager.Of(world.Runtime)!.TargetScore);
        // ScoreManager's copy of the target and its label are read only after a frame has run;
        // LevelManager has its sum as soon as the scene is loaded.
        world.Step();
        Assert.Equal(expected, world.Scores.targetScore);
        Assert.Equal($"0/{expected}", world.Scores.scoreTxt!.Text);
        Assert.Equal(expected / 3f, world.Scores.scoreToFirstGoal);
    }

    [Theory]
    [InlineData("Level 1")]
    [InlineData("Level 2")]
    public void ALevelsTarget_IsTheSumOfItsBreakablesAndPeople_AndTheHudShowsIt(string level)
    {
        using var world = new GameWorld();
        world.Load(level);
        world.Step();
        var breakables = new List<DamageableObject>();
        var people = new List<EntityDamageController>();
        world.Runtime.Scenes.FindAll(breakables);
        world.Runtime.Scenes.FindAll(people);
        // People carry a score too, so leaving them out would make the sum smaller than the
        // target.
        var sum = breakables.Sum(b => b.score) + people.Sum(p => p.score);
        Assert.True(breakables.Count >= 20, $"{level} is furnished ({breakables.Count} breakables)");
        Assert.InRange(people.Count, 4, 10);
        Assert.Equal(sum, LevelManager.Of(world.Runtime)!.TargetScore);
        Assert.Equal($"0/{sum}", ScoreManager.Of(world.Runtime)!.scoreTxt!.Text);
    }

    // A playable scene that is no level (nor has a player in it): the default target, an untouched
    // label, and score that passes the first goal without anyone to tell.
    [Fact]
    public void WithoutALevelManager_TheTargetStays1000_TheLabelIsNotWritten_AndNoWeaponIsEquipped()
    {
        using var world = new SmashWorld();
        world.Load(scene => SmashWorld.Crate(scene, new Vector3(0, 0, 6), score: 250), levelManager: false);
        var scores = world.Scores;
        var label = scores.scoreTxt!.Text;
        Assert.Equal(1000, scores.targetScore);
        Assert.Equal(1000 / 3f, scores.scoreToFirstGoal);
        Assert.Null(Shatterhouse.Game.Play.WeaponManager.Of(world.Runtime)!.player);

        // 400 passes the first goal of 1000 / 3, about 333, so the path that reports a goal runs
        // with no LevelManager present and must log no error.
        scores.AddScore(400);
        world.StepFor(1.5f);
        Assert.Equal(1, scores.StarsInCurrentLevel);
        Assert.Equal("400/1000", scores.scoreTxt.Text);
        Assert.NotEqual("0/1000", label);
        Assert.Empty(world.Sink.Errors);
    }

    [Fact]
    public void ScoreClosesAtTheTarget_990Plus50Makes1040_AndLaterScoreIsIgnored()
    {
        using var world = new SmashWorld();
        world.Load(targetScore: 1000);
        var scores = world.Scores;
        scores.AddScore(990);
        Assert.Equal("990/1000", scores.scoreTxt!.Text);
        // At 990 the target is not yet reached, so the 50 is taken whole and not cut to 1000. Only
        // score added after that is refused.
        scores.AddScore(50);
        Assert.Equal(1040, scores.score);
        Assert.Equal("1040/1000", scores.scoreTxt.Text);
        scores.AddScore(100);
        scores.AddScore(1);
        Assert.Equal(1040, scores.score);
        Assert.Equal("1040/1000", scores.scoreTxt.Text);
        // A fill step waits 0.02 s, so at 60 frames a second it advances every other frame.
        world.StepFor(4f);
        Assert.Equal(3, scores.StarsInCurrentLevel);
    }

    [Fact]
    public void ConcurrentFillsThatPassTheFirstGoal_LightOneStar_AndTheBarCatchesUpWithThePreFill()
    {
        using var world = new SmashWorld();
        world.Load(targetScore: 900);
        var scores = world.Scores;
        var goalEvents = 0;
        LevelManager.Of(world.Runtime)!.OnGoalAchieved += () => goalEvents++;

        // Neither score passes the goal of 300 alone, but together they make 310. With no frame
        // between the calls two fills run at once, and both cross the goal, yet only one star may
        // light.
        scores.AddScore(150);
        scores.AddScore(160);
        Assert.Equal(310f / 900f, scores.scoreSliderPreFill!.FillAmount, 5);
        Assert.Equal(1, goalEvents);
        Assert.Equal(0, scores.StarsInCurrentLevel);
        world.StepFor(1.5f);

        Assert.Equal(1, scores.StarsInCurrentLevel);
        Assert.Equal(1, scores.goalIndex);
        Assert.Equal(1, StoredStars(world));
        Assert.Same(scores.starFilled, scores.starsImgs[0]!.Sprite);
        Assert.NotSame(scores.starFilled, scores.starsImgs[1]!.Sprite);
        // The fill climbs in steps of about 0.01 and may end up to one step past the score's own
        // share, hence the tolerance.
        Assert.InRange(scores.scoreSliderFill!.FillAmount, 310f / 900f, 310f / 900f + 0.0101f);
    }

    /// <summary>
    /// The fill can overshoot by a step, so 299 (0.332 of the target) reaches a third and earns a
    /// star, though the score itself raises no event. 290 ends near 0.33 and falls short. The event
    /// belongs to the first goal alone: 900 passes all three and still raises one.
    /// </summary>
    [Theory]
    [InlineData(290, 0, 0)]
    [InlineData(299, 1, 0)]
    [InlineData(300, 1, 1)]
    [InlineData(600, 2, 1)]
    [InlineData(880, 2, 1)]
    [InlineData(900, 3, 1)]
    public void WithTarget900_StarsFollowTheAnimatedFill_TheGoalEventTheScoreItself(int score, int stars, int goalEvents)
    {
        using var world = new SmashWorld();
        world.Load(targetScore: 900);
        var events = 0;
        LevelManager.Of(world.Runtime)!.OnGoalAchieved += () => events++;
        world.Scores.AddScore(score);
        world.StepFor(4f);
        Assert.Equal(stars, world.Scores.StarsInCurrentLevel);
        Assert.Equal(goalEvents, events);
        Assert.Equal(stars, StoredStars(world));
    }

    [Fact]
    public void ARerun_StartsWithAnEmptyBarStarsAndRage_WhileTheStoredStarsKeepTheBest()
    {
        using var world = new SmashWorld();
        world.Load(targetScore: 900);
        world.Scores.AddScore(650);
        world.Scores.AddRage(500);
        // 650 of 900 is about 0.72, some 73 steps at two frames each, which fits within these 150
        // frames.
        world.StepFor(2.5f);
        Assert.Equal(2, StoredStars(world));

        WorldSteps.LoadNow(world.Runtime, SmashWorld.SceneName);
        world.Step();
        // Scores is read again because the reload builds a new scene; the earlier reference would
        // still show the old run.
        var rerun = world.Scores;
        Assert.Equal((0, 0, 0, 0f), (rerun.score, rerun.StarsInCurrentLevel, rerun.goalIndex, rerun.rage));
        Assert.Equal(0f, rerun.scoreSliderFill!.FillAmount);
        Assert.Equal(0f, rerun.rageBar!.FillAmount);
        rerun.AddScore(300);
        world.StepFor(1.5f);
        Assert.Equal(1, rerun.StarsInCurrentLevel);
        // The rerun earns one star, which must not replace the two already stored.
        Assert.Equal(2, StoredStars(world));
    }

    // The stars key of the scene the test level is registered as (its build index).
    private static int StoredStars(SmashWorld world) => Data.Of(world.Runtime).GetStarsInLevel(world.Runtime.Scenes.Active.BuildIndex);
}
