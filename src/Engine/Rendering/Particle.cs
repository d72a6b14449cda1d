namespace Shatterhouse.Engine;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Life;
    public float Size;
    public float Spin;

    /// <summary>Degrees a second the particle turns by (tumbling kinds).</summary>
    public float SpinSpeed;
    public Color Color;

    public readonly bool Alive => Age < Life;

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float Progress => Life <= 0 ? 1 : Age / Life;
}
