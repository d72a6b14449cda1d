using Raylib_cs;

namespace Shatterhouse.Engine.Desktop;

/// <summary>
/// A mesh uploaded to the graphics card, kept on <see cref="Engine.Mesh.BackendHandle"/>. The shader
/// derives face normals itself, so corners that share a position and a colour become one vertex
/// (a box has 8, not 36), which is what a software rasteriser spends its time on. Triangle winding
/// is reversed, because the Z mirror into the backend's frame turns clockwise faces counter-clockwise.
/// </summary>
internal sealed class GpuMesh
{
    private GpuMesh(Raylib_cs.Mesh mesh) => Mesh = mesh;

    public Raylib_cs.Mesh Mesh;

    // Every upload with a weak hold on its source: a scene's meshes die with the scene, and their
    // buffers would otherwise stay on the card for the rest of the session.
    private static readonly List<(WeakReference<Engine.Mesh> Source, Raylib_cs.Mesh Mesh)> Uploaded = new();

    public static GpuMesh Of(Engine.Mesh source)
    {
        if (source.BackendHandle is GpuMesh ready) return ready;
        var gpu = new GpuMesh(Upload(source));
        source.BackendHandle = gpu;
        Uploaded.Add((new WeakReference<Engine.Mesh>(source), gpu.Mesh));
        return gpu;
    }

    /// <summary>Meshes on the card now.</summary>
    public static int UploadedCount => Uploaded.Count;

    /// <summary>Frees the buffers of meshes that have been garbage-collected; returns how many.</summary>
    public static int ReleaseCollected()
    {
        var freed = 0;
        for (var i = Uploaded.Count - 1; i >= 0; i--)
        {
            if (Uploaded[i].Source.TryGetTarget(out _)) continue;
            Raylib.UnloadMesh(Uploaded[i].Mesh);
            Uploaded[i] = Uploaded[^1];
            Uploaded.RemoveAt(Uploaded.Count - 1);
            freed++;
        }
        return freed;
    }

    private static Raylib_cs.Mesh Upload(Engine.Mesh source)
    {
        var corners = new List<(Vector3 Position, Color Color)>();
        var order = Weld(source, corners);
        var mesh = new Raylib_cs.Mesh(order == null ? source.Indices.Length : corners.Count, source.Indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocColors();
        var positions = mesh.VerticesAs<Vector3>();
        var colors = mesh.ColorsAs<Raylib_cs.Color>();
        if (order != null)
        {
            for (var i = 0; i < corners.Count; i++)
            {
                positions[i] = corners[i].Position;
                colors[i] = RaylibMath.ToRl(corners[i].Color);
            }
            mesh.AllocIndices();
            var indices = mesh.IndicesAs<ushort>();
            for (var i = 0; i < order.Length; i++) indices[i] = order[i];
        }
        else Expand(source, positions, colors);
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    // Shared corners and reversed triangles; null when the mesh has too many corners for 16-bit indices.
    private static ushort[]? Weld(Engine.Mesh source, List<(Vector3, Color)> corners)
    {
        var index = new Dictionary<(Vector3, Color), ushort>();
        var src = source.Indices;
        var order = new ushort[src.Length];
        for (var t = 0; t < src.Length; t += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                var from = src[t + (k == 0 ? 0 : 3 - k)]; // a, c, b
                var key = (source.Positions[from], source.Colors[from]);
                if (!index.TryGetValue(key, out var id))
                {
                    if (corners.Count > ushort.MaxValue) return null;
                    id = (ushort)corners.Count;
                    index.Add(key, id);
                    corners.Add(key);
                }
                order[t + k] = id;
            }
        }
        return order;
    }

    private static void Expand(Engine.Mesh source, Span<Vector3> positions, Span<Raylib_cs.Color> colors)
    {
        var src = source.Indices;
        for (var t = 0; t < src.Length; t += 3)
            for (var k = 0; k < 3; k++)
            {
                var from = src[t + (k == 0 ? 0 : 3 - k)];
                positions[t + k] = source.Positions[from];
                colors[t + k] = RaylibMath.ToRl(source.Colors[from]);
            }
    }
}
