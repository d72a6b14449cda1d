/*
 * Exercises Animator playback: triggers and transitions, clip sampling, blending, separate layers
 * and the per-frame advance by the runtime. Most tests use the shared controller from Figures, and
 * two build a small one of their own where they need a blend or a second layer. A test sets
 * triggers, then calls Update, since a trigger only takes effect there; a zero-length Update takes
 * a transition without moving time on. Poses are read from the "Arm" and "Head" children, and the
 * tests that step the whole world show what the runtime does without a direct Update.
 */
using Shatterhouse.Tests;

namespace Shatterhouse.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private readonly Figures world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Triggers are applied one at a time. "Walk", "Panic", "Idle" goes Idle to Walk, then to Panic
    /// and back to Idle through the two any-state transitions.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Walk" }, "Walk")]
    [InlineData(new[] { "Walk", "Stop" }, "Idle")]
    [InlineData(new[] { "Panic" }, "Panic")]
    [InlineData(new[] { "Walk", "Panic", "Idle" }, "Idle")]
    [InlineData(new[] { "Panic", "Walk" }, "Panic")] // Panic has no way out on "Walk"
    [InlineData(new[] { "Attack" }, "Attack")]
    public void Triggers_MoveTheControllerBetweenStates(string[] triggers, string expected)
    {
        var animator = world.Figure();
        foreach (var trigger in triggers)
        {
            animator.SetTrigger(trigger);
            // Updating inside the loop lets a trigger be used before the next is set, so the order
            // in the row decides the path.
            animator.Update(0);
        }
        var info = animator.GetCurrentStateInfo(0);
        Assert.True(info.IsName(expected), $"expected {expected}");
        // A state answers to its short name and to its layer-qualified name, but FullPathHash is
        // the hash of the qualified one only.
        Assert.True(info.IsName("Base Layer." + expected));
        Assert.Equal(Animator.StringToHash("Base Layer." + expected), info.FullPathHash);
    }

    [Fact]
    public void Trigger_StaysPendingUntilATransitionUsesIt_AndResetClearsIt()
    {
        var animator = world.Figure();
        animator.SetTrigger("Panic");
        animator.Update(0);
        // Triggers can be set by name or by hash, and both must reach the same entry, as the check
        // by name below shows.
        animator.SetTrigger(Animator.StringToHash("Walk"));
        animator.Update(0.1f);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Panic"));
        Assert.True(animator.IsTriggerSet("Walk"));

        animator.SetTrigger("Idle");
        // Two updates give room for two moves: "Idle" leads from Panic to Idle, then the waiting
        // "Walk" leads from Idle to Walk.
        animator.Update(0);
        animator.Update(0);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Walk"), "the pending Walk fires once Idle can take it");

        animator.SetTrigger("Stop");
        animator.ResetTrigger("Stop");
        animator.SetTrigger("Panic");
        animator.ResetTrigger(Animator.StringToHash("Panic"));
        // Left set, "Stop" would lead to Idle and "Panic" to Panic, so remaining in Walk shows
        // that both forms of reset worked.
        animator.Update(1f);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Walk"));
        Assert.False(animator.IsTriggerSet("Stop"));
    }

    [Fact]
    public void DisabledAnimator_IgnoresTriggersAndMovesNothing()
    {
        var animator = world.Figure();
        animator.Update(1f);
        var pitch = Figures.ArmPitch(animator);
        animator.Enabled = false;

        animator.SetTrigger("Walk");
        animator.Update(1f);
        // The direct Update above and this whole-world frame are two ways to advance an animator,
        // and neither may move a disabled one.
        WorldSteps.Advance(world.Runtime, 1, 0.1f);
        Assert.Equal(pitch, Figures.ArmPitch(animator));
        Assert.Equal(0.25f, animator.GetCurrentStateInfo(0).NormalizedTime, 3);

        animator.Enabled = true;
        // Idle has a transition on "Walk", so a remembered trigger would be used by this update.
        animator.Update(0);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"), "a trigger set while disabled is not kept");
    }

    [Fact]
    public void Clip_PosesNamedChildren_InterpolatingAndLooping()
    {
        var animator = world.Figure();
        animator.Update(1f);
        // The arm rises from 0 to 40 over two seconds, so one second gives 20.
        Assert.Equal(20f, Figures.ArmPitch(animator), 1);
        animator.Update(4f); // one full loop later: the same pose
        Assert.Equal(20f, Figures.ArmPitch(animator), 1);
        // Five seconds of a four-second clip make 1.25: normalized time keeps counting loops, and
        // only the sampled pose wraps.
        Assert.Equal(1.25f, animator.GetCurrentStateInfo(0).NormalizedTime, 3);

        animator.SetTrigger("Walk");
        animator.Update(0);
        animator.Update(0.25f);
        // The head rises from y 1 to y 2 in one second, so a quarter second gives 1.25.
        Assert.Equal(new Vector3(0, 1.25f, 0), Figures.Head(animator).LocalPosition);
    }

    [Fact]
    public void NonLoopingState_LeavesOnExitTime()
    {
        var animator = world.Figure();
        animator.SetTrigger("Attack");
        animator.Update(0);
        // The swing has a single key at time 0, so its pose is full as soon as the state is
        // entered.
        Assert.Equal(-80f, Figures.ArmPitch(animator), 1);
        animator.Update(0.3f);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Attack"));
        // The clip lasts 0.5 seconds: 0.3 is still inside it, 0.6 is past its end, and the exit
        // transition needs no trigger.
        animator.Update(0.3f);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void BlendTime_FadesTheOldPoseIntoTheNew()
    {
        var controller = new AnimatorController("Blend");
        var layer = controller.AddLayer();
        var low = layer.AddState("Low", new AnimationClip("Low", 1f).Position("Head", 0, Vector3.Zero));
        var high = layer.AddState("High", new AnimationClip("High", 1f).Position("Head", 0, new Vector3(0, 4, 0)));
        low.AddTransition(high, "Up", blendTime: 0.4f);
        var animator = world.Figure(controller: controller);
        animator.Update(0);
        animator.SetTrigger("Up");
        animator.Update(0);
        Assert.True(animator.IsInTransition(0));
        // Half of the 0.4 second blend has passed, so the head is midway between y 0 and y 4; the
        // next 0.2 seconds complete it.
        animator.Update(0.2f);
        Assert.Equal(2f, Figures.Head(animator).LocalPosition.Y, 3);
        animator.Update(0.2f);
        Assert.False(animator.IsInTransition(0));
        Assert.Equal(4f, Figures.Head(animator).LocalPosition.Y, 3);
    }

    [Fact]
    public void Layers_KeepTheirOwnStates_AndPlayJumpsOneLayer()
    {
        var controller = new AnimatorController("Two layers");
        var body = controller.AddLayer();
        body.AddState("Stand", new AnimationClip("Stand", 2f).Position("Head", 0, Vector3.UnitY));
        var arms = controller.AddLayer("Arms");
        arms.AddState("Rest", new AnimationClip("Rest", 1f).Rotation("Arm", 0, Vector3.Zero));
        var wave = arms.AddState("Wave", new AnimationClip("Wave", 1f).Rotation("Arm", 0, Vector3.Zero).Rotation("Arm", 1, new Vector3(80, 0, 0)));
        var animator = world.Figure(controller: controller);

        // Only layer 1 is moved, to half of its clip, so the arm is midway to 80 degrees while
        // layer 0 stays in its default state.
        animator.Play("Wave", 1, 0.5f);
        animator.Update(0);
        Assert.Equal(2, animator.LayerCount);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Base Layer.Stand"));
        Assert.True(animator.GetCurrentStateInfo(1).IsName("Arms.Wave"));
        Assert.Equal(0.5f, animator.GetCurrentStateInfo(1).NormalizedTime, 3);
        Assert.Equal(40f, Figures.ArmPitch(animator), 1);
        Assert.Equal(wave.FullPathHash, animator.GetCurrentStateInfo(1).FullPathHash);
        // Asking for a layer that does not exist gives an empty info with hash 0 instead of
        // throwing.
        Assert.Equal(0, animator.GetCurrentStateInfo(5).FullPathHash);
    }

    [Fact]
    public void AnimationSystem_AdvancesEnabledAnimatorsByScaledTime()
    {
        var moving = world.Figure("Moving");
        var stopped = world.Figure("Stopped");
        stopped.Enabled = false;
        // Ten frames of 0.1 seconds make one second, a quarter of the four-second idle clip.
        WorldSteps.Advance(world.Runtime, 10, 0.1f);
        Assert.Equal(0.25f, moving.GetCurrentStateInfo(0).NormalizedTime, 3);
        Assert.Equal(0f, stopped.GetCurrentStateInfo(0).NormalizedTime);

        world.Runtime.Time.TimeScale = 0;
        WorldSteps.Advance(world.Runtime, 1, 0.1f);
        Assert.Equal(0.25f, moving.GetCurrentStateInfo(0).NormalizedTime, 3);
        moving.UnscaledTime = true;
        WorldSteps.Advance(world.Runtime, 1, 0.1f);
        // One unscaled frame adds 0.1 / 4 = 0.025 even though the time scale is still 0.
        Assert.Equal(0.275f, moving.GetCurrentStateInfo(0).NormalizedTime, 3);
    }
}
