namespace Shatterhouse.Game.Progress;

/// <summary>
/// The one way the game changes scene: at once by name or build index, by reloading or advancing,
/// or in the background behind the loading screen. Belongs to its scene.
/// </summary>
public sealed class ScenesController : Component
{
    /// <summary>The scenes controller of a runtime, or null; test it with <see cref="Component.Live"/>.</summary>
    public static ScenesController? Of(Runtime runtime) => runtime.Services.Find<ScenesController>();

    /// <summary>The notification of a requested scene change; it carries nothing.</summary>
    public delegate void LoadLevelAction();

    /// <summary>Raised right after an immediate load by name, a restart or a next-level load was requested.</summary>
    public event LoadLevelAction? OnLoadLevel;

    public UIImage? loadingSlider;
    public SceneObject? loadingScreen;

    protected override void OnCreated()
    {
        if (!Runtime.Services.Claim(this)) Destroy(SceneObject);
    }

    public void LoadLevelByName(string name)
    {
        Runtime.Scenes.Load(name);
        OnLoadLevel?.Invoke();
    }

    public void LoadLevelByIndex(int index) => Runtime.Scenes.Load(index);

    public void RestartLevel()
    {
        Runtime.Scenes.Load(GetSceneIndex());
        OnLoadLevel?.Invoke();
    }

    public void LoadNextLevel()
    {
        Runtime.Scenes.Load(GetSceneIndex() + 1);
        OnLoadLevel?.Invoke();
    }

    public void LoadMenu() => LoadLevelByName("Menu");

    public int GetSceneIndex() => Runtime.Scenes.Active.BuildIndex;

    public void LoadSceneAsynchronouslyByName(string name) => StartRoutine(LoadAsynchronouslyByNameRoutine(name));

    public void LoadSceneAsynchronouslyByIndex(int index) => StartRoutine(LoadAsynchronouslyByIdndexRoutine(index));

    public IEnumerator<Wait> LoadAsynchronouslyByNameRoutine(string name)
    {
        loadingScreen?.SetActive(true);
        return FillWhileLoading(Runtime.Scenes.LoadInBackground(name), loadingSlider);
    }

    public IEnumerator<Wait> LoadAsynchronouslyByIdndexRoutine(int index)
    {
        loadingScreen?.SetActive(true);
        return FillWhileLoading(Runtime.Scenes.LoadInBackground(index), loadingSlider);
    }

    /// <summary>
    /// Fills the bar from the load's progress until it is done. The engine stops at 0.9 once the
    /// scene is built and only activation is left, so 0.9 already shows a full bar.
    /// </summary>
    internal static IEnumerator<Wait> FillWhileLoading(SceneLoadOperation? operation, UIImage? slider)
    {
        if (operation == null) yield break;
        while (!operation.IsDone)
        {
            if (slider != null) slider.FillAmount = BarFill(operation.Progress);
            yield return Wait.Frame;
        }
    }

    internal static float BarFill(float progress) => Math.Clamp(progress / 0.9f, 0f, 1f);
}
