namespace Shatterhouse.Content.Scenes;

/// <summary>
/// The kit of the main menu: the office backdrop and the screen over it, both placed by the menu's
/// file (see <see cref="MenuUi"/> for the screen's kinds), and what every run of the menu brings in
/// code: the run's audio and advertising managers, the scene's managers and the menu's own state.
/// </summary>
internal static class MenuScene
{
    public const string Name = "Menu";

    /// <summary>Application key the advertising provider is started with.</summary>
    public const string AdsAppKey = "shatterhouse-desktop";

    public static void Build(SceneBuild build)
    {
        var scene = build.Scene;
        Backdrop(build);
        scene.Runtime.Resources.Instantiate(Templates.AudioManagerTemplate.Path, scene, Vector3.Zero, Quaternion.Identity);
        // On an object of its own: the manager takes its object along into every later scene.
        scene.Create("Ads Manager").AddComponent(new AdsManager { appKey = AdsAppKey });
        var managers = scene.Create("Menu Managers");
        var screen = new MenuUi.Screen(UIKit.Canvas(scene, "Menu Canvas", 0), new Menu(), managers.AddComponent<ScenesController>(), managers.AddComponent<UIManager>());
        foreach (var entry in build.File.Ui ?? []) MenuUi.Build(screen, entry);
        managers.AddComponent(screen.Menu);
    }

    private static void Backdrop(SceneBuild build)
    {
        SceneLoader.Lighting(build);
        var room = build.File.Room ?? throw new FormatException($"{build.File.Name} has no room.");
        var colors = room.Colors is { Length: 4 } c ? c : throw new FormatException($"{build.File.Name}'s room takes four colours.");
        SceneKit.Room(build.Scene, "Backdrop", SceneVectors.Three(room.Size, "The room's size"),
            SceneColors.Parse(colors[0]), SceneColors.Parse(colors[1]), SceneColors.Parse(colors[2]), SceneColors.Parse(colors[3]));
        SceneLoader.Props(build);
        var camera = build.File.Camera ?? throw new FormatException($"{build.File.Name} has no camera.");
        var eye = build.Scene.Create("Menu Camera");
        eye.Transform.SetPositionAndRotation(SceneVectors.Three(camera.At, "The camera's at"), MathX.FromEuler(SceneVectors.Three(camera.Turn, "The camera's turn")));
        eye.AddComponent<Camera>().FieldOfView = camera.Fov;
    }
}
