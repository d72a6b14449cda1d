namespace Shatterhouse.Engine;

/// <summary>
/// Draws a mesh at its object's transform, tinted by <see cref="Color"/>. Turning it on and off is
/// <see cref="Component.Enabled"/>. Renderers sharing a mesh and a tint are drawn as one batch.
/// </summary>
public sealed class MeshRenderer : Component, ISlotted
{
    /// <summary>The mesh to draw; nothing is drawn while it is null.</summary>
    public Mesh? Mesh;

    /// <summary>Tint multiplied with the mesh's vertex colours.</summary>
    public Color Color = Color.White;

    /// <summary>
    /// Distance from the eye inside which it is not drawn (zero: always drawn), for something loose that
    /// may tumble against the lens and would fill the view. It is measured to the mesh's box turned with
    /// the transform, not to a sphere round it: a long board is cut only where it nears the eye.
    /// </summary>
    public float EyeClearance;

    int ISlotted.ListSlot { get; set; } = -1;

    /// <summary>The mesh's bounds in world space (a point at the object's position without a mesh).</summary>
    public Bounds WorldBounds => Mesh == null
        ? new Bounds(Transform.Position, default)
        : Mesh.Bounds.Transformed(Transform.LocalToWorld);

    /// <summary>Whether <see cref="EyeClearance"/> hides it from an eye at a world point.</summary>
    public bool HiddenFrom(Vector3 eye) =>
        EyeClearance > 0f && Mesh != null && SquaredDistanceToBox(eye, Mesh.Bounds) < EyeClearance * EyeClearance;

    // The transform's rows are the box's axes in the world, each as long as its scale (no shear).
    private float SquaredDistanceToBox(Vector3 point, Bounds local)
    {
        var m = Transform.LocalToWorld;
        var offset = point - Vector3.Transform(local.Center, m);
        return Excess(offset, new Vector3(m.M11, m.M12, m.M13), local.Extents.X)
            + Excess(offset, new Vector3(m.M21, m.M22, m.M23), local.Extents.Y)
            + Excess(offset, new Vector3(m.M31, m.M32, m.M33), local.Extents.Z);
    }

    // The squared reach of an offset beyond a box's half-extent along one of its axes.
    private static float Excess(Vector3 offset, Vector3 axis, float halfExtent)
    {
        var length = axis.Length();
        if (length < 1e-6f) return 0f;
        var beyond = MathF.Abs(Vector3.Dot(offset, axis)) / length - halfExtent * length;
        return beyond > 0f ? beyond * beyond : 0f;
    }

    /// <summary>
    /// Whether the last visibility pass found it inside some camera's view. The pass tests only
    /// renderers whose object has a component that listens for becoming invisible; others stay false.
    /// </summary>
    public bool IsVisible { get; internal set; }

    protected override void OnEnabled() => Runtime.System<RenderWorld>().AddRenderer(this);

    protected override void OnDisabled()
    {
        IsVisible = false;
        Runtime.System<RenderWorld>().RemoveRenderer(this);
    }
}
