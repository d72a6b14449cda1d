/*
 * Checks when a requested scene change takes effect, by way of ScenesController, LoadingScreen and
 * SceneChanger. A request leaves the current scene active until the next step, while a background
 * load takes one step to build and a second to activate. The tests therefore make a request, check
 * that the old scene still stands where that matters, then step and check the new one. The last
 * test turns to completing a level whose manager has no cutscene.
 */
namespace Shatterhouse.Game.Tests.Progress;

public class SceneLoadingTests
{
    [Fact]
    public void SceneChange_TakesEffectAfterTheFrame_SoWhatIsStoredAfterTheRequestReachesTheNewScene()
    {
        using var world = GameWorld.In("Level 1");

        // The lift's order: ask for the floor first, store the spawn point afterwards.
        ScenesController.Of(world.Runtime)!.LoadLevelByName("Floor_1");
        GameController.Of(world.Runtime)!.SetSpawnPoint(SpawnpointType.Level2);
        // Up to the step the old scene and its GameController must live on, since the spawn point
        // is handed over through them after the request.
        Assert.Equal("Level 1", world.ActiveScene);
        Assert.True(GameController.Of(world.Runtime)!.IsAlive);

        world.Step();
        Assert.Equal("Floor_1", world.ActiveScene);
        // The new scene's own door is looked up after the change, and the player has to stand at
        // its X and Z to two decimals. Height is left out of the comparison.
        var door2 = Array.Find(LevelSelector.Of(world.Runtime)!.spawnpoints, p => p.SpawnpointType == SpawnpointType.Level2)!;
        Assert.Equal(door2.Transform.Position.X, world.Player.Transform.Position.X, 2);
        Assert.Equal(door2.Transform.Position.Z, world.Player.Transform.Position.Z, 2);
    }

    [Theory]
    [InlineData("LoadLevelByName", "Floor_1", 1)]
    [InlineData("LoadLevelByIndex", "Level 2", 0)]
    [InlineData("RestartLevel", "Level 1", 1)]
    [InlineData("LoadNextLevel", "Level 2", 1)]
    [InlineData("LoadMenu", "Menu", 1)]
    public void ImmediateLoads_ReachTheirSceneAndRaiseOnLoadLevelWhereTheyShould(string operation, string expectedScene, int events)
    {
        using var world = GameWorld.In("Level 1");
        var controller = ScenesController.Of(world.Runtime)!;
        var raised = 0;
        ScenesController.LoadLevelAction count = () => raised++;
        controller.OnLoadLevel += count;
        // RestartLevel ends in a scene of the same name, so the name alone can't prove a reload.
        // Keeping the old scene object lets the last assertion tell the two apart.
        var before = world.Runtime.Scenes.Active;

        switch (operation)
        {
            case "LoadLevelByName": controller.LoadLevelByName("Floor_1"); break;
            case "LoadLevelByIndex": controller.LoadLevelByIndex(2); break;
            case "RestartLevel": controller.RestartLevel(); break;
            case "LoadNextLevel": controller.LoadNextLevel(); break;
            default: controller.LoadMenu(); break;
        }
        // Counted before the step, so the event has to be raised within the call itself and not
        // when the new scene arrives. LoadLevelByIndex is the one case here that raises none.
        Assert.Equal(events, raised);
        world.Step();
        Assert.Equal(expectedScene, world.ActiveScene);
        Assert.NotSame(before, world.Runtime.Scenes.Active);
    }

    [Theory]
    [InlineData("ByName")]
    [InlineData("ByIndex")]
    [InlineData("OwnLoadingScreen")]
    public void BackgroundLoad_FillsTheBarFromTheProgress_FullOnceBuilt_AndRaisesNoEvent(string way)
    {
        using var world = GameWorld.In("Level 1");
        var controller = ScenesController.Of(world.Runtime)!;
        controller.loadingScreen = world.Scene.Create("Loading Screen");
        controller.loadingScreen.SetActive(false);
        var own = world.Scene.Create("Own Loading Screen");
        var bar = (way == "OwnLoadingScreen" ? own : controller.loadingScreen).AddComponent<UIImage>();
        // With its own screen under test the controller gets no slider, so a full bar can come
        // from LoadingScreen alone.
        controller.loadingSlider = way == "OwnLoadingScreen" ? null : bar;
        var raised = 0;
        controller.OnLoadLevel += () => raised++;

        switch (way)
        {
            case "ByName": controller.LoadSceneAsynchronouslyByName("Floor_1"); break;
            // The index is looked up by name, so the case survives a change in the order of
            // scenes.
            case "ByIndex": controller.LoadSceneAsynchronouslyByIndex(world.Runtime.Scenes.IndexOf("Floor_1")); break;
            default:
                var screen = own.AddComponent<LoadingScreen>();
                screen.slider = bar;
                screen.LoadSceneAsynchronously("Floor_1");
                break;
        }
        // Only the controller's own background loads show its loading screen.
        Assert.Equal(way != "OwnLoadingScreen", controller.loadingScreen.Active);
        Assert.Equal(0f, bar.FillAmount);

        // Built and waiting for activation, the engine reports 0.9: the bar is already full.
        world.Step();
        Assert.Equal("Level 1", world.ActiveScene);
        Assert.Equal(1f, bar.FillAmount);
        // The fill is the progress divided by 0.9: 0.45 gives 0.5, and 0.9 gives the full bar seen
        // above.
        Assert.Equal(0.5f, ScenesController.BarFill(0.45f), 4);

        world.Step();
        Assert.Equal("Floor_1", world.ActiveScene);
        Assert.Equal(0, raised);
    }

    [Theory]
    [InlineData(true, "Level 1")]
    [InlineData(false, "Floor_1")]
    public void EnablingASceneChanger_StartsTheFirstLevel_WhenTheSceneCanChangeScene(bool withController, string expectedScene)
    {
        using var world = GameWorld.In("Floor_1");
        if (!withController)
        {
            // The step after this call lets the removal take effect before the changer is tried
            // without a controller.
            world.Runtime.Lifecycle.DestroyComponent(ScenesController.Of(world.Runtime)!);
            world.Step();
        }
        var end = world.Scene.Create("Intro End");
        // Switched off before the component is added, so that SceneChanger is not enabled at once.
        // The step that follows proves it does nothing while its object is inactive.
        end.SetActive(false);
        end.AddComponent<SceneChanger>();
        world.Step();
        Assert.Equal("Floor_1", world.ActiveScene);

        end.SetActive(true);
        world.Step();
        // Without a controller the request has nowhere to go: the scene stays Floor_1, and no
        // error may be logged.
        Assert.Equal(expectedScene, world.ActiveScene);
        Assert.Empty(world.Sink.Errors);
    }

    [Fact]
    public void LevelWithoutACutscene_CompletesWithoutOne()
    {
        using var world = GameWorld.In("Level 1");
        // A scene built without a cutscene set.
        LevelManager.Of(world.Runtime)!.cutscene = null;

        GameController.Of(world.Runtime)!.LevelCompleted();
        // The end panel opens some time after LevelCompleted, so the test runs 3.6 seconds before
        // it looks.
        world.StepFor(3.6f);
        Assert.Equal(2, world.Settings.GetInt("Last Level"));
        Assert.True(world.UI.levelEndPanel!.Active);
        Assert.Empty(world.Sink.Errors);
    }
}
