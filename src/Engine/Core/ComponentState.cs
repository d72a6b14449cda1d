namespace Shatterhouse.Engine;

/// <summary>
/// Where a component is in its life. It only moves forward: not created, created (its creation hook
/// ran), started (its start hook ran), and destroyed, which any state may reach. Whether it is
/// enabled is separate: a created or started component goes on and off any number of times.
/// </summary>
public enum ComponentState
{
    /// <summary>Added, but its object has not been active yet (or its scene is still being built).</summary>
    NotCreated,

    /// <summary>The creation hook ran; the start hook has not.</summary>
    Created,

    /// <summary>The start hook ran; frame and physics-step hooks run while it is enabled.</summary>
    Started,

    /// <summary>Gone: no hook runs again.</summary>
    Destroyed,
}
