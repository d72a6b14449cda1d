namespace Shatterhouse.Game.Tests.Breakables;

public sealed class BlastTests
{
    // Struck from the south, every piece of the crate must leave northwards: none comes back at the
    // camera, from whichever side of the crate it was cut.
    [Theory]
    [InlineData(0f)]
    [InlineData(0.35f)]
    [InlineData(-0.35f)]
    public void BreakingBlow_BlowsEveryPieceAwayFromTheStriker(float across)
    {
        using var world = new SmashWorld();
        DamageableObject? crate = null;
        world.Load(scene => crate = SmashWorld.Crate(scene, new Vector3(0, 0, 3), maxHealth: 1f, pieces: 8));
        var centre = crate!.point!.Transform.Position;
        var pieces = crate.explosion!.colliders.ConvertAll(c => c.Transform);
        var before = pieces.ConvertAll(p => p.Position.Z);

        crate.TakeDamage(1f, centre + new Vector3(across, 0, -0.45f));
        world.StepFor(0.3f);

        for (var i = 0; i < pieces.Count; i++)
            Assert.True(pieces[i].Position.Z > before[i] + 0.05f, $"piece {i} went from z {before[i]} to {pieces[i].Position.Z}");
    }
}
