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

    int ISlotted.ListSlot { get; set; } = -1;

    /// <summary>The mesh's bounds in world space (a point at the object's position without a mesh).</summary>
    public Bounds WorldBounds => Mesh == null
        ? new Bounds(Transform.Position, default)
        : Mesh.Bounds.Transformed(Transform.LocalToWorld);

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
