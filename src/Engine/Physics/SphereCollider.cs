namespace Shatterhouse.Engine;

/// <summary>A sphere collider around <see cref="RoundCollider.Center"/> in the object's local space.</summary>
public sealed class SphereCollider : RoundCollider
{
    public SphereCollider() : base(Vector3.Zero, 0.5f, 0f) { }

    internal override string Kind => "sphere collider";

    // The radius grows with the largest axis of the object's scale.
    internal override string? Build(Vector3 scale, bool allowTriangles, List<LocalShape> into)
    {
        var a = Vector3.Abs(scale);
        return AddRound(Radius * MathF.Max(a.X, MathF.Max(a.Y, a.Z)), 0f, Center * scale, 1e-6f, into);
    }
}
