namespace Shatterhouse.Engine.Tests.UI;

/// <summary>A custom control that writes down every pointer event it gets, with the frame it came in.</summary>
internal sealed class PointerRecorder : Component, IPointerDownHandler, IPointerUpHandler
{
    public readonly List<string> Events = new();

    public void OnPointerDown(PointerEvent e) => Events.Add($"down@{Time.FrameCount}");

    public void OnPointerUp(PointerEvent e) => Events.Add($"up@{Time.FrameCount}");
}
