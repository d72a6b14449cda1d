/*
 * Checks what a scene reads from the stored settings when it loads and what a finished level
 * writes back: spawn points, door locks, stars and unlocked levels. Settings are filled before
 * Load, since the player and the doors are set up from them there. The lookups at the end of the
 * class search the loaded scene, so they are called only after it. Other cases follow the end of a
 * level through its sound, HUD and end panel, and the goal event.
 */
namespace Shatterhouse.Game.Tests.Progress;

public class LevelSetupTests
{
    [Theory]
    [InlineData(null, SpawnpointType.None)]
    [InlineData(4, SpawnpointType.Level1)]
    [InlineData(5, SpawnpointType.Level2)]
    public void BuildingFloor_PlacesThePlayerAtTheSpawnPointOfTheStoredType(int? stored, SpawnpointType expected)
    {
        using var world = new GameWorld();
        // With null the key stays absent, as on a first start, and the player must then appear at
        // the None point.
        if (stored.HasValue) world.Settings.SetInt("Last spawnpoint", stored.Value);
        world.Load("Floor_1");

        var point = SpawnOf(world, expected);
        var at = world.Player.Transform.Position;
        Assert.Equal(point.Transform.Position.X, at.X, 2);
        Assert.Equal(point.Transform.Position.Z, at.Z, 2);
        Assert.True(world.Sink.Contains(expected.ToString()));
        // The interaction component sits on the player's first child, and the controller must hold
        // that very instance, not merely one of the same type.
        Assert.Same(world.Player.Transform.GetChild(0).SceneObject.GetComponent<PlayerInteraction>(), GameController.Of(world.Runtime)!.PlayerInteraction);
    }

    [Theory]
    [InlineData("Floor_1", SpawnpointType.LiftFloor2)]
    [InlineData("Floor_1", SpawnpointType.Level3)]
    [InlineData("Floor_3", SpawnpointType.Level1)]
    public void BuildingFloor_EnteredWithAnotherFloorsSpawnPoint_PlacesThePlayerAtTheEntrance(string floor, SpawnpointType stored)
    {
        using var world = new GameWorld();
        world.Settings.SetInt("Last spawnpoint", (int)stored);
        world.Load(floor);

        // The stored type belongs to another floor and has no point here, so the None point serves
        // as the entrance.
        var entrance = SpawnOf(world, SpawnpointType.None);
        Assert.Equal(entrance.Transform.Position.X, world.Player.Transform.Position.X, 2);
        Assert.Equal(entrance.Transform.Position.Z, world.Player.Transform.Position.Z, 2);
    }

    [Fact]
    public void Selector_TakesTheFirstOfTwoSpawnPointsOfOneType_AndSpawnsNothingForAMissingType()
    {
        // Without the game's content the scene holds just what the callback builds, so the order
        // of the spawn points is known.
        using var world = new GameWorld(content: false);
        var template = world.Runtime.Resources.RegisterTemplate("Marker", _ => { });
        LevelSelector? selector = null;
        world.Load("Hub", scene =>
        {
            selector = scene.Create("Selector").AddComponent<LevelSelector>();
            selector.spawnpoints = new[]
            {
                Point(scene, SpawnpointType.None, new Vector3(0, 0, 0)),
                Point(scene, SpawnpointType.LiftFloor2, new Vector3(5, 0, 1)),
                Point(scene, SpawnpointType.LiftFloor2, new Vector3(9, 0, 2)),
            };
        });

        // Two points share this type; X = 5 rather than 9 shows that the array's order decides.
        var spawned = selector!.SpawnPlayer((int)SpawnpointType.LiftFloor2, template);
        Assert.Equal(new Vector3(5, 0, 1), spawned!.Transform.Position);
        Assert.Null(selector.SpawnPlayer((int)SpawnpointType.Level6, template));
        // The requested type is kept even though the call before found no point and returned null.
        Assert.Equal(SpawnpointType.Level6, selector.spawnpointType);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(6, false)]
    public void LevelDoor_OpensUpToOneLevelBeyondTheLastUnlocked(int lastLevel, bool locked)
    {
        using var world = new GameWorld();
        TestSprites.Ensure(world.Runtime);
        world.Settings.SetInt("Last Level", lastLevel);
        // Stars are stored in the locked case too, so a locked door must show none of them in
        // spite of the record.
        world.Settings.SetInt("Level 3 stars", 2);
        world.Load("Floor_2");

        var door = DoorOf(world, 3);
        // Door 3 opens once the last level is at least 2: 3 <= 2 + 1 is open, 3 <= 1 + 1 is not.
        Assert.Equal(locked, door.IsLocked);
        Assert.Equal(locked, door.lockImg!.Active);
        Assert.Equal(!locked, door.starsPanel!.Active);
        var filled = world.UI.StarFilled;
        // A null sprite here would match stars that have no sprite and spoil the count below.
        Assert.NotNull(filled);
        var shownFilled = Array.FindAll(door.stars, s => s.Sprite == filled).Length;
        Assert.Equal(locked ? 0 : 2, shownFilled);
    }

