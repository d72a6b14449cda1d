namespace Shatterhouse.Game.Population;

/// <summary>Keeps its object turned exactly as the main camera is (not pointing at it).</summary>
public sealed class FaceToCamera : Component
{
    public Camera? cam;

    protected override void OnCreated() => cam = Runtime.System<RenderWorld>().MainCamera;

    protected override void OnFrame()
    {
        if (cam == null || !cam.IsAlive) cam = Runtime.System<RenderWorld>().MainCamera;
        if (cam != null) Transform.Rotation = cam.Transform.Rotation;
    }
}
