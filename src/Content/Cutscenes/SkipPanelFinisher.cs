namespace Shatterhouse.Content.Cutscenes;

/// <summary>
/// The end of the skip panel's "Hide" animation: once it has played through, the panel's own hide
/// takes it away and brings the skip button back, and the panel is reset so that it shows normally the
/// next time it is opened.
/// </summary>
public sealed class SkipPanelFinisher : Component
{
    public const string ShownState = "Shown";
    public const string HideState = "Hide";

    private Animator? animator;
    private SkipIntroPanel? panel;

    protected override void OnCreated()
    {
        animator = GetComponent<Animator>();
        panel = GetComponent<SkipIntroPanel>();
    }

    protected override void OnFrame()
    {
        if (animator == null || panel == null) return;
        var state = animator.GetCurrentStateInfo(0);
        if (!state.IsName(HideState) || state.NormalizedTime < 1f) return;
        animator.Play(ShownState);
        // A second "No" during the hide sets the trigger again, and the hide state does not take it
        // from itself: left set, it would close the panel the moment it next opens.
        animator.ResetTrigger(Cinematic.HideTrigger);
        panel.Hide();
    }
}
