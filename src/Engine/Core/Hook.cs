namespace Shatterhouse.Engine;

/// <summary>The lifecycle hooks a component can override; used to schedule only what is overridden.</summary>
[Flags]
internal enum Hook
{
    None = 0,
    Frame = 1,
    PhysicsStep = 2,
    Start = 4,
    BecameInvisible = 8,
}
