/*
 * Puts the scene's managers on one object beside the audio hub, then builds the HUD last, because
 * Hud.Build takes the UIManager made here.
 */
namespace Shatterhouse.Content.Scenes;

/// <summary>The managers every playable scene holds, on one object, and the HUD they drive.</summary>
internal static class Managers
{
    public static SceneObject Add(Scene scene)
    {
        AudioHub.Add(scene);
        var managers = scene.Create("Managers");
        managers.Transform.Position = new Vector3(0, 1, 0);
        var ui = managers.AddComponent<UIManager>();
        managers.AddComponent<ScenesController>();
        managers.AddComponent<Inventory>();
        managers.AddComponent<WeaponManager>();
        managers.AddComponent<LocalizationManager>().ru = GameLanguage.FileNameOfScene(scene.Runtime);
        managers.AddComponent<LookOptions>();
        // Built with its flag already set, so the controller never joins the object with
        // voiceTurnOn at its default.
        managers.AddComponent(new GameController { voiceTurnOn = true });
        Hud.Build(scene, ui);
        return managers;
    }
}
