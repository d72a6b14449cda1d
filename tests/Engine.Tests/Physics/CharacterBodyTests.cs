/*
 * Checks how a character body moves against solid geometry: sliding on walls, stopping on floors,
 * climbing low steps and falling off ledges. The movement tests build their scene in the callback
 * given to PhysicsScenes.Load, keep the walker in a captured local and give it a StepMover, which
 * passes perStep to Move in every physics step. world.Step then runs a set number of steps before
 * the position and grounded state are read. The last test has no walker and covers the gravity
 * setting.
 */
namespace Shatterhouse.Engine.Tests.Physics;

public class CharacterBodyTests
{
    // A wall along the X axis whose near face is at z = 2, 0.4 thick.
    private static void Wall(Scene r) => PhysicsScenes.Block(r, "Wall", new Vector3(0f, 1.5f, 2.2f), new Vector3(20f, 3f, 0.4f));

    [Fact]
    public void WalkedIntoWall_SlidesAlongItAndDoesNotPassThrough()
    {
        CharacterBody walker = null!;
        using var world = PhysicsScenes.Load(r =>
        {
            PhysicsScenes.Floor(r);
            Wall(r);
            walker = PhysicsScenes.Walker(r, Vector3.Zero);
            // 45 degrees into the wall at 4 m/s.
            walker.SceneObject.AddComponent<StepMover>().perStep = Vector3.Normalize(new Vector3(1f, 0f, 1f)) * (4f * 0.02f);
        });
        // Z is recorded after every step, so a capsule that enters the wall and is pushed out
        // again later still fails.
        var samples = new List<float>();
        for (var i = 0; i < 150; i++)
        {
            world.Step();
            samples.Add(walker.Transform.Position.Z);
        }
        var p = walker.Transform.Position;
        Assert.All(samples, z => Assert.True(z <= 2f - 0.4f + 0.02f, $"capsule went into the wall: z = {z}"));
        Assert.InRange(p.Z, 1.55f, 1.61f);
        // The X share of the move is 0.08 / √2, about 0.057 m a step, or 8.5 m over 150 steps.
        // More than 4 m therefore shows that the wall took away the Z part and left most of the X
        // part.
        Assert.True(p.X > 4f, $"did not slide along the wall: x = {p.X}");
        Assert.InRange(p.Y, -0.02f, 0.02f);
        Assert.True(walker.IsGrounded);
        // lastFlags holds the result of the last Move alone, so this also shows the walker still
        // pressing on the wall at the end.
        Assert.True((walker.GetComponent<StepMover>()!.lastFlags & CollisionFlags.Sides) != 0);
    }

    // Standing exactly on the floor (as a body spawned there does) is touching it: a long move down
    // from there must still meet it.
    [Theory]
    [InlineData(0f, 3f)]
    [InlineData(0f, 9.81f)]
    [InlineData(0.005f, 3f)]
    [InlineData(5f, 3f)]
    public void LongMoveDown_StopsOnTheFloor(float feetY, float dropPerStep)
    {
        CharacterBody walker = null!;
        using var world = PhysicsScenes.Load(r =>
        {
            PhysicsScenes.Floor(r);
            walker = PhysicsScenes.Walker(r, new Vector3(0f, feetY, 0f));
            var mover = walker.SceneObject.AddComponent<StepMover>();
            // With gravity off, perStep is the whole move, so the floor has to be found by that
            // one long displacement.
            mover.withGravity = false;
            mover.perStep = new Vector3(0f, -dropPerStep, 0f);
        });
        world.Step(10);
        Assert.InRange(walker.Transform.Position.Y, -0.01f, 0.02f);
        Assert.True(walker.IsGrounded);
    }

    [Fact]
    public void FastMoveTowardThinWall_NeverTunnels()
    {
        CharacterBody walker = null!;
        using var world = PhysicsScenes.Load(r =>
        {
            PhysicsScenes.Floor(r);
            // The near face is at z = 1.975 and the wall is 0.05 thick, while one step asks for 5
            // m. Testing only the end position of a move would miss the wall entirely.
            PhysicsScenes.Block(r, "Thin", new Vector3(0f, 1.5f, 2f), new Vector3(20f, 3f, 0.05f));
            walker = PhysicsScenes.Walker(r, Vector3.Zero);
            walker.SceneObject.AddComponent<StepMover>().perStep = new Vector3(0f, 0f, 5f);
        });
        world.Step(30);
        Assert.True(walker.Transform.Position.Z < 2f - 0.4f, $"z = {walker.Transform.Position.Z}");
    }

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.5f, false)]
    public void Step_IsClimbedOnlyUpToStepOffset(float stepHeight, bool climbed)
    {
        CharacterBody walker = null!;
        using var world = PhysicsScenes.Load(r =>
        {
            PhysicsScenes.Floor(r);
            // Half the height as centre puts the block's base on y = 0 and its top at stepHeight.
            // It spans z = 2 to 6.
            PhysicsScenes.Block(r, "Step", new Vector3(0f, stepHeight * 0.5f, 4f), new Vector3(10f, stepHeight, 4f));
            walker = PhysicsScenes.Walker(r, Vector3.Zero);
            walker.SceneObject.AddComponent<StepMover>().perStep = new Vector3(0f, 0f, 0.05f);
        });
        // 120 steps of 0.05 m cover at most 6 m, the far edge of the block, so a walker that
        // climbed is still over it when measured.
        world.Step(120);
        var p = walker.Transform.Position;
        if (climbed)
        {
            Assert.InRange(p.Y, stepHeight - 0.02f, stepHeight + 0.02f);
            Assert.True(p.Z > 2.5f);
        }
        else
        {
            Assert.InRange(p.Y, -0.02f, 0.02f);
            Assert.True(p.Z < 2f - 0.39f);
        }
        Assert.True(walker.IsGrounded);
    }

    [Fact]
    public void WalkingOffLedge_FallsAndLandsOnFloorBelow()
    {
        CharacterBody walker = null!;
        using var world = PhysicsScenes.Load(r =>
        {
            PhysicsScenes.Floor(r);
            // The top is at y = 2, where the walker's feet start, and the edge is at z = 1.
            PhysicsScenes.Block(r, "Ledge", new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f));
            walker = PhysicsScenes.Walker(r, new Vector3(0f, 2f, 0f));
            walker.SceneObject.AddComponent<StepMover>().perStep = new Vector3(0f, 0f, 0.05f);
        });
        // Five steps move it 0.25 m, still well on the ledge; the next 120 carry it past the edge
        // with time to fall 2 m.
        world.Step(5);
        Assert.InRange(walker.Transform.Position.Y, 1.98f, 2.02f);
        world.Step(120);
        Assert.InRange(walker.Transform.Position.Y, -0.02f, 0.02f);
        Assert.True(walker.IsGrounded);
    }

    [Fact]
    public void GlobalGravity_IsSettableAndDefaultsToEarth()
    {
        using var world = PhysicsScenes.Load(_ => { });
        var physics = world.Runtime.Physics();
        Assert.Equal(new Vector3(0f, -9.81f, 0f), physics.Gravity);
        physics.Gravity = new Vector3(0f, -3f, 0f);
        Assert.Equal(-3f, physics.Gravity.Y);
    }
}
