namespace Shatterhouse.Engine;

/// <summary>Ray casts against the enabled <see cref="BoxCollider2D"/> boxes.</summary>
public sealed class Physics2D : EngineSystem
{
    private readonly List<BoxCollider2D> boxes = new();

    public Physics2D(Runtime runtime)
    {
    }

    /// <summary>Number of boxes taking part.</summary>
    public int Count => boxes.Count;

    /// <summary>
    /// The first box the ray meets within <paramref name="distance"/>, or null. A box that contains the
    /// origin is met at distance 0; among boxes met at the same distance the earliest enabled wins.
    /// </summary>
    public BoxCollider2D? Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity)
    {
        if (!float.IsFinite(origin.X) || !float.IsFinite(origin.Y) || direction.LengthSquared() < 1e-12f || !(distance >= 0f)) return null;
        var dir = Vector2.Normalize(direction);
        BoxCollider2D? best = null;
        var bestT = distance;
        for (var i = 0; i < boxes.Count; i++)
        {
            boxes[i].GetWorldBox(out var min, out var max);
            if (!Enter(origin, dir, min, max, out var t) || t > bestT || (best != null && t >= bestT)) continue;
            best = boxes[i];
            bestT = t;
        }
        return best;
    }

    // Slab test; the entry distance is 0 when the origin is inside.
    private static bool Enter(Vector2 origin, Vector2 dir, Vector2 min, Vector2 max, out float t)
    {
        var near = 0f;
        var far = float.PositiveInfinity;
        t = 0f;
        if (!Slab(origin.X, dir.X, min.X, max.X, ref near, ref far)) return false;
        if (!Slab(origin.Y, dir.Y, min.Y, max.Y, ref near, ref far)) return false;
        t = near;
        return true;
    }

    private static bool Slab(float origin, float dir, float min, float max, ref float near, ref float far)
    {
        if (MathF.Abs(dir) < 1e-12f) return origin >= min && origin <= max;
        var a = (min - origin) / dir;
        var b = (max - origin) / dir;
        if (a > b) (a, b) = (b, a);
        near = MathF.Max(near, a);
        far = MathF.Min(far, b);
        return near <= far;
    }

    internal void Add(BoxCollider2D box)
    {
        if (!boxes.Contains(box)) boxes.Add(box);
    }

    internal void Remove(BoxCollider2D box) => boxes.Remove(box);
}
