namespace Shatterhouse.Content;

/// <summary>Signed distances (negative inside) of the 2D shapes the sprites are drawn from, in pixels.</summary>
internal static class Sdf
{
    public static float Circle(Vector2 p, Vector2 c, float r) => Vector2.Distance(p, c) - r;

    public static float RoundBox(Vector2 p, Vector2 c, Vector2 halfSize, float radius)
    {
        var q = Vector2.Abs(p - c) - halfSize + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
    }

    /// <summary>A capsule between two points, with a radius that may taper from a to b.</summary>
    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float ra, float rb)
    {
        var pa = p - a;
        var ba = b - a;
        var h = Math.Clamp(Vector2.Dot(pa, ba) / MathF.Max(Vector2.Dot(ba, ba), 1e-6f), 0, 1);
        return (pa - ba * h).Length() - (ra + (rb - ra) * h);
    }

    /// <summary>A box of a half size turned by an angle (radians) about its centre.</summary>
    public static float TurnedBox(Vector2 p, Vector2 c, Vector2 halfSize, float angle, float radius)
    {
        var d = p - c;
        var cos = MathF.Cos(-angle);
        var sin = MathF.Sin(-angle);
        var local = new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        return RoundBox(local, Vector2.Zero, halfSize, radius);
    }

    /// <summary>A five-pointed star pointing up (image y grows downwards), outer radius r, inner ratio rf.</summary>
    public static float Star(Vector2 p, Vector2 c, float r, float rf)
    {
        var k1 = new Vector2(0.809016994f, -0.587785252f);
        var k2 = new Vector2(-k1.X, k1.Y);
        var q = new Vector2(MathF.Abs(p.X - c.X), c.Y - p.Y);
        q -= 2f * MathF.Max(Vector2.Dot(k1, q), 0) * k1;
        q -= 2f * MathF.Max(Vector2.Dot(k2, q), 0) * k2;
        q.X = MathF.Abs(q.X);
        q.Y -= r;
        var ba = rf * new Vector2(-k1.Y, k1.X) - new Vector2(0, 1);
        var h = Math.Clamp(Vector2.Dot(q, ba) / Vector2.Dot(ba, ba), 0, r);
        return (q - ba * h).Length() * MathF.Sign(q.Y * ba.X - q.X * ba.Y);
    }

    public static float Union(float a, float b) => MathF.Min(a, b);

    public static float Intersect(float a, float b) => MathF.Max(a, b);

    public static float Subtract(float a, float b) => MathF.Max(a, -b);

    /// <summary>Pixel coverage of a distance: a one-pixel antialiased edge.</summary>
    public static float Coverage(float d) => Math.Clamp(0.5f - d, 0f, 1f);
}
