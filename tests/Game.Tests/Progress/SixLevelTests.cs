/*
 * Checks the six levels as built: their parts, their target scores, the way to the exit and the
 * locked bonus rooms. Each test loads a level into a full world and reads the live scene through
 * FindAll and the managers, so the expected values come from the scene and not from a table. The
 * private helpers add up the scores, find the exit trigger and ask the navigation for a path.
 */
namespace Shatterhouse.Game.Tests.Progress;

public sealed class SixLevelTests
{
    public static TheoryData<int> Levels => new() { 1, 2, 3, 4, 5, 6 };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Level_BuildsWithACutsceneAReachableExitAndATargetOfEverythingInIt(int level)
    {
        using var world = new GameWorld();
        world.Load("Level " + level);
        var manager = LevelManager.Of(world.Runtime)!;

        var cutscene = manager.cutscene;
        Assert.NotNull(cutscene);
        Assert.NotNull(cutscene!.cam?.GetComponent<Camera>());
        Assert.NotNull(cutscene.openableObjectAnim);
        Assert.NotNull(cutscene.cutsceneCharacter!.GetComponent<Animator>());
        // The target must equal the sum of what can be broken or beaten here, so adding an object
        // with a score has to move the target too.
        Assert.Equal(ScoreOfEverything(world), manager.TargetScore);
        var people = new List<EntityAI>();
        world.Runtime.Scenes.FindAll(people);
        Assert.InRange(people.Count, 4, 10);

        var exit = EndTrigger(world);
        // The trigger's own height is dropped, which puts the destination at floor level, y = 0.
        Assert.True(ReachableOnFoot(world, manager.spawnPoint!.Position, new Vector3(exit.X, 0, exit.Z)), $"no way from the spawn point to the exit of level {level}");
        Assert.Empty(world.Sink.Errors);
    }

    [Fact]
    public void Targets_GrowFromLevelToLevel()
    {
        using var world = new GameWorld();
        // Starting from zero also makes level 1 prove that its target is positive.
        var previous = 0;
        for (var level = 1; level <= 6; level++)
        {
            world.Load("Level " + level);
            var target = LevelManager.Of(world.Runtime)!.TargetScore;
            Assert.True(target > previous, $"level {level}: target {target} after {previous}");
            previous = target;
        }
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void LaterLevel_KeepsItsBonusRoomLockedUntilTheFirstStar_OrUntilItsKeyComes(int level, bool needsKey)
    {
        using var world = new GameWorld();
        world.Load("Level " + level);
        var doors = new List<Shatterhouse.Game.Play.Building.Door>();
        world.Runtime.Scenes.FindAll(doors);
        // FindAll copies the matches into a new list, so the checks below follow the doors that
        // began locked even after they open.
        var locked = doors.FindAll(d => d.isLocked);
        Assert.NotEmpty(locked);

        var scores = ScoreManager.Of(world.Runtime)!;
        // Stops short of the first goal, and the later 20 points carry the score past it. The cast
        // drops a fraction without harm: a goal of 333.3 gives 323, then 343.
        scores.AddScore((int)scores.scoreToFirstGoal - 10);
        world.Step();
        Assert.All(locked, d => Assert.True(d.isLocked));
        scores.AddScore(20);
        world.Step();
        // Past the first star the doors of levels 4 and 6 are open, while those of level 5 stay
        // locked because they need a key.
        Assert.All(locked, d => Assert.Equal(needsKey, d.isLocked));
        Assert.All(locked, d => Assert.Equal(needsKey, d.needsKey));
    }

    private static int ScoreOfEverything(GameWorld world)
    {
        var breakables = new List<DamageableObject>();
        world.Runtime.Scenes.FindAll(breakables);
        var total = 0;
        foreach (var b in breakables) total += b.score;
        var people = new List<EntityDamageController>();
        world.Runtime.Scenes.FindAll(people);
        foreach (var p in people) total += p.score;
        return total;
    }

    private static Vector3 EndTrigger(GameWorld world)
    {
        var volumes = new List<BoxCollider>();
        world.Runtime.Scenes.FindAll(volumes);
        // The tag alone is not enough: the box must also be a trigger to count as the exit.
        var end = volumes.Find(v => v.IsTrigger && v.SceneObject.Tag == "LevelEnd");
        Assert.NotNull(end);
        return end!.Transform.Position;
    }

    // A walker of the player's width sent from the spawn point to the exit: the baked floor must join them.
    private static bool ReachableOnFoot(GameWorld world, Vector3 from, Vector3 to)
    {
        var walker = world.Scene.Create("Walker");
        walker.Transform.Position = from;
        // At speed 0 the walker stays where it was put, so the planned path is judged and not the
        // walk.
        var agent = walker.AddComponent(new NavigationAgent { Radius = 0.4f, Speed = 0 }) as NavigationAgent;
        world.Step();
        var planned = agent!.SetDestination(to);
        world.Step();
        // A partial path ends short of the exit, so it counts as unreachable even though the agent
        // has a path.
        return planned && agent.HasPath && !agent.PathIsPartial;
    }
}
