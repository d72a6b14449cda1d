/*
 * Checks which clip a person plays, how far into it the person is, and which triggers reach the
 * animator. People share one base controller, and a person's own idle clip is resolved on top of
 * it, so the tests compare resolved clips as well as limb rotations and hip heights. Trigger tests
 * read the animator directly after the calls, while pose tests first step the world so that the
 * clips have moved the limbs.
 */
namespace Shatterhouse.Game.Tests.People;

public sealed class PersonAnimationTests
{
    /// <summary>
    /// Takes the clip named by the base controller's Idle state and resolves it through the
    /// person's own controller, which gives the replacement where there is one. Reading the base
    /// state alone would give the same clip for everybody.
    /// </summary>
    private static AnimationClip IdleClipOf(EntityAI person)
    {
        var animator = person.Animator();
        return animator.Controller!.Resolve(animator.Controller.BaseController.Layers[0].FindState("Idle")!.Clip)!;
    }

    [Fact]
    public void PeopleWithTheirOwnIdleClips_StandDifferently_OnOneSharedController()
    {
        using var world = new SmashWorld();
        EntityAI phone = null!, coffee = null!, plain = null!;
        world.Load(scene =>
        {
            phone = Folk.Person(scene, new Vector3(-3, 0, 4), idleClip: "Idle Phone");
            coffee = Folk.Person(scene, new Vector3(0, 0, 6), idleClip: "Idle Coffee");
            plain = Folk.Person(scene, new Vector3(3, 0, 4));
        });
        world.StepFor(1f);

        Assert.Equal("Idle Phone", IdleClipOf(phone).Name);
        Assert.Equal("Idle Coffee", IdleClipOf(coffee).Name);
        Assert.Equal(PeopleAnimations.IdleClipName, IdleClipOf(plain).Name);
        var shared = world.Runtime.Resources.Load<AnimatorAsset>(PeopleAnimations.ControllerPath);
        // Giving one person another idle must leave the loaded asset as the common base, not a
        // copy per person.
        Assert.All(new[] { phone, coffee, plain }, p => Assert.Same(shared, p.Animator().Controller!.BaseController));
        var arm = PeopleCatalog.RightLowerArm;
        // The angle between two rotations is 2·acos|dot|: a dot of 0.9848 gives about 20 degrees.
        // Abs is needed because q and -q are the same rotation, and Min keeps a dot rounded to
        // just above 1 from making Acos return NaN.
        var angle = (EntityAI a, EntityAI b) => MathX.Rad2Deg * 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(a.Part(arm).LocalRotation, b.Part(arm).LocalRotation))));
        Assert.True(angle(phone, coffee) > 20f, $"phone and coffee arms {angle(phone, coffee)} degrees apart");
        Assert.True(angle(phone, plain) > 20f, $"phone and plain arms {angle(phone, plain)} degrees apart");
    }

    // Swapping the idle clip goes on where the person was: same state, same point in it.
    [Fact]
    public void ChangeClip_KeepsTheStateAndItsTime()
    {
        using var world = new SmashWorld();
        EntityAI person = null!;
        world.Load(scene => person = Folk.Person(scene, new Vector3(3, 0, 4), EntityAI.State.Patrolling, Crowd.Way(scene, "Way", new Vector3(3, 0, 12))));
        // Long enough to be in Walk, so the idle clip is replaced while another state is playing.
        world.StepFor(0.9f);
        var before = person.Animator().GetCurrentStateInfo(0);
        person.Anim!.ChangeClip(PeopleAnimations.Idle("Idle Look Round"));
        var after = person.Animator().GetCurrentStateInfo(0);

        Assert.True(after.IsName("Walk"));
        Assert.Equal(before.FullPathHash, after.FullPathHash);
        Assert.Equal(before.NormalizedTime, after.NormalizedTime, 4);
        Assert.Equal("Idle Look Round", person.Anim.currentClipName);
        Assert.Equal("Idle Look Round", IdleClipOf(person).Name);
    }

    [Fact]
    public void ToPanic_ClearsThePendingTriggers_AndSetsOnlyPanic()
    {
        using var world = new SmashWorld();
        EntityAI person = null!;
        world.Load(scene => person = Folk.Person(scene, new Vector3(3, 0, 4)));
        var animator = person.Animator();
        // No step follows, so the three triggers are still waiting when ToPanic has to clear them.
        foreach (var trigger in new[] { "Idle", "Walk", "Run" }) animator.SetTrigger(trigger);
        person.Anim!.ToPanic();

        Assert.True(animator.IsTriggerSet("Panic"));
        foreach (var trigger in new[] { "Idle", "Walk", "Run" }) Assert.False(animator.IsTriggerSet(trigger));
    }

    // Dead, the animator is off: no trigger is taken and the limbs are the ragdoll's alone.
    [Fact]
    public void AfterDeath_NoTriggerHasAnEffect()
    {
        using var world = new SmashWorld();
        EntityAI person = null!;
        world.Load(scene => person = Folk.Person(scene, new Vector3(3, 0, 4)));
        person.Damage().TakeDamage(2f, person.Transform.Position);
        var animator = person.Animator();
        person.Anim!.ToWalk();
        person.Anim.ToPanic();
        world.StepFor(0.5f);

        Assert.False(animator.Enabled);
        foreach (var trigger in new[] { "Idle", "Walk", "Run", "Panic" }) Assert.False(animator.IsTriggerSet(trigger));
        // Idle was the state at death, and neither the half second nor the two calls moved it on.
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));
    }

    // A row of workers on one clip: each at its own point of it, and a rebuilt room the same as before.
    [Fact]
    public void CrowdOnOneIdle_IsOutOfStep_TheSameWayOnEveryBuild()
    {
        // Builds a new world per call, so two calls compare two separate builds. The remainder
        // drops finished loops: a normalized time of 2.3 gives 0.3, the point within the clip.
        float[] Times()
        {
            using var world = new SmashWorld();
            var people = new List<EntityAI>();
            world.Load(scene =>
            {
                for (var i = 0; i < 5; i++) people.Add(Folk.Person(scene, new Vector3(-4 + 2 * i, 0, 5), idleClip: "Idle Typing"));
            });
            world.StepFor(0.5f);
            return people.Select(p => p.Animator().GetCurrentStateInfo(0).NormalizedTime % 1f).ToArray();
        }

        var times = Times();
        var spread = times.Max() - times.Min();
        Assert.True(spread > 0.3f, $"idle clip points {string.Join(", ", times)} too close together");
        // Compared exactly, so the starting points must be reproducible; a fresh random offset per
        // build would fail here.
        Assert.Equal(times, Times());
    }

    [Fact]
    public void TypingIdle_SitsThePersonDownToAChairsSeat()
    {
        using var world = new SmashWorld();
        EntityAI typing = null!, standing = null!;
        world.Load(scene =>
        {
            typing = Folk.Person(scene, new Vector3(-2, 0, 5), idleClip: "Idle Typing");
            standing = Folk.Person(scene, new Vector3(2, 0, 5), idleClip: "Idle Talking");
        });
        world.StepFor(1f);
        // World height of the pelvis, with the people placed at height 0.
        var hips = (EntityAI a) => a.Part(PeopleCatalog.Pelvis).Position.Y;
        Assert.InRange(hips(typing), 0.45f, 0.55f);
        Assert.InRange(hips(standing), PeopleCatalog.HipHeight - 0.05f, PeopleCatalog.HipHeight + 0.05f);
    }
}
