namespace Shatterhouse.Engine;

/// <summary>
/// An axis-aligned 2D box for <see cref="Physics2D"/> ray casts, centred at its transform's world X/Y
/// plus <see cref="Offset"/>, sized by <see cref="Size"/> times the transform's scale.
/// </summary>
public sealed class BoxCollider2D : Component
{
    /// <summary>Centre offset from the transform's world position.</summary>
    public Vector2 Offset;

    /// <summary>Width and height before scale.</summary>
    public Vector2 Size = Vector2.One;

    /// <summary>The box's corners in world X/Y.</summary>
    public void GetWorldBox(out Vector2 min, out Vector2 max)
    {
        var p = Transform.Position;
        var s = Transform.LossyScale;
        var centre = new Vector2(p.X, p.Y) + Offset * new Vector2(s.X, s.Y);
        var half = Vector2.Abs(Size * new Vector2(s.X, s.Y)) * 0.5f;
        min = centre - half;
        max = centre + half;
    }

    /// <inheritdoc />
    protected override void OnEnabled() => Runtime.System<Physics2D>().Add(this);

    /// <inheritdoc />
    protected override void OnDisabled() => Runtime.FindSystem<Physics2D>()?.Remove(this);
}
