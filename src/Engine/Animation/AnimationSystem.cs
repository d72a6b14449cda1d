namespace Shatterhouse.Engine;

/// <summary>
/// Advances every enabled animator once per frame, after the frame hooks, by the frame's scaled
/// duration (or the real one for animators that ask for it), so a time scale of 0 freezes figures.
/// </summary>
public sealed class AnimationSystem : EngineSystem
{
    private readonly Runtime runtime;
    private Animator?[] animators = new Animator?[32];
    private int count;

    public AnimationSystem(Runtime runtime) => this.runtime = runtime;

    /// <summary>Animators currently advanced each frame.</summary>
    public int Count => count;

    public override void AfterFrame()
    {
        var scaled = runtime.Time.FrameDeltaTime;
        var real = runtime.Time.UnscaledDeltaTime;
        for (var i = 0; i < count; i++)
        {
            var animator = animators[i]!;
            animator.Update(animator.UnscaledTime ? real : scaled);
        }
    }

    internal void Add(Animator animator)
    {
        if (animator.systemSlot >= 0) return;
        if (count == animators.Length) Array.Resize(ref animators, count * 2);
        animator.systemSlot = count;
        animators[count++] = animator;
    }

    // Swap-remove: order among animators does not matter, and nothing runs game code mid-loop.
    internal void Remove(Animator animator)
    {
        var slot = animator.systemSlot;
        if (slot < 0) return;
        var last = animators[--count]!;
        animators[slot] = last;
        last.systemSlot = slot;
        animators[count] = null;
        animator.systemSlot = -1;
    }
}
