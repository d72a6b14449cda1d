namespace Shatterhouse.Content;

/// <summary>Registers everything the game is made of with a runtime: assets, templates and the scenes in build order.</summary>
public static class ContentRegistry
{
    /// <summary>The scene the program opens when none is named, once the game has been played.</summary>
    public const string FirstScene = MenuScene.Name;

    /// <summary>The scene a launch opens when none is named: the intro on the very first one, while nothing is stored yet.</summary>
    public static string StartScene(SettingsStore settings) => settings.Keys.Count == 0 ? IntroScene.Name : FirstScene;

    /// <summary>How many numbered levels the build holds; level N has build index N.</summary>
    public const int LevelCount = 6;

    /// <summary>How many floors the building has; each holds the doors of two levels.</summary>
    public const int FloorCount = 3;

    public static void Register(Runtime runtime)
    {
        LanguageFiles.Register(runtime);
        SceneFiles.Register(runtime);
        AudioContent.Register(runtime);
        UiSpriteSheet.Register(runtime);
        runtime.Layers.SetName(SceneKit.InteractableLayer, "Interactable");
        PickupsTemplates.Register(runtime);
        MaterialTemplates.Register(runtime);
        BlastTemplates.Register(runtime);
        DoorTemplates.Register(runtime);
        SlotTemplates.Register(runtime);
        WeaponCatalog.Register(runtime);
        PlayerTemplate.Register(runtime);
        PeopleContent.Register(runtime);
        runtime.System<ViewClearance>().PeopleLayer = PersonTemplate.PeopleLayer;
        AudioManagerTemplate.Register(runtime);
        HouseAds.Register(runtime);
        RegisterScenes(runtime);
        runtime.StateReporters.Add(state => ProgressStateReport.Write(runtime, state));
        StoredProgressRanges.Apply(runtime.Settings, runtime.Log, LevelCount);
    }

    /// <summary>
    /// A development run's scenes: the engine's showcases, after the game's, so the build indices the
    /// saved data uses stay as they are.
    /// </summary>
    public static void RegisterDemoScenes(Runtime runtime)
    {
        DemoScene.Register(runtime);
        RenderDemoScene.Register(runtime);
        PhysicsDemoScene.Register(runtime);
    }

    // The build order is part of the saved data: a level's number, its door and its stars key all use its index.
    private static void RegisterScenes(Runtime runtime)
    {
        runtime.Scenes.Register(MenuScene.Name, FromFile);
        for (var level = 1; level <= LevelCount; level++) runtime.Scenes.Register("Level " + level, FromFile);
        for (var floor = 1; floor <= FloorCount; floor++) runtime.Scenes.Register("Floor_" + floor, FromFile);
        runtime.Scenes.Register(IntroScene.Name, FromFile);
    }

    private static void FromFile(Scene scene) => SceneLoader.Build(scene.Runtime, scene, SceneFiles.FileOf(scene.Name));

    /// <summary>
    /// A development run: the current scene is built again from its file in <paramref name="folder"/>
    /// whenever that file changes, and on F5.
    /// </summary>
    public static void WatchSceneFiles(Runtime runtime, string folder) => SceneFileWatch.Start(runtime, folder);

    /// <summary>The floor whose door leads into a level, and where the level returns.</summary>
    public static string FloorOf(int level) => "Floor_" + ((level + 1) / 2);
}
