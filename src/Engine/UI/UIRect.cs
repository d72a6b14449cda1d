namespace Shatterhouse.Engine;

/// <summary>
/// Places a UI object inside its parent's rectangle (or the canvas), in reference pixels with y up.
/// The anchors are fractions of the parent; where both anchors of an axis coincide, <see cref="Size"/>
/// is the size on that axis, otherwise it is added to the anchored span. <see cref="Position"/> is the
/// pivot's offset from the anchor point.
/// </summary>
public sealed class UIRect : Component
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);

    /// <summary>The point of the rectangle that <see cref="Position"/> places, as fractions of its size.</summary>
    public Vector2 Pivot = new(0.5f, 0.5f);

    public Vector2 Position;

    public Vector2 Size = new(100, 100);

    /// <summary>
    /// Places the pivot by the transform instead of the anchors: at the transform's local X/Y from the
    /// parent's pivot, so that moving the transform moves the rectangle, and whatever else follows the
    /// transform (a 2D box) moves with it. <see cref="Position"/> and the anchors are then unused.
    /// </summary>
    public bool FollowTransform;

    /// <summary>Draws the descendants only inside this rectangle; a strip below it is shown only where it overlaps.</summary>
    public bool ClipChildren;

    /// <summary>Lower-left corner in canvas units, from the last layout pass.</summary>
    public Vector2 CanvasMin { get; private set; }

    /// <summary>Width and height in canvas units, from the last layout pass.</summary>
    public Vector2 CanvasSize { get; private set; }

    /// <summary>Whether a clipping ancestor limits where this rectangle is drawn (see <see cref="ClipMin"/>).</summary>
    public bool Clipped { get; private set; }

    /// <summary>Lower-left corner of the clipping ancestor's rectangle, in canvas units.</summary>
    public Vector2 ClipMin { get; private set; }

    /// <summary>Upper-right corner of the clipping ancestor's rectangle, in canvas units.</summary>
    public Vector2 ClipMax { get; private set; }

    /// <summary>The canvas point of the pivot, from the last layout pass.</summary>
    public Vector2 CanvasPivot => CanvasMin + Pivot * CanvasSize;

    /// <summary>The canvas this rectangle was last laid out in.</summary>
    public Canvas? Canvas { get; internal set; }

    /// <summary>Whether a canvas point lies inside the rectangle of the last layout pass.</summary>
    public bool Contains(Vector2 canvasPoint) =>
        canvasPoint.X >= CanvasMin.X && canvasPoint.Y >= CanvasMin.Y &&
        canvasPoint.X <= CanvasMin.X + CanvasSize.X && canvasPoint.Y <= CanvasMin.Y + CanvasSize.Y;

    /// <summary>Centre in canvas units.</summary>
    public Vector2 CanvasCenter => CanvasMin + CanvasSize * 0.5f;

    /// <summary>Computes this rectangle inside a parent rectangle and stores it.</summary>
    internal void Layout(Vector2 parentMin, Vector2 parentSize)
    {
        var a0 = parentMin + AnchorMin * parentSize;
        var a1 = parentMin + AnchorMax * parentSize;
        var size = a1 - a0 + Size;
        var anchorPoint = a0 + (a1 - a0) * Pivot;
        CanvasSize = Vector2.Max(size, Vector2.Zero);
        CanvasMin = anchorPoint + Position - Pivot * CanvasSize;
    }

    /// <summary>Computes this rectangle with its pivot at a parent pivot plus the transform's local X/Y.</summary>
    internal void LayoutFollowing(Vector2 parentPivot)
    {
        var local = Transform.LocalPosition;
        CanvasSize = Vector2.Max(Size, Vector2.Zero);
        CanvasMin = parentPivot + new Vector2(local.X, local.Y) - Pivot * CanvasSize;
    }

    internal void SetClip(bool clipped, Vector2 min, Vector2 max)
    {
        Clipped = clipped;
        ClipMin = min;
        ClipMax = max;
    }

    /// <summary>Stores a rectangle given outright (the canvas object's own one).</summary>
    internal void SetCanvasRect(Vector2 min, Vector2 size)
    {
        CanvasMin = min;
        CanvasSize = size;
    }

    /// <summary>Sets anchors, pivot, position and size in one call, for building layouts in code.</summary>
    public UIRect Set(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        Position = position;
        Size = size;
        return this;
    }

    /// <summary>Stretches over the parent with a margin on each side.</summary>
    public UIRect Stretch(float margin = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        Position = Vector2.Zero;
        Size = new Vector2(-2 * margin, -2 * margin);
        return this;
    }
}
