namespace Shatterhouse.Engine;

/// <summary>
/// An on-screen stick: pressing inside its rectangle grabs it, dragging moves the knob (the child
/// "Knob") up to the rim, and releasing lets it spring back to the centre.
/// </summary>
public sealed class TouchJoystick : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Deflections shorter than this fraction of the radius read as zero.</summary>
    public float DeadZone = 0.08f;

    private UIRect? knob;

    /// <summary>Deflection, x right and y up (forward), length at most 1; zero when untouched.</summary>
    public Vector2 Value { get; private set; }

    /// <summary>True while a press holds the stick.</summary>
    public bool IsHeld { get; private set; }

    public void OnPointerDown(PointerEvent e)
    {
        IsHeld = true;
        Track(e.Position);
    }

    public void OnPointerUp(PointerEvent e) => Release();

    /// <summary>Lets go of the stick: value zero, knob centred.</summary>
    public void Release()
    {
        IsHeld = false;
        Value = Vector2.Zero;
        if (Knob != null) Knob.Position = Vector2.Zero;
    }

    /// <summary>Follows the pointer while held.</summary>
    internal void Track(Vector2 screenPoint)
    {
        var rect = GetComponent<UIRect>();
        var canvas = rect?.Canvas;
        if (rect == null || canvas == null) return;
        var radius = MathF.Max(1f, MathF.Min(rect.CanvasSize.X, rect.CanvasSize.Y) * 0.5f);
        var offset = canvas.ScreenToCanvas(screenPoint, Runtime.Input.ScreenSize) - rect.CanvasCenter;
        var length = offset.Length();
        if (length > radius) offset *= radius / length;
        var value = offset / radius;
        Value = value.Length() < DeadZone ? Vector2.Zero : value;
        if (Knob != null) Knob.Position = offset;
    }

    private UIRect? Knob => knob ??= SceneObject.FindChild("Knob")?.GetComponent<UIRect>();
}
