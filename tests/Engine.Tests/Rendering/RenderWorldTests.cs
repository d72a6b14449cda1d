/*
 * Covers two parts of rendering that can be checked without a window: the combined bounds of an
 * object's mesh renderers, and the life of particle effects. Each test builds its objects in a
 * HeadlessWorld callback, then reads results directly or after a number of steps.
 */
using Shatterhouse.Engine.Tests.UI;

namespace Shatterhouse.Engine.Tests.Rendering;

public class RenderWorldTests
{
    private static readonly Mesh Cube = new MeshBuilder().Box(Vector3.Zero, Vector3.One, Color.White).Build("cube");

    [Fact]
    public void BoundsOfJointedBodyCoverAllEnabledPartsUnderTheirTransforms()
    {
        SceneObject? body = null;
        MeshRenderer? arm = null;
        using var world = new HeadlessWorld(rt =>
        {
            body = rt.Create("Body");
            body.Transform.Position = new Vector3(10, 0, 0);
            var torso = body.CreateChild("Torso", new Vector3(0, 1, 0));
            torso.AddComponent<MeshRenderer>().Mesh = Cube;
            var armObject = torso.CreateChild("Arm", new Vector3(2, 0, 0));
            armObject.Transform.LocalScale = new Vector3(1, 3, 1);
            arm = armObject.AddComponent<MeshRenderer>();
            arm.Mesh = Cube;
        });
        var render = world.Runtime.System<RenderWorld>();
        var bounds = render.BoundsOf(body!)!.Value;
        // The torso spans x 9.5 to 10.5 and y 0.5 to 1.5. The arm, centred at (12, 1, 0) and three
        // times as tall, spans x 11.5 to 12.5 and y -0.5 to 2.5. The result is the union of both.
        Assert.Equal(new Vector3(9.5f, -0.5f, -0.5f), bounds.Min);
        Assert.Equal(new Vector3(12.5f, 2.5f, 0.5f), bounds.Max);

        // With the arm disabled, the torso's box is what remains.
        arm!.Enabled = false;
        Assert.Equal(new Vector3(10.5f, 1.5f, 0.5f), render.BoundsOf(body!)!.Value.Max);
        Assert.Null(render.BoundsOf(world.Scene.Create("Empty")));
    }

    [Fact]
    public void BurstLivesItsLifetimeWhileLoopKeepsEmittingUntilStopped()
    {
        ParticleEffect? burst = null, stream = null;
        using var world = new HeadlessWorld(rt =>
        {
            burst = rt.Create("Sparks").AddComponent<ParticleEffect>();
            burst.Count = 12;
            burst.Lifetime = 0.5f;
            stream = rt.Create("Glow").AddComponent<ParticleEffect>();
            stream.Kind = ParticleKind.Glow;
            stream.Loop = true;
            stream.Count = 10;
        });
        // The burst has its full count before the first step.
        Assert.Equal(12, burst!.AliveCount);
        var start = burst.Particles[0].Position;
        world.Step();
        Assert.True(burst.IsPlaying);
        Assert.NotEqual(start, burst.Particles[0].Position);
        // Together with the step above this outlasts the burst's 0.5 s lifetime.
        world.Step(5);
        Assert.False(burst.IsPlaying);
        Assert.Equal(0, burst.AliveCount);

        Assert.True(stream!.AliveCount > 0);
        world.Step(30);
        Assert.True(stream.IsPlaying && stream.AliveCount > 0);
        stream.Stop();
        // Stop is given 15 steps before the check, so particles already alive may run out first.
        world.Step(15);
        Assert.False(stream.IsPlaying);

        // A finished burst can be played again and is full at once, with no step between.
        burst.Play();
        Assert.Equal(12, burst.AliveCount);
    }
}
