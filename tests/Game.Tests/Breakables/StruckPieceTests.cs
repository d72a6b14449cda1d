namespace Shatterhouse.Game.Tests.Breakables;

public sealed class StruckPieceTests
{
    // One of a broken crate's pieces is set on a block where the blade sweeps and left to settle; a swing
    // through it sends it flying, and without the swing it stays where it lies.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APieceStruckAgain_Moves(bool swing)
    {
        using var world = new SmashWorld();
        DamageableObject crate = null!;
        world.Load(scene =>
        {
            crate = SmashWorld.Crate(scene, new Vector3(3f, 0, 3f), maxHealth: 1f);
            var stand = scene.Create("Stand");
            stand.Transform.Position = new Vector3(0.3f, 0.55f, 1.1f);
            stand.AddComponent(new BoxCollider { Size = new Vector3(0.6f, 1.1f, 0.6f) });
        });
        crate.TakeDamage(10f, crate.Transform.Position);
        world.StepFor(2f);
        var pieces = new List<RigidBody>();
        world.Runtime.Scenes.FindAll(pieces);
        pieces.RemoveAll(p => p.IsKinematic);
        var piece = pieces[0];
        piece.Transform.Position = new Vector3(0.3f, 1.3f, 1.1f);
        piece.Velocity = Vector3.Zero;
        world.StepFor(1.5f);
        var before = piece.Transform.Position;
        if (swing) world.Attack.Attack();
        world.StepFor(0.8f);
        var moved = Vector3.Distance(before, piece.Transform.Position);
        if (swing) Assert.True(moved > 0.3f, $"the struck piece moved {moved} m");
        else Assert.True(moved < 0.05f, $"the piece left alone moved {moved} m");
    }
}
