namespace Shatterhouse.Game.Tests.Breakables;

public sealed class PieceFlightTests
{
    public static TheoryData<string, bool> KindsAndRage()
    {
        var data = new TheoryData<string, bool>();
        foreach (var kind in BreakableKinds.Props)
        {
            data.Add(kind, false);
            data.Add(kind, true);
        }
        return data;
    }

    // In Level 1's room, a metre from the west wall and struck from the east, so that the blast throws
    // every piece at the wall and the floor beside it: the hardest place for them to stay in the room.
    [Theory]
    [MemberData(nameof(KindsAndRage))]
    public void BrokenByABlowOrARageBlow_EveryPieceEndsInTheRoomOnTheFloor_AtRest(string kind, bool rage)
    {
        using var world = GameWorld.In("Level 1");
        var breakable = BreakableFactory.Place(world.Runtime.Scenes.Active, BreakableKinds.Get(kind), new Vector3(-5.6f, 0, -1.5f), 30f);
        world.Step(3);
        var controller = GameController.Of(world.Runtime)!;
        var player = world.Player.Transform;
        player.Position = new Vector3(-4f, 0.05f, -1.5f);
        if (rage) controller.rageModeOn = true;
        var centre = breakable.point!.Transform.Position;
        breakable.TakeDamage((rage ? 2f : 1f) * breakable.maxHealth, centre + new Vector3(0.3f, 0, 0));
        var bodies = breakable.explosion!.colliders.ConvertAll(c => c.GetComponent<RigidBody>()!);
        Assert.NotEmpty(bodies);

        // Five seconds of game time: the blow's hold stops the clock for the first few frames.
        world.StepFor(5f + world.Runtime.Time.HoldLeft);

        var room = OpenPlanRoom;
        foreach (var body in bodies)
        {
            var at = body.WorldCenterOfMass;
            Assert.True(body.IsAlive, $"{body.Name} was removed");
            Assert.True(MathF.Abs(at.X) < room.X / 2 && MathF.Abs(at.Z) < room.Z / 2, $"{body.Name} left the room: {at}");
            Assert.True(at.Y > -0.05f && at.Y < 1.5f, $"{body.Name} ended at {at}");
            // A thin round piece (a lamp's pole) may still roll to and fro where it lies; it must not go anywhere.
            Assert.True(body.IsSleeping || body.Velocity.Length() < 0.1f, $"{body.Name} still moves at {body.Velocity}, spinning at {body.AngularVelocity}, at {at}, after 5 s");
        }
        Assert.Equal(0, controller.LooseBodies!.Lost);
    }

    private static readonly Vector3 OpenPlanRoom = new(14f, 3.2f, 20f);

    // The blast is a fixed push, so a piece's mass decides its flight: out of sight or underfoot both
    // fail the break. Pieces of a desk struck in the open land one to four metres from where it stood.
    [Fact]
    public void DeskPieces_LandWithinOneToFourMetres()
    {
        using var world = new SmashWorld();
        DamageableObject? desk = null;
        world.Load(scene => desk = BreakableFactory.Place(scene, BreakableKinds.Get(PropCatalog.Desk), new Vector3(0, 0, 4), 0));
        var centre = desk!.point!.Transform.Position;
        desk.TakeDamage(desk.maxHealth, centre + new Vector3(0, 0, -0.4f));
        var bodies = desk.explosion!.colliders.ConvertAll(c => c.GetComponent<RigidBody>()!);
        world.StepFor(4f);
        var farthest = 0f;
        foreach (var body in bodies)
        {
            var at = body.WorldCenterOfMass;
            farthest = MathF.Max(farthest, new Vector2(at.X - centre.X, at.Z - centre.Z).Length());
        }
        Assert.InRange(farthest, 1f, 4f);
    }
}
