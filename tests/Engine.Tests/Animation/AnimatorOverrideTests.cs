/*
 * Checks that swapping one animation clip through an AnimatorOverride leaves the animator where it
 * was and touches no other animator. The tests take jointed figures from a shared Figures world,
 * advance them by explicit Update calls, and let ChangeClip wrap the current controller and
 * restore the recorded layers. Results are read back as state names, normalized times and the
 * pitch of the arm. The last test assigns an unrelated controller instead, where nothing is
 * carried over.
 */
namespace Shatterhouse.Engine.Tests.Animation;

public sealed class AnimatorOverrideTests : IDisposable
{
    private readonly Figures world = new();

    public void Dispose() => world.Dispose();

    // The person's clip change: record every layer, move onto an override, apply, replay the record.
    private static void ChangeClip(Animator animator, string currentClipName, AnimationClip clip)
    {
        var records = new (int Hash, float Time)[animator.LayerCount];
        for (var i = 0; i < records.Length; i++)
        {
            var info = animator.GetCurrentStateInfo(i);
            records[i] = (info.FullPathHash, info.NormalizedTime);
        }
        var over = new AnimatorOverride(animator.Controller!);
        // The name must be that of the clip played now, so after an earlier change it is the
        // replacement's name.
        over.Replace(currentClipName, clip);
        animator.Controller = over;
        animator.Update(0);
        // Play takes the normalized time, so a layer recorded at 0.25 resumes a quarter of the way
        // through the new clip, whatever its length.
        for (var i = 0; i < records.Length; i++) animator.Play(records[i].Hash, i, records[i].Time);
    }

    [Fact]
    public void Override_ReplacesOneAnimatorsIdleClip_KeepingItsStateAndTime()
    {
        var changed = world.Figure("Changed");
        var other = world.Figure("Other");
        changed.Update(1f);
        other.Update(1f);

        ChangeClip(changed, "HumanoidIdle", Figures.Idle("TiredIdle", peak: -60f));
        changed.Update(0);
        other.Update(0);

        var info = changed.GetCurrentStateInfo(0);
        Assert.True(info.IsName("Base Layer.Idle"));
        Assert.Equal(0.25f, info.NormalizedTime, 3);
        // One second is halfway up the two-second rise, so a peak of -60 gives -30, while the
        // untouched figure shows 20 of its 40.
        Assert.Equal(-30f, Figures.ArmPitch(changed), 1);
        Assert.Equal(20f, Figures.ArmPitch(other), 1);
        Assert.Equal("HumanoidIdle", world.Controller.Layers[0].States[0].Clip!.Name);
        Assert.Same(world.Controller, changed.Controller!.BaseController);
    }

    [Fact]
    public void Override_OfAnOverride_ReplacesTheClipThatOnePlays()
    {
        var animator = world.Figure();
        animator.SetTrigger("Walk");
        animator.Update(0);
        animator.Update(0.5f);
        ChangeClip(animator, "HumanoidIdle", Figures.Idle("Second", peak: 10f));
        ChangeClip(animator, "Second", Figures.Idle("Third", peak: 70f));

        Assert.True(animator.GetCurrentStateInfo(0).IsName("Walk"), "a clip change keeps a non-idle state too");
        Assert.Equal(0.5f, animator.GetCurrentStateInfo(0).NormalizedTime, 3);
        animator.SetTrigger("Stop");
        animator.Update(0);
        animator.Update(2f);
        Assert.Equal(70f, Figures.ArmPitch(animator), 1);
        var over = Assert.IsType<AnimatorOverride>(animator.Controller);
        Assert.Equal("Third", over.Get("Second")!.Name);
        // The outer override is keyed by the clips of the override it wraps, which already plays
        // "Second" in place of "HumanoidIdle".
        Assert.Null(over.Get("HumanoidIdle"));
    }

    [Fact]
    public void MovingToAnotherController_StartsFromItsDefaultState()
    {
        var animator = world.Figure();
        animator.SetTrigger("Walk");
        animator.Update(0);
        var other = new AnimatorController("Door");
        other.AddLayer().AddState("Closed");
        animator.Controller = other;
        // No Update comes between the assignment and this check, so setting the controller must
        // itself enter the default state.
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Closed"));
        Assert.Equal(0f, animator.GetCurrentStateInfo(0).NormalizedTime);
    }
}
