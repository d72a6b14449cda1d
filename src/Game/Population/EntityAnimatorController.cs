using Shatterhouse.Engine;

namespace Shatterhouse.Game.Population;

/// <summary>
/// Drives a person's animator: the shared people's controller, this person's own idle clip swapped in
/// without interrupting what plays, four triggers for the behaviour states, and off at death so the
/// ragdoll takes over.
/// </summary>
public sealed class EntityAnimatorController : Component
{
    public const string ControllerPath = "Animations/NPC";

    public Animator? anim;
    public readonly int idleTrigger;
    public readonly int walkTrigger;
    public readonly int runTrigger;
    public readonly int panicTrigger;
    public string currentClipName = "HumanoidIdle";
    public AnimationClip? idleClip;

    public EntityAnimatorController()
    {
        idleTrigger = Animator.StringToHash("Idle");
        walkTrigger = Animator.StringToHash("Walk");
        runTrigger = Animator.StringToHash("Run");
        panicTrigger = Animator.StringToHash("Panic");
    }

    public Animator? Anim => anim ??= GetComponent<Animator>();

    protected override void OnStart()
    {
        if (Anim == null) return;
        Anim.Controller = Runtime.Resources.Load<AnimatorAsset>(ControllerPath);
        if (idleClip != null) ChangeClip(idleClip);
    }

    public void ToIdle() => Fire(idleTrigger);

    public void ToWalk() => Fire(walkTrigger);

    public void ToRun() => Fire(runTrigger);

    public void ToPanic() => Fire(panicTrigger);

    public void ToDeathForward()
    {
        ResetTriggers();
        if (Anim != null) Anim.Enabled = false;
    }

    /// <summary>Plays <paramref name="clip"/> for this person wherever the clip named <see cref="currentClipName"/> played.</summary>
    public void ChangeClip(AnimationClip clip)
    {
        var animator = Anim;
        if (animator?.Controller == null) return;
        var layers = animator.LayerCount;
        Span<int> states = stackalloc int[layers];
        Span<float> times = stackalloc float[layers];
        for (var i = 0; i < layers; i++)
        {
            var info = animator.GetCurrentStateInfo(i);
            states[i] = info.FullPathHash;
            times[i] = info.NormalizedTime;
        }
        var changed = new AnimatorOverride(animator.Controller);
        changed.Replace(currentClipName, clip);
        animator.Controller = changed;
        animator.Update(0f);
        for (var i = 0; i < layers; i++)
            if (states[i] != 0) animator.Play(states[i], i, times[i]);
        currentClipName = clip.Name;
    }

    private void Fire(int trigger)
    {
        ResetTriggers();
        Anim?.SetTrigger(trigger);
    }

    private void ResetTriggers()
    {
        var animator = Anim;
        if (animator == null) return;
        animator.ResetTrigger(idleTrigger);
        animator.ResetTrigger(walkTrigger);
        animator.ResetTrigger(runTrigger);
        animator.ResetTrigger(panicTrigger);
    }
}
