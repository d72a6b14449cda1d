namespace Shatterhouse.Engine;

/// <summary>
/// Lays out every canvas, decides which UI object is under the pointer (the one drawn last wins) and,
/// in frame step 5, dispatches pointer down, up and click to it. Also serves taps by object name for
/// input scripts through <see cref="Runtime.TapHandler"/>.
/// </summary>
public sealed class UISystem : EngineSystem
{
    private readonly Runtime runtime;
    private readonly List<Canvas> canvases = new();
    private readonly List<UIRect> drawList = new();
    private int registrations;
    private SceneObject? pressed;

    public UISystem(Runtime runtime)
    {
        this.runtime = runtime;
        runtime.TapHandler = Tap;
    }

    /// <summary>Whether the pointer rests on a UI object that catches it (false while the pointer is locked).</summary>
    public bool IsPointerOverUI { get; private set; }

    /// <summary>Whether the press now held (or the last one) began over a UI object.</summary>
    public bool PressBeganOverUI { get; private set; }

    /// <summary>Every laid-out UI rectangle of every active canvas, in drawing order (last on top).</summary>
    public IReadOnlyList<UIRect> DrawList => drawList;

    /// <summary>The enabled canvases in drawing order.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>The object that received the current press, if any.</summary>
    public SceneObject? PressedObject => pressed;

    /// <summary>Computes every rectangle for a window size and rebuilds the drawing order.</summary>
    public void Layout(Vector2 screen)
    {
        SortCanvases();
        drawList.Clear();
        foreach (var canvas in canvases)
        {
            if (!canvas.EnabledInTree) continue;
            var size = canvas.SizeFor(screen);
            Visit(canvas.SceneObject, canvas, new Frame(Vector2.Zero, size, size * 0.5f, false, default, default), root: true);
        }
    }

    /// <summary>The topmost UI rectangle under a screen point that catches the pointer, or null.</summary>
    public UIRect? HitTest(Vector2 screenPoint)
    {
        var screen = runtime.Input.ScreenSize;
        for (var i = drawList.Count - 1; i >= 0; i--)
        {
            var rect = drawList[i];
            var canvas = rect.Canvas;
            if (canvas == null || canvas.WorldSpace || !rect.EnabledInTree) continue;
            var image = rect.SceneObject.GetComponent<UIImage>();
            if (image == null || !image.RaycastTarget || !image.EnabledInTree) continue;
            var point = canvas.ScreenToCanvas(screenPoint, screen);
            if (rect.Contains(point) && InsideClip(rect, point)) return rect;
        }
        return null;
    }

    public override void PointerEvents()
    {
        var input = runtime.Input;
        Layout(input.ScreenSize);
        var position = input.PointerPosition;
        var hovered = input.PointerLocked ? null : HitTest(position);
        IsPointerOverUI = hovered != null;
        var dispatched = false;
        if (input.ButtonDown(PointerButton.Left))
        {
            PressBeganOverUI = hovered != null;
            pressed = hovered == null ? null : HandlerOf(hovered.SceneObject);
            if (pressed != null) Down(pressed, position);
            dispatched = pressed != null;
        }
        if (input.ButtonUp(PointerButton.Left) && pressed != null)
        {
            var target = pressed;
            pressed = null;
            var over = hovered == null ? null : HandlerOf(hovered.SceneObject);
            Up(target, position, click: over == target);
            dispatched = true;
        }
        // A handler may have added or moved widgets; the frame hooks that follow see them laid out.
        if (dispatched) Layout(input.ScreenSize);
    }

    /// <summary>Presses and releases the topmost active UI object with this name; false when there is none.</summary>
    public bool Tap(string name)
    {
        Layout(runtime.Input.ScreenSize);
        for (var i = drawList.Count - 1; i >= 0; i--)
        {
            var rect = drawList[i];
            if (rect.SceneObject.Name != name || !rect.EnabledInTree) continue;
            var target = HandlerOf(rect.SceneObject) ?? rect.SceneObject;
            var canvas = rect.Canvas!;
            var at = canvas.CanvasToScreen(rect.CanvasCenter, runtime.Input.ScreenSize);
            Down(target, at);
            Up(target, at, click: true);
            return true;
        }
        return false;
    }

    /// <summary>
    /// The object a real press on the named UI object would reach, and the screen point of that
    /// object's centre: the topmost active object of that name whose handler is enabled (and, for a
    /// button, interactable) and whose centre no other widget covers. Null when there is none, so that
    /// a hidden control or one under a modal panel cannot be pressed from the keyboard either.
    /// </summary>
    public SceneObject? FindPressable(string name, out Vector2 at)
    {
        at = default;
        for (var i = drawList.Count - 1; i >= 0; i--)
        {
            var rect = drawList[i];
            if (rect.SceneObject.Name != name || !rect.EnabledInTree || rect.Canvas is not { WorldSpace: false } canvas) continue;
            var target = HandlerOf(rect.SceneObject);
            if (target == null || !Interactable(target)) continue;
            var point = canvas.CanvasToScreen(rect.CanvasCenter, runtime.Input.ScreenSize);
            var top = HitTest(point);
            if (top == null || HandlerOf(top.SceneObject) != target) continue;
            at = point;
            return target;
        }
        return null;
    }

    /// <summary>Sends a pointer down to an object's handlers, as a press landing on it does.</summary>
    internal void PressDown(SceneObject target, Vector2 at) => Down(target, at);

