/*
 * Checks that a blow which lands kicks the camera's local rotation and that the kick dies away,
 * while a swing through empty air leaves the view untouched. Two tests swing through the world's
 * own attack and read the eye's Euler angles frame by frame. The third skips the swing and drives
 * the feedback component directly, Strikes to name what is hit and then Blow, so that only the
 * mass of the struck pieces differs between its runs.
 */
namespace Shatterhouse.Game.Tests.Weapons;

public sealed class BlowFeedbackTests
{
    /// <summary>
    /// The extra step after the component is added gives it a frame in the world before a test
    /// swings. The caller owns the returned world and must dispose of it.
    /// </summary>
    private static (SmashWorld World, BlowFeedback Feedback, Camera Eye) Arm(bool withTarget)
    {
        var world = new SmashWorld();
        world.Load(scene =>
        {
            if (withTarget) SmashWorld.Target(scene, "Hitable", damagable: true);
        });
        var feedback = world.Attack.SceneObject.AddComponent<BlowFeedback>();
        var eye = world.Attack.SceneObject.FindInDescendants<Camera>()!;
        world.Step();
        return (world, feedback, eye);
    }

    [Fact]
    public void LandedBlow_JoltsTheView_ThenItSettles()
    {
        var (world, _, eye) = Arm(withTarget: true);
        using var __ = world;
        world.Attack.Attack();
        world.StepFor(world.Attack.strikeDelay);
        // At strikeDelay the view must still be at rest; the two frames that follow leave room for
        // the blow to land and the jolt to show.
        Assert.Equal(Vector3.Zero, eye.Transform.LocalEulerAngles);
        world.Step(2);

        var kicked = eye.Transform.LocalEulerAngles;
        // Wrapping to half a turn either way lets a pitch reported as 358 count as -2, which
        // passes the bound of -0.5.
        Assert.True(MathX.Wrap180(kicked.X) < -0.5f, $"pitch {kicked.X}");

        world.StepFor(0.3f);
        var settled = eye.Transform.LocalEulerAngles;
        Assert.Equal(0f, MathX.Wrap180(settled.X), 3);
        Assert.Equal(0f, MathX.Wrap180(settled.Z), 3);
    }

    [Fact]
    public void SwingThatMeetsNothing_NeverJolts()
    {
        var (world, _, eye) = Arm(withTarget: false);
        using var __ = world;
        world.Attack.Attack();
        for (var i = 0; i < 30; i++)
        {
            world.Step();
            Assert.Equal(Vector3.Zero, eye.Transform.LocalEulerAngles);
        }
    }

    // A crate of light pieces against one of heavy ones: the heavier the thing struck, the harder the jolt.
    [Fact]
    public void TheViewKicks_HarderTheHeavierTheThingStruck()
    {
        // A fresh world for each mass keeps one kick from adding to the next. The pitch is negated
        // on return, so a harder kick gives a larger positive number.
        float KickFrom(float pieceMass)
        {
            using var world = new SmashWorld();
            Population.DamageableObject crate = null!;
            world.Load(scene => crate = SmashWorld.Crate(scene, new Vector3(0, 0, 1.4f)));
            foreach (var body in FindBodies(crate.SceneObject)) body.Mass = pieceMass;
            var feedback = world.Attack.SceneObject.FindInAncestors<BlowFeedback>() ?? world.Attack.SceneObject.AddComponent<BlowFeedback>();
            var eye = world.Attack.SceneObject.FindInDescendants<Camera>()!;
            feedback.Strikes(crate.SceneObject);
            feedback.Blow();
            world.Step();
            return -MathX.Wrap180(eye.Transform.LocalEulerAngles.X);
        }

        var light = KickFrom(3f);
        var heavy = KickFrom(25f);
        Assert.True(light > 0.5f, $"light kick {light}");
        // The margin is a ratio: a light kick of 1 degree demands more than 1.5 from the heavy
        // crate.
        Assert.True(heavy > light * 1.5f, $"heavy {heavy} against light {light}");
    }

    private static List<RigidBody> FindBodies(SceneObject root)
    {
        var bodies = new List<RigidBody>();
        root.FindAllInDescendants(bodies, includeInactive: true);
        return bodies;
    }
}
