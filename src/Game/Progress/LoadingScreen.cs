namespace Shatterhouse.Game.Progress;

/// <summary>A loading screen of its own: its scene object is what the player sees while the scene loads.</summary>
public sealed class LoadingScreen : Component
{
    public UIImage? slider;

    public void LoadSceneAsynchronously(string name) => StartRoutine(LoadAsynchronouslyRoutine(name));

    public IEnumerator<Wait> LoadAsynchronouslyRoutine(string name) =>
        ScenesController.FillWhileLoading(Runtime.Scenes.LoadInBackground(name), slider);
}
