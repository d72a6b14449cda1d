namespace Shatterhouse.Engine;

/// <summary>A pointer press or release, at a position in window pixels (origin top-left, y down).</summary>
public readonly struct PointerEvent
{
    public PointerEvent(Vector2 position) => Position = position;

    public Vector2 Position { get; }
}
