namespace Shatterhouse.Engine;

/// <summary>
/// A collider made of a radius around a centre: the sphere, and the upright capsules (the capsule
/// collider and the character body), which are spheres stretched along the object's local Y.
/// </summary>
public abstract class RoundCollider : Collider
{
    private Vector3 center;
    private float radius;
    private float height;

    private protected RoundCollider(Vector3 center, float radius, float height)
    {
        this.center = center;
        this.radius = radius;
        this.height = height;
    }

    /// <summary>Centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; Changed(); }
    }

    /// <summary>Radius of the sphere, or of a capsule's caps and cylinder.</summary>
    public float Radius
    {
        get => radius;
        set { radius = value; Changed(); }
    }

    // Public as Height on the capsules only; a sphere keeps 0.
    private protected float LengthY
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

    /// <summary>
    /// Adds a capsule of end-to-end height <paramref name="h"/> (a sphere when that is not above two
    /// radii) at <paramref name="at"/>; returns why not when the radius is not a usable size.
    /// </summary>
    private protected static string? AddRound(float r, float h, Vector3 at, float minRadius, List<LocalShape> into)
    {
        if (!float.IsFinite(r) || !float.IsFinite(h) || r <= minRadius) return $"its radius {r} is not above zero";
        RigidBodyShape shape = h > 2f * r + 1e-5f ? new CapsuleShape(r, h - 2f * r) : new SphereShape(r);
        into.Add(new LocalShape(shape, at, null));
        return null;
    }
}
