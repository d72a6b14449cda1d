namespace Shatterhouse.Engine;

/// <summary>
/// Root of a UI layout. A screen canvas scales its reference layout uniformly so that it fits the
/// window and stretches the other axis, so anchors hug the window edges. A world canvas is placed by
/// its transform, one reference pixel being <see cref="WorldScale"/> world units, and faces the camera.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Size of the layout in reference pixels (y up).</summary>
    public Vector2 ReferenceSize = new(1920, 1080);

    /// <summary>Canvases with higher numbers draw on top and get the pointer first.</summary>
    public int SortOrder;

    public bool WorldSpace;

    /// <summary>World units per reference pixel of a world canvas.</summary>
    public float WorldScale = 0.01f;

    /// <summary>
    /// A world canvas drawn over the scene rather than against its depth: for a label that must be
    /// read at once even where it starts inside what it labels.
    /// </summary>
    public bool DrawOverScene;

    /// <summary>
    /// What a world canvas keeps between itself and the view's left and right edges (x) and its top and
    /// bottom (y), in shares of the screen's height, as screen canvases scale with it; where it would
    /// stand nearer it is drawn moved across the view at its depth (negative x: drawn where it stands).
    /// </summary>
    public Vector2 ViewMargin = new(-1f, -1f);

    internal int registration;

    /// <summary>Screen pixels per reference pixel for a window size.</summary>
    public float ScaleFor(Vector2 screen)
    {
        if (ReferenceSize.X <= 0 || ReferenceSize.Y <= 0 || screen.X <= 0 || screen.Y <= 0) return 1f;
        return MathF.Min(screen.X / ReferenceSize.X, screen.Y / ReferenceSize.Y);
    }

    /// <summary>The canvas extent in reference pixels for a window size (the reference size, widened on one axis).</summary>
    public Vector2 SizeFor(Vector2 screen) => WorldSpace ? ReferenceSize : screen / ScaleFor(screen);

    /// <summary>Converts a screen pixel (origin top-left, y down) to canvas units (origin bottom-left, y up).</summary>
    public Vector2 ScreenToCanvas(Vector2 screenPoint, Vector2 screen)
    {
        var s = ScaleFor(screen);
        return new Vector2(screenPoint.X / s, (screen.Y - screenPoint.Y) / s);
    }

    /// <summary>Converts canvas units to a screen pixel.</summary>
    public Vector2 CanvasToScreen(Vector2 canvasPoint, Vector2 screen)
    {
        var s = ScaleFor(screen);
        return new Vector2(canvasPoint.X * s, screen.Y - canvasPoint.Y * s);
    }

    /// <summary>Where a world canvas is drawn from a camera: at its transform, or kept in view by <see cref="ViewMargin"/>.</summary>
    public Vector3 DrawnPosition(Camera camera, Vector2 screen)
    {
        var at = Transform.Position;
        if (ViewMargin.X < 0f || screen.X <= 0f || screen.Y <= 0f) return at;
        var size = ReferenceSize * WorldScale * MathF.Abs(Transform.LossyScale.X);
        return camera.KeepInView(at, size, ViewMargin * screen.Y, screen);
    }

    protected override void OnEnabled() => Runtime.System<UISystem>().AddCanvas(this);

    protected override void OnDisabled() => Runtime.System<UISystem>().RemoveCanvas(this);
}
