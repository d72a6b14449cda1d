namespace Shatterhouse.Engine.Desktop;

/// <summary>Renderers of one frame that share a mesh and a tint, gathered to be drawn in one instanced call.</summary>
internal sealed class RenderBatch
{
    public RenderBatch(Mesh mesh, Color tint)
    {
        Mesh = mesh;
        Tint = tint;
    }

    public Mesh Mesh { get; }
    public Color Tint { get; }
    public Matrix4x4[] Transforms = new Matrix4x4[16];
    public int Count;

    public void Add(in Matrix4x4 model)
    {
        if (Count == Transforms.Length) Array.Resize(ref Transforms, Count * 2);
        Transforms[Count++] = model;
    }
}
