/*
 * Pins down the pose rules that game code relies on: Euler sign conventions, what reparenting
 * keeps, how a move travels down a hierarchy, and which objects a component search visits. Each
 * test builds its own TestWorld, arranges a few objects and compares world poses through Near.
 * Transform.Version is tested beside the pose because a reader that remembers the last number it
 * saw can notice a move only if the number rises.
 */
namespace Shatterhouse.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Compares by distance, under a tenth of a millimetre in units of metres, since rotations
    /// built from angles leave rounding error that exact equality would reject.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]   // positive yaw turns right: forward becomes +X
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]  // positive pitch looks down
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void Euler_FollowsTheLeftHandedYUpFrame(float pitch, float yaw, float roll, float x, float y, float z)
    {
        using var world = new TestWorld();
        var obj = world.Scene.Create("o");
        obj.Transform.LocalEulerAngles = new Vector3(pitch, yaw, roll);
        Near(new Vector3(x, y, z), obj.Transform.Forward);
    }

    /// <summary>
    /// The yaw of 250 must be read back as 250. The equal turn of -110 would fail, because Near
    /// compares the numbers and not the rotations they describe.
    /// </summary>
    [Fact]
    public void EulerAngles_RoundTrip()
    {
        using var world = new TestWorld();
        var obj = world.Scene.Create("o");
        obj.Transform.LocalEulerAngles = new Vector3(30, 250, 10);
        Near(new Vector3(30, 250, 10), obj.Transform.LocalEulerAngles);
    }

    /// <summary>
    /// The parent is offset, turned and scaled, so keeping the child's world pose needs new local
    /// values: position (-1.5, 1, -2), yaw -45 and scale 0.5. Doubled, turned by 90 and moved by 5
    /// along X, that position gives (1, 2, 3) again.
    /// </summary>
    [Fact]
    public void Reparenting_KeepsTheWorldPose()
    {
        using var world = new TestWorld();
        var parent = world.Scene.Create("parent");
        parent.Transform.Position = new Vector3(5, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = world.Scene.Create("child");
        child.Transform.Position = new Vector3(1, 2, 3);
        child.Transform.LocalEulerAngles = new Vector3(0, 45, 0);

        child.Transform.SetParent(parent.Transform);

        Near(new Vector3(1, 2, 3), child.Transform.Position);
        Near(new Vector3(0, 45, 0), child.Transform.EulerAngles);
        Near(Vector3.One, child.Transform.LossyScale);
        Assert.Same(child.Transform, parent.Transform.Find("child"));
        Assert.Same(child.Transform, parent.Transform.GetChild(0));
    }

    [Fact]
    public void AMoveAboveAChainAlreadyMoved_ReachesTheBottomOfIt_InWorldPoseAndVersion()
    {
        using var world = new TestWorld();
        var root = world.Scene.Create("root");
        var middle = root.CreateChild("middle", new Vector3(0, 1, 0));
        var leaf = middle.CreateChild("leaf", new Vector3(0, 0, 1));
        // Reading the position here has the leaf's pose worked out once before anything moves, so
        // the later reads would expose a value kept too long.
        Near(new Vector3(0, 1, 1), leaf.Transform.Position);
        var seen = leaf.Transform.Version;

        // The middle is moved and left unread, so the leaf is stale when the root moves twice.
        middle.Transform.LocalPosition = new Vector3(0, 2, 0);
        var afterMiddle = leaf.Transform.Version;
        root.Transform.Position = new Vector3(3, 0, 0);
        root.Transform.SetPositionAndRotation(new Vector3(5, 0, 0), MathX.FromEuler(0, 90, 0));

        // The version must rise for the middle's move and again for the root's, although the leaf
        // was already out of date by then.
        Assert.True(seen < afterMiddle && afterMiddle < leaf.Transform.Version);
        // The root's yaw turns the leaf's offset (0, 0, 1) into (1, 0, 0). Added to the root's (5,
        // 0, 0) and the middle's (0, 2, 0), that makes (6, 2, 0).
        Near(new Vector3(6, 2, 0), leaf.Transform.Position);
    }

    [Fact]
    public void Reparenting_UnderAParentThatMovedLess_StillRaisesTheVersionOfTheMovedSubtree()
    {
        using var world = new TestWorld();
        var busy = world.Scene.Create("busy");
        // Sets the old parent's position many times while the new one is left alone. A version
        // taken over from the parent could then drop on reparenting, and a reader would miss the
        // change.
        for (var i = 0; i < 50; i++) busy.Transform.Position = new Vector3(i, 0, 0);
        var child = busy.CreateChild("child", Vector3.Zero);
        var grandchild = child.CreateChild("grandchild", Vector3.Zero);
        var quiet = world.Scene.Create("quiet");
        var (childBefore, grandchildBefore) = (child.Transform.Version, grandchild.Transform.Version);

        child.Transform.SetParent(quiet.Transform);

        Assert.True(child.Transform.Version > childBefore);
        Assert.True(grandchild.Transform.Version > grandchildBefore);
        child.Transform.SetParent(null);
        // Two reparentings must count as two changes for the grandchild, hence at least two above
        // the number noted at the start.
        Assert.True(grandchild.Transform.Version > grandchildBefore + 1);
    }

    [Fact]
    public void Translate_InSelfSpaceFollowsTheObjectsAxes()
    {
        using var world = new TestWorld();
        var obj = world.Scene.Create("o");
        obj.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        obj.Transform.Translate(new Vector3(0, 0, 2));
        Near(new Vector3(2, 0, 0), obj.Transform.Position);
        // Without a space argument the move above followed the object's own forward, which is +X
        // after the turn. This one keeps to world +Z.
        obj.Transform.Translate(new Vector3(0, 0, 2), Space.World);
        Near(new Vector3(2, 0, 2), obj.Transform.Position);
    }

    [Fact]
    public void FindingComponents_ActiveDescendantsOnly_UnlessAsked()
    {
        using var world = new TestWorld();
        var root = world.Scene.Create("root");
        var hidden = root.CreateChild("hidden");
        hidden.AddComponent<Marker>();
        hidden.SetActive(false);
        Assert.Null(root.FindInDescendants<Marker>());
        Assert.NotNull(root.FindInDescendants<Marker>(includeInactive: true));
        // Looking up a child by name finds it even while inactive, unlike the component search
        // above.
        Assert.Same(hidden, root.FindChild("hidden"));
        Assert.Null(hidden.FindInAncestors<Recorder>());
    }

    private sealed class Marker : Component
    {
    }
}
