namespace Shatterhouse.Engine.Tests.Core;

public class TransformTests
{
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

    [Fact]
    public void EulerAngles_RoundTrip()
    {
        using var world = new TestWorld();
        var obj = world.Scene.Create("o");
        obj.Transform.LocalEulerAngles = new Vector3(30, 250, 10);
        Near(new Vector3(30, 250, 10), obj.Transform.LocalEulerAngles);
    }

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
    public void Translate_InSelfSpaceFollowsTheObjectsAxes()
    {
        using var world = new TestWorld();
        var obj = world.Scene.Create("o");
        obj.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        obj.Transform.Translate(new Vector3(0, 0, 2));
        Near(new Vector3(2, 0, 0), obj.Transform.Position);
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
        Assert.Same(hidden, root.FindChild("hidden"));
        Assert.Null(hidden.FindInAncestors<Recorder>());
    }

    private sealed class Marker : Component
    {
    }
}
