namespace Shatterhouse.Engine;

/// <summary>
/// Base of every collider. The physics layer extends it with shapes and bodies; the core only needs
/// the type so that components can receive trigger events.
/// </summary>
public abstract partial class Collider : Component
{
}
