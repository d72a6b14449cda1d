using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Shatterhouse.Engine;

/// <summary>A sphere collider around <see cref="Center"/> in the object's local space.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;

    /// <summary>Centre in local space.</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; Changed(); }
    }

    /// <summary>Radius, scaled by the largest axis of the object's scale.</summary>
    public float Radius
    {
        get => radius;
        set { radius = value; Changed(); }
    }

    internal override Bounds LocalBounds => new(center, new Vector3(MathF.Abs(radius)));

    internal override string Kind => "sphere collider";

    internal override string? Build(Vector3 scale, bool allowTriangles, List<LocalShape> into)
    {
        var a = Vector3.Abs(scale);
        var r = radius * MathF.Max(a.X, MathF.Max(a.Y, a.Z));
        if (!float.IsFinite(r) || r <= 1e-6f) return $"its radius {r} is not above zero";
        into.Add(new LocalShape(new SphereShape(r), center * scale, null));
        return null;
    }
}
