/*
 * Breaks a bookshelf in a level built in code and asks its pieces whether they are hidden from a
 * given eye point. From far off no renderer may be hidden, while from right beside the largest
 * piece that one must be and at least one other must not. The far query also runs under the
 * allocation counter and has to cost zero bytes.
 */
namespace Shatterhouse.Game.Tests.Breakables;

[Collection(AllocationCollection.Name)]
public sealed class PieceEyeTests
{
    [Fact]
    public void ABrokenShelfsBoardIsCutOnlyWhereItNearsTheEye_AndAskingCostsNoAllocation()
    {
        using var world = new SmashWorld();
        DamageableObject? shelf = null;
        world.Load(scene => shelf = BreakableFactory.Place(scene, BreakableKinds.Get(PropCatalog.Bookshelf), new Vector3(0, 0, 6), 0));
        shelf!.TakeDamage(100f, shelf.Transform.Position + Vector3.UnitY);
        world.Step(10);
        var renderers = world.Runtime.System<RenderWorld>().Renderers;
        var pieces = renderers.Where(r => r.GetComponent<Piece>() != null).ToArray();
        Assert.NotEmpty(pieces);
        Assert.All(pieces, p => Assert.Equal(Piece.EyeClearance, p.EyeClearance));

        var far = new Vector3(0, 1.6f, -8f);
        var hidden = 0;
        var bytes = AllocationCollection.BytesAllocatedBy(() =>
        {
            for (var i = 0; i < renderers.Count; i++)
                if (renderers[i].HiddenFrom(far)) hidden++;
        });
        Assert.Equal((0, 0L), (hidden, bytes));

        // An eye a hand's width from the biggest board's middle hides it, not the boards at the shelf's far end.
        var board = pieces.OrderByDescending(p => p.WorldBounds.Size.LengthSquared()).First();
        var middle = board.Transform.TransformPoint(board.Mesh!.Bounds.Center);
        // The board's own z axis, turned into world space, sets the eye 0.1 m off its middle
        // however the piece has tumbled.
        var eye = middle + board.Transform.TransformDirection(Vector3.UnitZ) * 0.1f;
        Assert.True(board.HiddenFrom(eye));
        Assert.Contains(pieces, p => !p.HiddenFrom(eye));
    }
}
