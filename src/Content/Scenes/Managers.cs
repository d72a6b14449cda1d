using System.Numerics;
using Shatterhouse.Engine;
using Shatterhouse.Game.Frontend;
using Shatterhouse.Game.Play;
using Shatterhouse.Game.Progress;

namespace Shatterhouse.Content.Scenes;

/// <summary>The managers every playable scene holds, on one object, and the HUD they drive.</summary>
internal static class Managers
{
    public static SceneObject Add(Runtime runtime)
    {
        AudioHub.Add(runtime);
        var managers = new SceneObject(runtime, "Managers");
        managers.Transform.Position = new Vector3(0, 1, 0);
        var ui = managers.AddComponent<UIManager>();
        managers.AddComponent<ScenesController>();
        managers.AddComponent<Inventory>();
        managers.AddComponent<WeaponManager>();
        managers.AddComponent<LocalizationManager>().ru = GameLanguage.FileNameOfScene(runtime);
        managers.AddComponent<LookOptions>();
        managers.AddComponent(new GameController { voiceTurnOn = true });
        Hud.Build(runtime, ui);
        return managers;
    }
}
