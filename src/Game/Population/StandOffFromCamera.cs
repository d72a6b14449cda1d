namespace Shatterhouse.Game.Population;

/// <summary>
/// Holds its object <see cref="height"/> above its parent, but never nearer the main camera's eye than
/// <see cref="nearest"/> along the view: a score won right in front of the player would otherwise stand
/// beside the eye, where it cannot be read.
/// </summary>
public sealed class StandOffFromCamera : Component
{
    public float height = 1f;
    public float nearest = 1.4f;

    private Camera? cam;

    protected override void OnFrame()
    {
        var parent = Transform.Parent;
        if (parent == null) return;
        var at = parent.Position + Vector3.UnitY * height;
        if (cam == null || !cam.IsAlive) cam = Runtime.System<RenderWorld>().MainCamera;
        if (cam != null)
        {
            var forward = cam.Transform.Forward;
            var depth = Vector3.Dot(at - cam.Transform.Position, forward);
            if (depth < nearest) at += forward * (nearest - depth);
        }
        Transform.Position = at;
    }
}
