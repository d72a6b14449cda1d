namespace Shatterhouse.Engine;

/// <summary>Shortcuts from a runtime to its physics systems.</summary>
public static class PhysicsExtensions
{
    /// <summary>The runtime's 3D physics world.</summary>
    public static PhysicsWorld Physics(this Runtime runtime) => runtime.System<PhysicsWorld>();

    /// <summary>The runtime's 2D ray-cast world.</summary>
    public static Physics2D Physics2D(this Runtime runtime) => runtime.System<Physics2D>();
}
