using System.Numerics;
using Shatterhouse.Content.Art;
using Shatterhouse.Content.People;
using Shatterhouse.Engine;
using Shatterhouse.Game.Population;
using Shatterhouse.Game.Tests.Breakables;

namespace Shatterhouse.Game.Tests.People;

public sealed class PersonAnimationTests
{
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
        world.Load(r =>
        {
            phone = Folk.Person(r, new Vector3(-3, 0, 4), idleClip: "Idle Phone");
            coffee = Folk.Person(r, new Vector3(0, 0, 6), idleClip: "Idle Coffee");
            plain = Folk.Person(r, new Vector3(3, 0, 4));
        });
        world.StepFor(1f);

        Assert.Equal("Idle Phone", IdleClipOf(phone).Name);
        Assert.Equal("Idle Coffee", IdleClipOf(coffee).Name);
        Assert.Equal(PeopleAnimations.IdleClipName, IdleClipOf(plain).Name);
        var shared = world.Runtime.Resources.Load<AnimatorAsset>(PeopleAnimations.ControllerPath);
        Assert.All(new[] { phone, coffee, plain }, p => Assert.Same(shared, p.Animator().Controller!.BaseController));
        var arm = PeopleCatalog.RightLowerArm;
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
        world.Load(r => person = Folk.Person(r, new Vector3(3, 0, 4), EntityAI.State.Patrolling, Crowd.Way(r.Scenes.Current, "Way", new Vector3(3, 0, 12))));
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
        world.Load(r => person = Folk.Person(r, new Vector3(3, 0, 4)));
        var animator = person.Animator();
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
        world.Load(r => person = Folk.Person(r, new Vector3(3, 0, 4)));
        person.Damage().TakeDamage(2f, person.Transform.Position);
        var animator = person.Animator();
        person.Anim!.ToWalk();
        person.Anim.ToPanic();
        world.StepFor(0.5f);

        Assert.False(animator.Enabled);
        foreach (var trigger in new[] { "Idle", "Walk", "Run", "Panic" }) Assert.False(animator.IsTriggerSet(trigger));
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));
    }
}
