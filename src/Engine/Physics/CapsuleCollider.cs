using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Shatterhouse.Engine;

/// <summary>
/// A capsule collider standing along the object's local Y axis: total <see cref="Height"/> including
/// both caps, around <see cref="Center"/>. A height below two radii gives a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;
    private float height = 2f;

    /// <summary>Centre in local space.</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; Changed(); }
    }

    /// <summary>Radius of the caps and the cylinder.</summary>
    public float Radius
    {
        get => radius;
        set { radius = value; Changed(); }
    }

    /// <summary>End-to-end height along local Y.</summary>
    public float Height
    {
        get => height;
        set { height = value; Changed(); }
    }

    internal override Bounds LocalBounds
    {
        get
        {
            var r = MathF.Abs(radius);
            return new Bounds(center, new Vector3(r, MathF.Max(MathF.Abs(height) * 0.5f, r), r));
        }
    }

    internal override string Kind => "capsule collider";

    internal override string? Build(Vector3 scale, bool allowTriangles, List<LocalShape> into)
    {
        var a = Vector3.Abs(scale);
        var r = radius * MathF.Max(a.X, a.Z);
        var h = height * a.Y;
        if (!float.IsFinite(r) || !float.IsFinite(h) || r <= 1e-6f) return $"its radius {r} is not above zero";
        RigidBodyShape shape = h > 2f * r + 1e-5f ? new CapsuleShape(r, h - 2f * r) : new SphereShape(r);
        into.Add(new LocalShape(shape, center * scale, null));
        return null;
    }
}
