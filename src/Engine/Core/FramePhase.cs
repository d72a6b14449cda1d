namespace Shatterhouse.Engine;

/// <summary>The steps of one frame, in the order <see cref="Runtime.Frame"/> runs them.</summary>
public enum FramePhase
{
    /// <summary>A scene change requested during the previous frame takes effect.</summary>
    SceneChange,

    /// <summary>The input state is read (the host's input source, then the systems that derive from it).</summary>
    Input,

    /// <summary>Start hooks of components that have not started yet.</summary>
    Starts,

    /// <summary>Fixed physics steps: physics-step hooks, the world step, trigger events.</summary>
    Physics,

    /// <summary>UI pointer events.</summary>
    Pointer,

    /// <summary>Frame hooks, then the systems that follow them (animators, audio).</summary>
    FrameHooks,

    /// <summary>Timed routines whose wait has ended.</summary>
    Routines,

    /// <summary>Renderers that left every camera's view are told so.</summary>
    Visibility,

    /// <summary>Deferred destruction and the settings write.</summary>
    Cleanup,
}