    [Theory]
    [InlineData(2, "Level 3")]
    [InlineData(1, "Floor_2")]
    public void UsingALevelDoor_LoadsItsLevelOnTheNextFrameOnlyWhenOpen(int lastLevel, string expectedScene)
    {
        using var world = new GameWorld();
        world.Settings.SetInt("Last Level", lastLevel);
        world.Load("Floor_2");

        // Interact only asks for the load. The scene changes in the next step, so the code that
        // called it still runs in the old scene.
        DoorOf(world, 3).Interact();
        Assert.Equal("Floor_2", world.ActiveScene);
        world.Step();
        Assert.Equal(expectedScene, world.ActiveScene);
        // Entering a level leaves the return point alone; completing the level is what stores it.
        Assert.False(world.Settings.HasKey("Last spawnpoint"));
    }

    [Theory]
    [InlineData(0, 0, 2, 4)]
    [InlineData(5, 2, 5, 4)]
    public void CompletingLevelOne_StoresItsReturnSpawnPointAndUnlocksTheNext(int lastLevel, int storedSpawn, int expectedLevel, int expectedSpawn)
    {
        using var world = new GameWorld();
        world.Settings.SetInt("Last Level", lastLevel);
        world.Settings.SetInt("Last spawnpoint", storedSpawn);
        world.Load("Level 1");

        GameController.Of(world.Runtime)!.LevelCompleted();
        // The second call must change nothing: from 0 the last level becomes 2 and stays 2. In the
        // other row a stored 5 is not lowered to 2, while the spawn point 2 is replaced by 4.
        GameController.Of(world.Runtime)!.LevelCompleted();
        Assert.Equal(expectedLevel, world.Settings.GetInt("Last Level"));
        Assert.Equal(expectedSpawn, world.Settings.GetInt("Last spawnpoint"));
    }

    [Fact]
    public void LevelCompletion_StopsTheMusicPlaysApplause_ClearsTheHudAndShowsTheEndPanelAfterThreeAndAHalfSeconds()
    {
        using var world = GameWorld.In("Level 1");
        var audio = world.Audio;
        var ui = world.UI;
        Assert.Equal("Level", audio.CurrentMusic!.name);
        Assert.True(audio.CurrentMusic.Source!.IsPlaying);

        GameController.Of(world.Runtime)!.LevelCompleted();
        Assert.False(audio.CurrentMusic.Source.IsPlaying);
        // The stopped track remains the current one; only its source falls silent.
        Assert.Equal("Level", audio.CurrentMusic.name);
        Assert.True(Array.Find(audio.sounds, s => s.name == "Applause")!.Source!.IsPlaying);
        // The HUD is checked after one frame, the sounds directly after the call.
        world.Step();
        Assert.False(GameController.Of(world.Runtime)!.MobileControlCanvas!.Active);
        Assert.False(ui.aim!.SceneObject.Active);
        Assert.False(ui.scorePanel!.Active);
        Assert.False(ui.topPanel!.Active);

        // One frame and 3.4 s stay just short of 3.5 s; the further 0.15 s goes past it.
        world.StepFor(3.4f);
        Assert.False(ui.levelEndPanel!.Active);
        world.StepFor(0.15f);
        Assert.True(ui.levelEndPanel.Active);
    }

    [Fact]
    public void GoalAchieved_RaisesTheGoalEventOnlyForCurrentSubscribers()
    {
        using var world = GameWorld.In("Level 1");
        var level = LevelManager.Of(world.Runtime)!;
        var raised = 0;
        // Held in a variable so that the same delegate is added and removed.
        LevelManager.GoalAchievedAction count = () => raised++;

        // Raised with no subscriber, which must pass without an exception. Of the three calls only
        // the middle one is counted.
        level.GoalAchieved();
        level.OnGoalAchieved += count;
        level.GoalAchieved();
        level.OnGoalAchieved -= count;
        level.GoalAchieved();
        Assert.Equal(1, raised);
    }

    /// <summary>
    /// Returns the first point of the type. The null-forgiving mark hides a miss, which then shows
    /// up as a null reference in the caller.
    /// </summary>
    private static Spawnpoint SpawnOf(GameWorld world, SpawnpointType type) =>
        Array.Find(LevelSelector.Of(world.Runtime)!.spawnpoints, p => p.SpawnpointType == type)!;

    /// <summary>
    /// Searches the loaded scenes for the door by its level number; as in SpawnOf, a missing door
    /// comes back as null.
    /// </summary>
    private static DoorLevel DoorOf(GameWorld world, int levelNum)
    {
        var doors = new List<DoorLevel>();
        world.Runtime.Scenes.FindAll(doors);
        return doors.Find(d => d.levelNum == levelNum)!;
    }

    /// <summary>
    /// Names the object after its type, so two points of one type differ only in position, and that
    /// is how the test tells them apart.
    /// </summary>
    private static Spawnpoint Point(Scene scene, SpawnpointType type, Vector3 at)
    {
        var obj = scene.Create("Point " + type);
        obj.Transform.Position = at;
        var point = obj.AddComponent<Spawnpoint>();
        point.spawnpointType = type;
        return point;
    }
}
