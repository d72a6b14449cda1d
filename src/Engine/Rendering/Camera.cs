namespace Shatterhouse.Engine;

/// <summary>
/// A perspective view from its object's transform, looking along the transform's forward (+Z).
/// The main camera is what the window shows; every enabled camera counts for visibility.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60f;

    public float Near = 0.05f;

    public float Far = 200f;

    /// <summary>Colour the view is cleared to before drawing.</summary>
    public Color Background = Color.FromHex(0x9ED8F0);

    /// <summary>Whether this camera may be the one the window shows.</summary>
    public bool IsMain = true;

    /// <summary>
    /// A world-space shift of the viewpoint off the transform, so a view can back away from a surface
    /// while what hangs from the camera (and aims from it) stays where it is.
    /// </summary>
    public Vector3 ViewOffset;

    /// <summary>
    /// Draw the renderers under this camera's object over the world, from the transform itself: a
    /// held weapon then never sinks into the wall it is swung at.
    /// </summary>
    public bool ChildrenOverWorld;

    /// <summary>Where the world is seen from: the transform's position plus <see cref="ViewOffset"/>.</summary>
    public Vector3 ViewPosition => Transform.Position + ViewOffset;

    /// <summary>World-to-view matrix in the engine's left-handed frame (row vectors, like System.Numerics).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var t = Transform;
            var eye = ViewPosition;
            return Matrix4x4.CreateLookAtLeftHanded(eye, eye + t.Forward, t.Up);
        }
    }

    /// <summary>View-to-clip matrix for an aspect ratio (width / height).</summary>
    public Matrix4x4 ProjectionMatrix(float aspect) =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
            Math.Clamp(FieldOfView, 1f, 179f) * MathX.Deg2Rad, MathF.Max(aspect, 1e-3f), MathF.Max(Near, 1e-4f), MathF.Max(Far, Near + 1e-3f));

    /// <summary>The view frustum for an aspect ratio.</summary>
    public Frustum GetFrustum(float aspect) => Frustum.FromMatrix(ViewMatrix * ProjectionMatrix(aspect));

    /// <summary>
    /// Projects a world point to screen pixels (origin top-left, y down). The z of the result is the
    /// distance along the view axis; negative means behind the camera.
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world, Vector2 screenSize)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix(screenSize.X / screenSize.Y));
        if (MathF.Abs(clip.W) < 1e-6f) return new Vector3(0, 0, view.Z);
        var ndc = new Vector2(clip.X / clip.W, clip.Y / clip.W);
        return new Vector3((ndc.X * 0.5f + 0.5f) * screenSize.X, (0.5f - ndc.Y * 0.5f) * screenSize.Y, view.Z);
    }

    /// <summary>
    /// The world point at a screen pixel (origin top-left, y down) and a distance along the view axis:
    /// the inverse of <see cref="WorldToScreenPoint"/>.
    /// </summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint, Vector2 screenSize)
    {
        var tan = MathF.Tan(Math.Clamp(FieldOfView, 1f, 179f) * MathX.Deg2Rad * 0.5f);
        var aspect = screenSize.X / MathF.Max(screenSize.Y, 1e-3f);
        var ndc = new Vector2(screenPoint.X / screenSize.X * 2f - 1f, 1f - screenPoint.Y / screenSize.Y * 2f);
        var depth = screenPoint.Z;
        var view = new Vector3(ndc.X * depth * tan * aspect, ndc.Y * depth * tan, depth);
        return Matrix4x4.Invert(ViewMatrix, out var toWorld) ? Vector3.Transform(view, toWorld) : ViewPosition;
    }

    /// <summary>
    /// A world point moved across the view, at its own depth, just far enough that a thing of a world
    /// size centred on it stands a margin (in pixels, across and up) inside the screen's edges. A point behind the
    /// eye stays where it is.
    /// </summary>
    public Vector3 KeepInView(Vector3 world, Vector2 worldSize, Vector2 margin, Vector2 screenSize)
    {
        var at = WorldToScreenPoint(world, screenSize);
        if (at.Z <= Near) return world;
        var pixelsPerUnit = screenSize.Y / (2f * at.Z * MathF.Tan(Math.Clamp(FieldOfView, 1f, 179f) * MathX.Deg2Rad * 0.5f));
        var low = worldSize * pixelsPerUnit * 0.5f + margin;
        var high = Vector2.Max(screenSize - low, low);
        var kept = Vector2.Clamp(new Vector2(at.X, at.Y), low, high);
        return kept == new Vector2(at.X, at.Y) ? world : ScreenToWorldPoint(new Vector3(kept, at.Z), screenSize);
    }

    protected override void OnEnabled() => Runtime.System<RenderWorld>().AddCamera(this);

    protected override void OnDisabled() => Runtime.System<RenderWorld>().RemoveCamera(this);
}
