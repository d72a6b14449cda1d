namespace Shatterhouse.Game.Frontend;

/// <summary>
/// A horizontal slider of a settings panel: dragged with the pointer along its track, or stepped
/// from the keyboard and gamepad through the panel's navigator. Shows its value on a label.
/// </summary>
public sealed class SettingSlider : Component, IPointerDownHandler, IPointerUpHandler
{
    public float minValue;
    public float maxValue = 1f;

    /// <summary>One keyboard or gamepad step; values snap to it.</summary>
    public float step = 0.05f;

    /// <summary>The value shown as a percentage (0–1 reads 0–100 %) rather than as a number.</summary>
    public bool percent = true;

    /// <summary>Text after the number when it is not a percentage (a degree sign).</summary>
    public string unit = "";

    public UIImage? fill;
    public UIText? valueText;

    /// <summary>Runs with the new value each time the player changes it.</summary>
    public Action<float>? changed;

    private float value;
    private bool dragging;

    public float Value => value;

    /// <summary>Shows a value without reporting it (the panel opening on the stored one).</summary>
    public void Show(float v)
    {
        value = Snap(v);
        Refresh();
    }

    /// <summary>Sets the value as the player would, and reports it when it changed.</summary>
    public void Set(float v)
    {
        var snapped = Snap(v);
        if (snapped == value) return;
        value = snapped;
        Refresh();
        changed?.Invoke(value);
    }

    /// <summary>Moves the value by whole steps (negative to the left).</summary>
    public void Nudge(int steps) => Set(value + steps * step);

    public void OnPointerDown(PointerEvent e)
    {
        dragging = true;
        Follow(e.Position);
    }

    public void OnPointerUp(PointerEvent e)
    {
        Follow(e.Position);
        dragging = false;
    }

    protected override void OnFrame()
    {
        if (dragging) Follow(Runtime.Input.PointerPosition);
    }

    protected override void OnDisabled() => dragging = false;

    private void Follow(System.Numerics.Vector2 screenPoint)
    {
        var rect = GetComponent<UIRect>();
        if (rect?.Canvas == null || rect.CanvasSize.X <= 0) return;
        var p = rect.Canvas.ScreenToCanvas(screenPoint, Runtime.Input.ScreenSize);
        var t = Math.Clamp((p.X - rect.CanvasMin.X) / rect.CanvasSize.X, 0f, 1f);
        Set(minValue + t * (maxValue - minValue));
    }

    private float Snap(float v)
    {
        v = Math.Clamp(v, minValue, maxValue);
        if (step <= 0) return v;
        return Math.Clamp(minValue + MathF.Round((v - minValue) / step) * step, minValue, maxValue);
    }

    private void Refresh()
    {
        var range = maxValue - minValue;
        if (fill != null) fill.FillAmount = range > 0 ? (value - minValue) / range : 0f;
        if (valueText != null) valueText.Text = percent
            ? FormattableString.Invariant($"{MathF.Round(value * 100):0} %")
            : FormattableString.Invariant($"{value:0.##}{unit}");
    }
}
