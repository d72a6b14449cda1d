namespace Shatterhouse.Game.Progress;

/// <summary>Sends the game to the first level whenever it is enabled (the end of the intro enables it).</summary>
public sealed class SceneChanger : Component
{
    protected override void OnEnabled()
    {
        if (Component.Live(ScenesController.Of(Runtime))) ScenesController.Of(Runtime)!.LoadLevelByName("Level 1");
    }
}
