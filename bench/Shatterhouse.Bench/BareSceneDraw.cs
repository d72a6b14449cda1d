using Raylib_cs;
using Shatterhouse.Engine.Desktop;

namespace Shatterhouse.Bench;

/// <summary>
/// The baseline of the render benchmark: a plain raylib loop that draws a frozen copy of what our
/// renderer draws (the same meshes inside the view, with the same tints, shader, light and camera),
/// one draw call per mesh, with no engine in between.
/// </summary>
internal sealed class BareSceneDraw : IDisposable
{
    private readonly LitShader shader = new();
    private readonly List<(Raylib_cs.Mesh Mesh, Raylib_cs.Color Tint, Matrix4x4 Model)> items = new();
    private readonly Camera3D view;
    private readonly Raylib_cs.Color background;
    private readonly float near, far;
    private readonly (Vector3 Light, Vector3 LightColor, Vector3 Ambient, Vector3 Fog, Vector2 FogRange) lighting;

    public BareSceneDraw(RenderWorld world, Vector2 screen)
    {
        var camera = world.MainCamera ?? throw new InvalidOperationException("The scene has no camera.");
        view = RaylibMath.View(camera);
        background = RaylibMath.ToRl(camera.Background);
        near = camera.Near;
        far = camera.Far;
        var sun = world.Sun;
        lighting = (RaylibMath.Mirror(world.SunDirection), sun == null ? Vector3.Zero : RaylibMath.Rgb(sun.Color) * sun.Intensity,
            RaylibMath.Rgb(world.Ambient), RaylibMath.Rgb(world.FogColor), new Vector2(world.FogStart, world.FogEnd));
        var frustum = camera.GetFrustum(screen.X / screen.Y);
        foreach (var r in world.Renderers)
        {
            if (r.Mesh == null || !r.EnabledInTree || !frustum.Intersects(r.WorldBounds)) continue;
            items.Add((GpuMesh.Of(r.Mesh).Mesh, RaylibMath.ToRl(r.Color), RaylibMath.Model(r.Transform.LocalToWorld)));
        }
    }

    /// <summary>Meshes drawn each frame.</summary>
    public int Count => items.Count;

    /// <summary>Clears and draws; the caller is between BeginDrawing and EndDrawing.</summary>
    public unsafe void Draw()
    {
        Raylib.ClearBackground(background);
        Rlgl.SetClipPlanes(near, far);
        Raylib.BeginMode3D(view);
        shader.SetFrame(lighting.Light, lighting.LightColor, lighting.Ambient, lighting.Fog, lighting.FogRange, view.Position);
        var material = shader.SingleMaterial;
        foreach (var (mesh, tint, model) in items)
        {
            material.Maps[(int)MaterialMapIndex.Albedo].Color = tint;
            Raylib.DrawMesh(mesh, material, model);
        }
        Raylib.EndMode3D();
    }

    public void Dispose() => shader.Dispose();
}
