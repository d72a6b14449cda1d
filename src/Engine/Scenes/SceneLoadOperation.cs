namespace Shatterhouse.Engine;

/// <summary>
/// A background scene load. The scene is built (progress 0.9) on the frame after the request and
/// becomes active, with progress 1 and <see cref="IsDone"/>, once activation is allowed.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(int buildIndex) => BuildIndex = buildIndex;

    internal int BuildIndex { get; }

    internal Scene? Staged { get; set; }

    internal BuildSession? Session { get; set; }

    /// <summary>0 when requested, 0.9 once built and waiting for activation, 1 when active.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>When false, the built scene waits at 0.9 until this is set.</summary>
    public bool AllowActivation { get; set; } = true;
}
