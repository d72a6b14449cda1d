namespace Shatterhouse.Engine;

/// <summary>
/// Where a component is in its life, whether it is enabled included: not created, then created
/// (off), waiting for its start (on), running (started, on) or stopped (started, off), and destroyed,
/// which any state may reach. A created component goes on and off any number of times; it never goes
/// back to not created, nor from started to not started.
/// </summary>
public enum ComponentState
{
    /// <summary>Added, but its object has not been active yet (or its scene is still being built).</summary>
    NotCreated,

    /// <summary>The creation hook ran; the component is off (disabled or its object inactive) and has not started.</summary>
    Created,

    /// <summary>On, and its start hook runs in the next start step of the frame.</summary>
    AwaitingStart,

    /// <summary>Started and on: frame and physics-step hooks run.</summary>
    Running,

    /// <summary>Started, then turned off: no hook runs until it is on again.</summary>
    Stopped,

    /// <summary>Gone: no hook runs again.</summary>
    Destroyed,
}
