namespace Shatterhouse.Game.Progress;

/// <summary>The intro's skip controls: the skip button asks first, and the confirmation either goes back or starts the first level.</summary>
public sealed class Cinematic : Component
{
    public const string HideTrigger = "Hide";
    public const string FirstLevel = "Level 1";

    public SceneObject? skipPanel;
    public SceneObject? skipBtn;

    public void ShowSkipPanel()
    {
        skipPanel?.SetActive(true);
        skipBtn?.SetActive(false);
    }

    /// <summary>Lets the panel animate away; the panel's own hide brings the skip button back.</summary>
    public void HideSkipPanel() => skipPanel?.GetComponent<Animator>()?.SetTrigger(HideTrigger);

    public void Skip()
    {
        if (Live(ScenesController.Of(Runtime))) ScenesController.Of(Runtime)!.LoadLevelByName(FirstLevel);
    }
}
