/*
 * Checks which bodies block each other, by layer pair and by the IsDebris flag. The first two
 * tests let walkers and crates move for a fixed number of steps and judge from where they end up
 * whether they were stopped or passed through. The last one changes the layer matrix directly and
 * reads it back, with no bodies involved.
 */
namespace Shatterhouse.Engine.Tests.Physics;

public class LayerTests
{
    [Fact]
    public void Pieces_NeverBlockThePlayer_ButOtherLayersDo()
    {
        CharacterBody player = null!, other = null!;
        RigidBody piece = null!;
        using var world = PhysicsScenes.Load(r =>
        {
            PhysicsScenes.Floor(r);
            // The wall spans z = 1.85 to 2.15 and is wide enough to stand before both walkers, so
            // only their layers decide who gets through.
            PhysicsScenes.Block(r, "Broken bits", new Vector3(0f, 1f, 2f), new Vector3(6f, 2f, 0.3f), layer: LayerNames.Pieces);
            player = PhysicsScenes.Walker(r, new Vector3(-1f, 0f, 0f));
            player.SceneObject.AddComponent<StepMover>().perStep = new Vector3(0f, 0f, 0.05f);
            other = PhysicsScenes.Walker(r, new Vector3(1f, 0f, 0f), layer: LayerNames.Default);
            other.SceneObject.AddComponent<StepMover>().perStep = new Vector3(0f, 0f, 0.05f);
            // A piece dropped onto the player's head falls through the player onto the floor.
            piece = PhysicsScenes.Crate(r, "Piece", new Vector3(-1f, 3f, -3f));
            piece.SceneObject.Layer = LayerNames.Pieces;
        });
        var physics = world.Runtime.Physics();
        Assert.False(physics.LayersCollide(LayerNames.Pieces, LayerNames.Player));
        Assert.True(physics.LayersCollide(LayerNames.Pieces, LayerNames.Default));
        world.Step(60);
        // 60 steps of 0.05 m take the player up to 3 m, past the wall. It is halted here so that
        // it stays under the piece placed above it next.
        player.GetComponent<StepMover>()!.perStep = Vector3.Zero;
        piece.Transform.Position = player.Transform.Position + new Vector3(0f, 3f, 0f);
        world.Step(120);
        Assert.True(player.Transform.Position.Z > 2.3f, $"player stopped at {player.Transform.Position.Z}");
        Assert.True(other.Transform.Position.Z < 1.5f, $"other walked through at {other.Transform.Position.Z}");
        // A crate resting on the floor has its centre near 0.25; one held up by the player would
        // be far higher.
        Assert.InRange(piece.Transform.Position.Y, 0.2f, 0.3f);
    }

    // A bit of debris dropped onto another falls through it to the floor; dropped onto a body that is
    // not debris, it lands on top, whatever their layers.
    [Fact]
    public void Debris_PassesThroughDebris_ButLandsOnAnythingElse()
    {
        RigidBody lower = null!, dropped = null!, solid = null!, landed = null!;
        using var world = PhysicsScenes.Load(r =>
        {
            PhysicsScenes.Floor(r);
            lower = PhysicsScenes.Crate(r, "Lower", new Vector3(0f, 0.25f, 0f));
            dropped = PhysicsScenes.Crate(r, "Dropped", new Vector3(0f, 1.5f, 0f));
            solid = PhysicsScenes.Crate(r, "Solid", new Vector3(2f, 0.25f, 0f));
            landed = PhysicsScenes.Crate(r, "Landed", new Vector3(2f, 1.5f, 0f));
            // Solid is left out on purpose: it is the one body here that a debris crate should
            // land on.
            lower.IsDebris = dropped.IsDebris = landed.IsDebris = true;
        });
        world.Step(150);
        Assert.InRange(lower.Transform.Position.Y, 0.2f, 0.3f);
        // Dropped ends at the same height and place as lower, the two overlapping on the floor.
        Assert.InRange(dropped.Transform.Position.Y, 0.2f, 0.3f);
        Assert.InRange(solid.Transform.Position.Y, 0.2f, 0.3f);
        // One crate on top of another: 0.5 + 0.25 = 0.75.
        Assert.InRange(landed.Transform.Position.Y, 0.7f, 0.8f);
    }

    [Fact]
    public void CollisionMatrix_CanBeChanged()
    {
        using var world = PhysicsScenes.Load(_ => { });
        var physics = world.Runtime.Physics();
        physics.SetLayerCollision(3, 4, false);
        // Set as (3, 4) and read as (4, 3): a pair has one setting, whichever layer is named
        // first.
        Assert.False(physics.LayersCollide(4, 3));
        physics.SetLayerCollision(4, 3, true);
        Assert.True(physics.LayersCollide(3, 4));
    }
}
