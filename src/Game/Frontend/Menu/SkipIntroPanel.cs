namespace Shatterhouse.Game.Frontend;

/// <summary>The intro's skip panel: hiding it brings the skip button back.</summary>
public sealed class SkipIntroPanel : Component
{
    public SceneObject? skipBtn;

    public void Hide()
    {
        SceneObject.SetActive(false);
        skipBtn?.SetActive(true);
    }
}
