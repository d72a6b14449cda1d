namespace Shatterhouse.Engine;

/// <summary>
/// A capsule collider standing along the object's local Y axis: total <see cref="Height"/> including
/// both caps, around <see cref="RoundCollider.Center"/>. A height below two radii gives a sphere.
/// </summary>
public sealed class CapsuleCollider : RoundCollider
{
    public CapsuleCollider() : base(Vector3.Zero, 0.5f, 2f) { }

    /// <summary>End-to-end height along local Y.</summary>
    public float Height
    {
        get => LengthY;
        set => LengthY = value;
    }

    internal override string Kind => "capsule collider";

    internal override string? Build(Vector3 scale, bool allowTriangles, List<LocalShape> into)
    {
        var a = Vector3.Abs(scale);
        return AddRound(Radius * MathF.Max(a.X, a.Z), Height * a.Y, Center * scale, 1e-6f, into);
    }
}
