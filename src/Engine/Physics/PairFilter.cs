namespace Shatterhouse.Engine;

/// <summary>
/// Decides which shape pairs the simulation tests: never two bodies that cannot move, never two parts
/// of one jointed figure, never two bits of debris, and only layers that the collision matrix lets meet
/// or a character pushes.
/// </summary>
internal sealed class PairFilter : IBroadPhaseFilter
{
    private readonly PhysicsWorld world;

    public PairFilter(PhysicsWorld world) => this.world = world;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IOwnedShape a || proxyB is not IOwnedShape b) return true;
        var bodyA = a.Body;
        var bodyB = b.Body;
        if (!bodyA.IsDynamic && !bodyB.IsDynamic) return false;
        if (!world.ShapesMeet(a, b)) return false;
        if (bodyA.Component is { IsDebris: true } && bodyB.Component is { IsDebris: true }) return false;
        if (bodyA.Group != null && bodyA.Group == bodyB.Group) return false;
        var ignored = bodyA.Ignored;
        for (var i = 0; i < ignored.Count; i++)
            if (ignored[i] == bodyB) return false;
        return true;
    }
}
