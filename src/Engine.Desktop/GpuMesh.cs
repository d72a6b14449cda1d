using Raylib_cs;

namespace Shatterhouse.Engine.Desktop;

/// <summary>
/// A mesh uploaded to the graphics card, kept on <see cref="Engine.Mesh.BackendHandle"/>. Triangles
/// are expanded (flat shading has no shared vertices anyway) and their winding reversed, because the
/// Z mirror into the backend's frame turns clockwise faces into counter-clockwise ones.
/// </summary>
internal sealed class GpuMesh
{
    private GpuMesh(Raylib_cs.Mesh mesh) => Mesh = mesh;

    public Raylib_cs.Mesh Mesh;

    public static GpuMesh Of(Engine.Mesh source)
    {
        if (source.BackendHandle is GpuMesh ready) return ready;
        var gpu = new GpuMesh(Upload(source));
        source.BackendHandle = gpu;
        return gpu;
    }

    private static Raylib_cs.Mesh Upload(Engine.Mesh source)
    {
        var indices = source.Indices;
        var mesh = new Raylib_cs.Mesh(indices.Length, indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        var positions = mesh.VerticesAs<System.Numerics.Vector3>();
        var normals = mesh.NormalsAs<System.Numerics.Vector3>();
        var colors = mesh.ColorsAs<Raylib_cs.Color>();
        for (var t = 0; t < indices.Length; t += 3)
        {
            // a, b, c become a, c, b.
            Put(source, indices[t], t, positions, normals, colors);
            Put(source, indices[t + 2], t + 1, positions, normals, colors);
            Put(source, indices[t + 1], t + 2, positions, normals, colors);
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static void Put(Engine.Mesh source, int from, int to, Span<System.Numerics.Vector3> positions,
        Span<System.Numerics.Vector3> normals, Span<Raylib_cs.Color> colors)
    {
        positions[to] = source.Positions[from];
        normals[to] = source.Normals[from];
        colors[to] = RaylibMath.ToRl(source.Colors[from]);
    }
}
