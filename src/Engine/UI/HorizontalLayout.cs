namespace Shatterhouse.Engine;

/// <summary>
/// Lays its children out in a row, left to right at a fixed pitch, by their transforms: child i sits at
/// local X = <see cref="Start"/> + i × (<see cref="CellWidth"/> + <see cref="Spacing"/>), Y = 0, and its
/// rectangle follows its transform, so a child's rectangle and its 2D box move together with the row.
/// Inside a clipping ancestor only the cells that overlap the clip (and one beyond each edge) are laid
/// out, drawn and keep their 2D boxes on, so a row of thousands costs what its visible part costs.
/// Children are placed once, when they join; appending is cheap, removing one re-places the rest.
/// </summary>
public sealed class HorizontalLayout : Component
{
    public float CellWidth = 100f;
    public float Spacing;

    /// <summary>Local X of the first cell's centre.</summary>
    public float Start;

    private int arranged;
    private int shownFrom;
    private int shownTo = -1;

    /// <summary>Distance between the centres of neighbouring cells.</summary>
    public float Pitch => CellWidth + Spacing;

    /// <summary>Places the children that joined since the last call, or all of them after a removal; inside a clip their boxes wait for <see cref="Show"/>.</summary>
    internal void Arrange(bool clipped)
    {
        var t = Transform;
        if (t.ChildCount < arranged) arranged = 0;
        for (var i = arranged; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            child.LocalPosition = new Vector3(Start + i * Pitch, 0, child.LocalPosition.Z);
            var rect = child.SceneObject.GetComponent<UIRect>();
            if (rect != null) rect.FollowTransform = true;
            SetBoxes(child.SceneObject, on: !clipped);
        }
        arranged = t.ChildCount;
    }

    /// <summary>The range of children overlapping a clip span (canvas X), given where this row's origin is on the canvas; one extra cell each side.</summary>
    internal (int First, int Last) VisibleRange(float originX, float clipMinX, float clipMaxX)
    {
        var count = Transform.ChildCount;
        if (count == 0 || Pitch <= 0) return (0, count - 1);
        var first = (int)MathF.Floor((clipMinX - originX - Start - CellWidth / 2) / Pitch);
        var last = (int)MathF.Ceiling((clipMaxX - originX - Start + CellWidth / 2) / Pitch);
        return (Math.Max(0, first - 1), Math.Min(count - 1, last + 1));
    }

    /// <summary>Switches the 2D boxes of cells that left the shown range off and of those in it on.</summary>
    internal void Show(int first, int last)
    {
        var t = Transform;
        for (var i = shownFrom; i <= shownTo && i < t.ChildCount; i++)
            if (i < first || i > last) SetBoxes(t.GetChild(i).SceneObject, on: false);
        for (var i = first; i <= last; i++) SetBoxes(t.GetChild(i).SceneObject, on: true);
        shownFrom = first;
        shownTo = last;
    }

    private static void SetBoxes(SceneObject cell, bool on)
    {
        var box = cell.GetComponent<BoxCollider2D>();
        if (box != null && box.Enabled != on) box.Enabled = on;
    }
}
