using System.Numerics;
using Shatterhouse.Engine;
using Shatterhouse.Game.Play;
using Shatterhouse.Game.Tests.Breakables;

namespace Shatterhouse.Game.Tests.Weapons;

public sealed class BlowFeedbackTests
{
    private static (SmashWorld World, BlowFeedback Feedback, Camera Eye) Arm(bool withTarget)
    {
        var world = new SmashWorld();
        world.Load(r =>
        {
            if (withTarget) SmashWorld.Target(r, "Hitable", damagable: true);
        });
        var feedback = world.Attack.SceneObject.AddComponent<BlowFeedback>();
        var eye = world.Attack.SceneObject.FindInDescendants<Camera>()!;
        world.Step();
        return (world, feedback, eye);
    }

    [Fact]
    public void LandedBlow_StopsTheArmsAMomentAndJoltsTheView_ThenBothSettle()
    {
        var (world, feedback, eye) = Arm(withTarget: true);
        using var _ = world;
        world.Attack.Attack();
        world.Step(2);

        Assert.True(feedback.IsPausing);
        Assert.Equal(0f, world.Attack.anim!.Speed);
        var kicked = eye.Transform.LocalEulerAngles;
        Assert.True(MathX.Wrap180(kicked.X) < -0.5f, $"pitch {kicked.X}");

        world.StepFor(0.3f);
        Assert.Equal(1f, world.Attack.anim.Speed);
        var settled = eye.Transform.LocalEulerAngles;
        Assert.Equal(0f, MathX.Wrap180(settled.X), 3);
        Assert.Equal(0f, MathX.Wrap180(settled.Z), 3);
    }

    [Fact]
    public void SwingThatMeetsNothing_NeitherPausesNorJolts()
    {
        var (world, feedback, eye) = Arm(withTarget: false);
        using var _ = world;
        world.Attack.Attack();
        for (var i = 0; i < 30; i++)
        {
            world.Step();
            Assert.False(feedback.IsPausing);
            Assert.Equal(Vector3.Zero, eye.Transform.LocalEulerAngles);
        }
    }
}
