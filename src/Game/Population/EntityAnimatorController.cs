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
        OutOfStep(Anim);
    }

    // A room of people on one controller would breathe, type and nod in step. Each starts at its own
    // point of the clip and plays it a little faster or slower, both taken from where it stands, so the
    // offset is the same on every run and draws nothing from the game's random source.
    private void OutOfStep(Animator animator)
    {
        var p = Transform.Position;
        var phase = Fraction(MathF.Sin(p.X * 12.9898f + p.Z * 78.233f) * 43758.547f);
        var pace = Fraction(MathF.Sin(p.X * 39.346f + p.Z * 11.135f) * 24634.633f);
        animator.Speed = 0.9f + 0.2f * pace;
        animator.Update(0f);
        var state = animator.GetCurrentStateInfo(0).FullPathHash;
        if (state != 0) animator.Play(state, 0, phase);
    }

    private static float Fraction(float x) => x - MathF.Floor(x);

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
