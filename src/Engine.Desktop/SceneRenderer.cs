using Raylib_cs;

namespace Shatterhouse.Engine.Desktop;

/// <summary>
/// Draws the 3D world of a runtime from its main camera: mesh renderers inside the view, batched by
/// mesh and tint into instanced draws, then the particles.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    /// <summary>Triangles submitted between two driver flushes; measured best for the software rasteriser at 1280x720.</summary>
    public const int TrianglesPerFlush = 10_000;

    private readonly Runtime runtime;
    private readonly LitShader shader;
    private readonly ParticleRenderer particles;
    private readonly Dictionary<(Mesh, Color), RenderBatch> batchIndex = new();
    private readonly List<RenderBatch> batches = new();
    private Scene? lastScene;
    private int framesUntilSweep;

    // Frames between two sweeps for the buffers of meshes that are gone.
    private const int SweepInterval = 600;
    private int unflushedTriangles;

    // Near and far planes of the pass drawn over the world, and the share of the depth range it takes.
    private const float OverlayNear = 0.02f;
    private const float OverlayFar = 4f;
    private const float OverlayDepth = 0.005f;
    private readonly List<MeshRenderer> overlaid = new(16);
    private Transform? overlay;

    public SceneRenderer(Runtime runtime, RenderStats stats)
    {
        this.runtime = runtime;
        Stats = stats;
        shader = new LitShader();
        particles = new ParticleRenderer();
    }

    /// <summary>Draw repeated meshes as instanced batches (on) or one call per renderer (off, for comparison).</summary>
    public bool Batching { get; set; } = true;

    public RenderStats Stats { get; }

    /// <summary>Whether the scene shader compiled.</summary>
    public bool ShaderValid => shader.IsValid;

    /// <summary>Clears to the camera's background and draws the world; the caller is between BeginDrawing and EndDrawing.</summary>
    public void Draw(Vector2 screen)
    {
        ForgetOldMeshes();
        var world = runtime.FindSystem<RenderWorld>();
        var camera = world?.MainCamera;
        if (world == null || camera == null)
        {
            Raylib.ClearBackground(new Raylib_cs.Color(24, 28, 40, 255));
            return;
        }
        Raylib.ClearBackground(RaylibMath.ToRl(camera.Background));
        var aspect = screen.Y > 0 ? screen.X / screen.Y : 16f / 9f;
        var frustum = camera.GetFrustum(aspect);
        Rlgl.SetClipPlanes(camera.Near, camera.Far);
        var view = RaylibMath.View(camera);
        Raylib.BeginMode3D(view);
        SetLighting(world, view.Position);
        overlay = camera.ChildrenOverWorld ? camera.Transform : null;
        DrawRenderers(world, frustum, camera.ViewPosition);
        Stats.Particles = particles.Draw(world, camera);
        Raylib.EndMode3D();
        if (overlaid.Count > 0) DrawOverlay(camera);
    }

    // What hangs from the camera is drawn from the camera's own transform, into a sliver of depth in
    // front of everything the world drew: it shows whole however close the wall, and the world view
    // may back away from a surface without the arms moving on screen.
    private void DrawOverlay(Camera camera)
    {
        Rlgl.SetClipPlanes(OverlayNear, OverlayFar);
        var view = RaylibMath.View(camera, fromTransform: true);
        Raylib.BeginMode3D(view);
        var p = Rlgl.GetMatrixProjection();
        Rlgl.SetMatrixProjection(p with
        {
            M31 = OverlayDepth * p.M31 - (1f - OverlayDepth) * p.M41,
            M32 = OverlayDepth * p.M32 - (1f - OverlayDepth) * p.M42,
            M33 = OverlayDepth * p.M33 - (1f - OverlayDepth) * p.M43,
            M34 = OverlayDepth * p.M34 - (1f - OverlayDepth) * p.M44,
        });
        for (var i = 0; i < overlaid.Count; i++)
        {
            var r = overlaid[i];
            if (r.Mesh != null) DrawSingle(r.Mesh, r.Color, RaylibMath.Model(r.Transform.LocalToWorld));
        }
        overlaid.Clear();
        Raylib.EndMode3D();
    }

    private static bool Under(Transform t, Transform root)
    {
        for (var p = t; p != null; p = p.Parent)
            if (p == root) return true;
        return false;
    }

    private void SetLighting(RenderWorld world, Vector3 eye)
    {
        var sun = world.Sun;
        var lightColor = sun == null ? Vector3.Zero : RaylibMath.Rgb(sun.Color) * sun.Intensity;
        shader.SetFrame(RaylibMath.Mirror(world.SunDirection), lightColor, RaylibMath.Rgb(world.Ambient),
            RaylibMath.Rgb(world.FogColor), new Vector2(world.FogStart, world.FogEnd), eye);
    }

    private void DrawRenderers(RenderWorld world, Frustum frustum, Vector3 eye)
    {
        var list = world.Renderers;
        for (var i = 0; i < list.Count; i++)
        {
            var r = list[i];
            var mesh = r.Mesh;
            if (mesh == null || !r.EnabledInTree) continue;
            if (overlay != null && Under(r.Transform, overlay))
            {
                overlaid.Add(r);
                continue;
            }
            if (!frustum.Intersects(r.WorldBounds) || r.HiddenFrom(eye))
            {
                Stats.Culled++;
                continue;
            }
            var model = RaylibMath.Model(r.Transform.LocalToWorld);
            if (Batching) BatchFor(mesh, r.Color).Add(model);
            else DrawSingle(mesh, r.Color, model);
        }
        if (Batching) FlushBatches();
    }

    private RenderBatch BatchFor(Mesh mesh, Color tint)
    {
        if (!batchIndex.TryGetValue((mesh, tint), out var batch))
        {
            batch = new RenderBatch(mesh, tint);
            batchIndex.Add((mesh, tint), batch);
            batches.Add(batch);
        }
        return batch;
    }

    private void FlushBatches()
    {
        for (var i = 0; i < batches.Count; i++)
        {
            var b = batches[i];
            if (b.Count == 1) DrawSingle(b.Mesh, b.Tint, b.Transforms[0]);
            else if (b.Count > 1) DrawInstanced(b);
            b.Count = 0;
        }
        if (batches.Count > 4096) ForgetBatches();
    }

    // A new scene drops the batch index, which holds the old scene's meshes; once they have been
    // collected their buffers are freed.
    private void ForgetOldMeshes()
    {
        var scene = runtime.Scenes.Active;
        if (scene != lastScene)
        {
            lastScene = scene;
            ForgetBatches();
        }
        if (--framesUntilSweep > 0) return;
        framesUntilSweep = SweepInterval;
        GpuMesh.ReleaseCollected();
    }

    // Meshes come and go with scenes; an index that only grows would keep them alive forever.
    private void ForgetBatches()
    {
        batches.Clear();
        batchIndex.Clear();
    }

    private unsafe void DrawSingle(Mesh mesh, Color tint, Matrix4x4 model)
    {
        var material = shader.SingleMaterial;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibMath.ToRl(tint);
        Raylib.DrawMesh(GpuMesh.Of(mesh).Mesh, material, model);
        Stats.DrawCalls++;
        Stats.Instances++;
        Submitted(mesh.Indices.Length / 3);
    }

    private unsafe void DrawInstanced(RenderBatch batch)
    {
        var material = shader.InstancedMaterial;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibMath.ToRl(batch.Tint);
        fixed (Matrix4x4* transforms = batch.Transforms)
            Raylib.DrawMeshInstanced(GpuMesh.Of(batch.Mesh).Mesh, material, transforms, batch.Count);
        Stats.DrawCalls++;
        Stats.Instances += batch.Count;
        Submitted(batch.Mesh.Indices.Length / 3 * batch.Count);
    }

    // Both drawing modes flush at the same pace, so that they differ only in their draw calls.
    private void Submitted(int triangles)
    {
        Stats.Triangles += triangles;
        unflushedTriangles += triangles;
        if (unflushedTriangles < TrianglesPerFlush) return;
        unflushedTriangles = 0;
        DriverFlush.Submit();
    }

    public void Dispose()
    {
        shader.Dispose();
        particles.Dispose();
    }
}
