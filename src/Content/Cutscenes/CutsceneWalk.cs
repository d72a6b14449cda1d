namespace Shatterhouse.Content.Cutscenes;

/// <summary>
/// Carries a figure forward while its animator plays the walk: the walk clip only swings the limbs,
/// so the steps are matched here, and the "Stop" trigger that leaves the walk also ends the travel.
/// </summary>
public sealed class CutsceneWalk : Component
{
    public const string WalkState = "Walk";

    public float speed = 1.1f;

    private Animator? animator;

    protected override void OnCreated() => animator = GetComponent<Animator>();

    protected override void OnFrame()
    {
        if (animator == null || !animator.GetCurrentStateInfo(0).IsName(WalkState)) return;
        Transform.Translate(Transform.Forward * (speed * Time.DeltaTime), Space.World);
    }
}