    /// <summary>Sends a pointer up to an object's handlers, and the click when the press ends over it.</summary>
    internal void PressUp(SceneObject target, Vector2 at, bool click) => Up(target, at, click);

    private static bool Interactable(SceneObject target)
    {
        var button = target.GetComponent<UIButton>();
        return button == null || !button.EnabledInTree || button.Interactable;
    }

    // What a child is laid out in: its parent's rectangle and pivot, and the clip it inherits.
    private readonly record struct Frame(Vector2 Min, Vector2 Size, Vector2 Pivot, bool Clipped, Vector2 ClipMin, Vector2 ClipMax);

    private void Visit(SceneObject obj, Canvas canvas, Frame parent, bool root)
    {
        if (!obj.Active) return;
        if (!root && obj.GetComponent<Canvas>() != null) return;
        var frame = parent;
        var rect = obj.GetComponent<UIRect>();
        if (rect != null)
        {
            // The canvas object's own rectangle is the whole canvas, whatever it says.
            if (root) rect.SetCanvasRect(parent.Min, parent.Size);
            else if (rect.FollowTransform) rect.LayoutFollowing(parent.Pivot);
            else rect.Layout(parent.Min, parent.Size);
            rect.Canvas = canvas;
            rect.SetClip(parent.Clipped, parent.ClipMin, parent.ClipMax);
            drawList.Add(rect);
            frame = new Frame(rect.CanvasMin, rect.CanvasSize, rect.CanvasPivot, parent.Clipped, parent.ClipMin, parent.ClipMax);
            if (rect.ClipChildren) frame = Clip(frame, rect.CanvasMin, rect.CanvasMin + rect.CanvasSize);
        }
        VisitChildren(obj, canvas, frame);
    }

    private void VisitChildren(SceneObject obj, Canvas canvas, Frame frame)
    {
        var t = obj.Transform;
        var first = 0;
        var last = t.ChildCount - 1;
        var row = obj.GetComponent<HorizontalLayout>();
        if (row != null && row.EnabledInTree)
        {
            row.Arrange(frame.Clipped);
            if (frame.Clipped) (first, last) = row.VisibleRange(frame.Pivot.X, frame.ClipMin.X, frame.ClipMax.X);
            row.Show(first, last);
        }
        for (var i = first; i <= last; i++) Visit(t.GetChild(i).SceneObject, canvas, frame, root: false);
    }

    private static Frame Clip(Frame frame, Vector2 min, Vector2 max)
    {
        if (!frame.Clipped) return frame with { Clipped = true, ClipMin = min, ClipMax = max };
        return frame with { ClipMin = Vector2.Max(frame.ClipMin, min), ClipMax = Vector2.Min(frame.ClipMax, max) };
    }

    private static bool InsideClip(UIRect rect, Vector2 point) =>
        !rect.Clipped || (point.X >= rect.ClipMin.X && point.Y >= rect.ClipMin.Y && point.X <= rect.ClipMax.X && point.Y <= rect.ClipMax.Y);

    // The object that takes a press landing on `hit`: the nearest one, going up, with a pointer handler or a button.
    private static SceneObject? HandlerOf(SceneObject hit)
    {
        for (var t = hit.Transform; t != null; t = t.Parent)
        {
            var obj = t.SceneObject;
            for (var i = 0; i < obj.ComponentCount; i++)
            {
                var c = obj.GetComponentAt(i);
                if (c.EnabledInTree && c is IPointerDownHandler or IPointerUpHandler or UIButton) return obj;
            }
            if (obj.GetComponent<Canvas>() != null) break;
        }
        return null;
    }

    private static void Down(SceneObject target, Vector2 position)
    {
        var e = new PointerEvent(position);
        for (var i = 0; i < target.ComponentCount; i++)
        {
            var c = target.GetComponentAt(i);
            if (!c.EnabledInTree) continue;
            if (c is UIButton button && button.Interactable) button.IsPressed = true;
            if (c is IPointerDownHandler handler) handler.OnPointerDown(e);
        }
    }

    private static void Up(SceneObject target, Vector2 position, bool click)
    {
        var e = new PointerEvent(position);
        for (var i = 0; i < target.ComponentCount; i++)
        {
            var c = target.GetComponentAt(i);
            if (c is UIButton b) b.IsPressed = false;
            if (!c.EnabledInTree) continue;
            if (c is IPointerUpHandler handler) handler.OnPointerUp(e);
            if (click && c is UIButton button) button.Click();
        }
    }

    private void SortCanvases()
    {
        // Insertion sort: stable, allocation-free, and the list is nearly always already sorted.
        for (var i = 1; i < canvases.Count; i++)
        {
            var item = canvases[i];
            var j = i - 1;
            while (j >= 0 && Before(item, canvases[j]))
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = item;
        }
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder < b.SortOrder : a.registration < b.registration;

    internal void AddCanvas(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        canvas.registration = registrations++;
        canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas)
    {
        canvases.Remove(canvas);
        if (pressed != null && !pressed.IsAlive) pressed = null;
    }

    public override void SceneUnloaded(Scene scene)
    {
        canvases.RemoveAll(c => !c.IsAlive);
        if (pressed != null && !pressed.IsAlive) pressed = null;
        drawList.Clear();
    }
}
