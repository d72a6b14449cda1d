using System.Numerics;
using Raylib_cs;

namespace Shatterhouse.Engine.Desktop;

/// <summary>Draws live particles as camera-facing soft quads: additive for sparks and glow, blended for dust and flakes.</summary>
internal sealed class ParticleRenderer : IDisposable
{
    private readonly Texture2D soft;

    public ParticleRenderer()
    {
        var image = Raylib.GenImageGradientRadial(64, 64, 0.0f, Raylib_cs.Color.White, new Raylib_cs.Color(255, 255, 255, 0));
        soft = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(soft, TextureFilter.Bilinear);
    }

    /// <summary>Draws every effect; returns the number of particles drawn.</summary>
    public int Draw(RenderWorld world, Camera camera)
    {
        var effects = world.ParticleEffects;
        if (effects.Count == 0) return 0;
        var right = RaylibMath.Mirror(camera.Transform.Right);
        var up = RaylibMath.Mirror(camera.Transform.Up);
        var drawn = 0;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        drawn += Pass(effects, additive: true, right, up);
        drawn += Pass(effects, additive: false, right, up);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        return drawn;
    }

    private int Pass(IReadOnlyList<ParticleEffect> effects, bool additive, Vector3 right, Vector3 up)
    {
        var drawn = 0;
        Raylib.BeginBlendMode(additive ? BlendMode.Additive : BlendMode.Alpha);
        // Begin first: starting a batch of another primitive resets the batch's texture.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(soft.Id);
        for (var e = 0; e < effects.Count; e++)
        {
            var effect = effects[e];
            if (!effect.EnabledInTree || effect.AliveCount == 0) continue;
            var isAdditive = effect.Kind is ParticleKind.Sparks or ParticleKind.Glow;
            if (isAdditive != additive) continue;
            var span = effect.Particles;
            for (var i = 0; i < span.Length; i++)
            {
                if (!span[i].Alive) continue;
                Quad(span[i], effect.Kind, right, up);
                drawn++;
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();
        return drawn;
    }

    private static void Quad(in Particle p, ParticleKind kind, Vector3 right, Vector3 up)
    {
        var t = p.Progress;
        var (size, alpha) = kind switch
        {
            ParticleKind.Sparks => (p.Size * 2.5f, 1f - t),
            ParticleKind.Dust => (p.Size * (1f + 1.8f * t), 0.55f * (1f - t)),
            ParticleKind.Death => (p.Size * (1.6f - t), t < 0.15f ? t / 0.15f : 1f - (t - 0.15f) / 0.85f),
            _ => (p.Size * (0.8f + 0.4f * MathF.Sin(t * MathF.PI)), MathF.Sin(t * MathF.PI) * 0.8f),
        };
        var c = RaylibMath.ToRl(p.Color.WithAlpha(p.Color.A * Math.Clamp(alpha, 0f, 1f)));
        var center = RaylibMath.Mirror(p.Position);
        var r = right * size;
        var u = up * size;
        if (kind == ParticleKind.Sparks)
        {
            // Streak along the motion so that sparks read as fast.
            var v = RaylibMath.Mirror(p.Velocity) * 0.035f;
            u += v;
        }
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Vertex(center - r - u, 0, 0);
        Vertex(center - r + u, 0, 1);
        Vertex(center + r + u, 1, 1);
        Vertex(center + r - u, 1, 0);
    }

    private static void Vertex(Vector3 p, float s, float t)
    {
        Rlgl.TexCoord2f(s, t);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Dispose() => Raylib.UnloadTexture(soft);
}
