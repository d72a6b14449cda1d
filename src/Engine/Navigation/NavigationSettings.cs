namespace Shatterhouse.Engine;

/// <summary>How the navigation grid is baked.</summary>
public sealed class NavigationSettings
{
    /// <summary>Edge of one grid cell in world units.</summary>
    public float CellSize { get; set; } = 0.25f;

    /// <summary>Head room an agent needs above the floor.</summary>
    public float AgentHeight { get; set; } = 1.8f;

    /// <summary>The tallest step between neighbouring cells that agents walk up or down.</summary>
    public float MaxClimb { get; set; } = 0.45f;

    /// <summary>The steepest surface, in degrees, that counts as floor.</summary>
    public float MaxSlope { get; set; } = 45f;
}
