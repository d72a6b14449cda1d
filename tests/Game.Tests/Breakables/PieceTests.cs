/*
 * Checks when a broken piece is taken out of the world, by age and by whether the camera sees it.
 * Each test breaks a one-piece crate, moves the piece by hand in or out of view, and steps the
 * clock across the ten-second and twenty-second marks.
 */
namespace Shatterhouse.Game.Tests.Breakables;

public sealed class PieceTests
{
    // One piece held still by making it kinematic, either in front of the player's camera or behind it.
    private static (SmashWorld World, Piece Piece) BrokenCrate()
    {
        var world = new SmashWorld();
        DamageableObject? crate = null;
        world.Load(scene => crate = SmashWorld.Crate(scene, new Vector3(0, 0, 6), maxHealth: 1f, pieces: 1));
        // Looked up before the blow, so inactive objects are included in case the broken half is
        // not switched on yet.
        var piece = crate!.destroyedObject!.FindInDescendants<Piece>(includeInactive: true)!;
        crate.TakeDamage(1f, Vector3.Zero);
        world.Step();
        piece.GetComponent<RigidBody>()!.IsKinematic = true;
        return (world, piece);
    }

    private static readonly Vector3 InView = new(0, 1.5f, 5);
    private static readonly Vector3 OutOfView = new(0, 1.5f, -6);

    [Fact]
    public void APieceInView_IsRemovedAtTwentySeconds()
    {
        var (world, piece) = BrokenCrate();
        using var _ = world;
        piece.Transform.Position = InView;
        // 19.8 s and then 0.3 s more make 20.1 s, so the two checks stand on either side of the
        // limit.
        world.StepFor(19.8f);
        Assert.True(piece.IsAlive);
        Assert.True(piece.isReadyToVanish);
        world.StepFor(0.3f);
        Assert.False(piece.IsAlive);
    }

    /// <summary>
    /// At 9.5 s the piece is not yet ready to vanish and leaving does nothing; at 10.2 s it is, and
    /// leaving removes it.
    /// </summary>
    [Theory]
    [InlineData(9.5f, true)]
    [InlineData(10.2f, false)]
    public void LeavingTheView_RemovesAPieceOnlyOnceItIsReadyToVanish(float leaveAt, bool survives)
    {
        var (world, piece) = BrokenCrate();
        using var _ = world;
        piece.Transform.Position = InView;
        world.StepFor(leaveAt);
        piece.Transform.Position = OutOfView;
        world.Step(2);
        Assert.Equal(survives, piece.IsAlive);
    }

    [Fact]
    public void APieceAlreadyOutOfViewAtTenSeconds_StaysUntilItComesIntoViewAndLeavesAgain()
    {
        var (world, piece) = BrokenCrate();
        using var _ = world;
        piece.Transform.Position = OutOfView;
        world.StepFor(10.5f);
        Assert.True(piece.isReadyToVanish);
        Assert.True(piece.IsAlive);
        // Removal hangs on the change from seen to unseen, so the piece must be seen once before
        // leaving counts.
        piece.Transform.Position = InView;
        world.Step(2);
        Assert.True(piece.IsAlive);
        piece.Transform.Position = OutOfView;
        world.Step(2);
        Assert.False(piece.IsAlive);
    }
}
