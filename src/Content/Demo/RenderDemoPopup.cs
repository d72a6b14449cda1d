namespace Shatterhouse.Content;

/// <summary>A floating score number on a world canvas that rises, fades and starts over.</summary>
public sealed class RenderDemoPopup : Component
{
    public float rise = 1.2f;
    public float period = 2.5f;

    private Vector3 start;
    private UIText? text;

    protected override void OnStart()
    {
        start = Transform.Position;
        text = FindInDescendants<UIText>();
    }

    protected override void OnFrame()
    {
        var t = Time.TimeSinceStart % period / period;
        Transform.Position = start + new Vector3(0, rise * t, 0);
        if (text != null) text.Color = text.Color.WithAlpha(t < 0.7f ? 1f : 1f - (t - 0.7f) / 0.3f);
    }
}
