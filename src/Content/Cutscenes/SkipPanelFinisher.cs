using Shatterhouse.Engine;

namespace Shatterhouse.Content.Cutscenes;

/// <summary>
/// Ends the skip panel's "Hide" animation: once it has played through, the panel goes away and the skip
/// button comes back, and the panel is reset so that it shows normally the next time.
/// </summary>
public sealed class SkipPanelFinisher : Component
{
    public const string ShownState = "Shown";
    public const string HideState = "Hide";

    public SceneObject? skipBtn;

    private Animator? animator;

    protected override void OnCreated() => animator = GetComponent<Animator>();

    protected override void OnFrame()
    {
        if (animator == null) return;
        var state = animator.GetCurrentStateInfo(0);
        if (!state.IsName(HideState) || state.NormalizedTime < 1f) return;
        animator.Play(ShownState);
        SceneObject.SetActive(false);
        skipBtn?.SetActive(true);
    }
}
