namespace Shatterhouse.Engine;

/// <summary>A box collider: a box of <see cref="Size"/> around <see cref="Center"/>, in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;

    /// <summary>Centre of the box in local space.</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; Changed(); }
    }

    /// <summary>Edge lengths of the box in local space; every edge must be above zero.</summary>
    public Vector3 Size
    {
        get => size;
        set { size = value; Changed(); }
    }

    internal override Bounds LocalBounds => new(center, Vector3.Abs(size) * 0.5f);

    internal override string Kind => "box collider";

    internal override string? Build(Vector3 scale, bool allowTriangles, List<LocalShape> into)
    {
        var scaled = Vector3.Abs(size * scale);
        if (!JitterMath.IsFinite(scaled) || scaled.X <= 1e-6f || scaled.Y <= 1e-6f || scaled.Z <= 1e-6f)
            return $"its size {size * scale} has a zero or negative edge";
        into.Add(new LocalShape(new BoxShape(scaled.X, scaled.Y, scaled.Z), center * scale, null));
        return null;
    }
}
