using Raylib_cs;

namespace Shatterhouse.Engine.Desktop;

/// <summary>
/// Draws live particles as camera-facing quads: soft and additive for sparks, glow and glints, soft and
/// blended for dust and flakes, hard-edged and blended for chips and sheets, which turn as they tumble.
/// </summary>
internal sealed class ParticleRenderer : IDisposable
{
    private enum Look { Additive, Soft, Solid }

    private readonly Texture2D soft;
    private readonly Texture2D solid;

    public ParticleRenderer()
    {
        var image = Raylib.GenImageGradientRadial(64, 64, 0.0f, Raylib_cs.Color.White, new Raylib_cs.Color(255, 255, 255, 0));
        soft = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(soft, TextureFilter.Bilinear);
        var white = Raylib.GenImageColor(4, 4, Raylib_cs.Color.White);
        solid = Raylib.LoadTextureFromImage(white);
        Raylib.UnloadImage(white);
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
        var eye = camera.Transform.Position;
        drawn += Pass(effects, Look.Solid, right, up, eye);
        drawn += Pass(effects, Look.Additive, right, up, eye);
        drawn += Pass(effects, Look.Soft, right, up, eye);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        return drawn;
    }

    private static Look LookOf(ParticleKind kind) => kind switch
    {
        ParticleKind.Sparks or ParticleKind.Glow or ParticleKind.Glints => Look.Additive,
        ParticleKind.Chips or ParticleKind.Sheets => Look.Solid,
        _ => Look.Soft,
    };

    private int Pass(IReadOnlyList<ParticleEffect> effects, Look look, Vector3 right, Vector3 up, Vector3 eye)
    {
        var drawn = 0;
        Raylib.BeginBlendMode(look == Look.Additive ? BlendMode.Additive : BlendMode.Alpha);
        // Begin first: starting a batch of another primitive resets the batch's texture.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(look == Look.Solid ? solid.Id : soft.Id);
        for (var e = 0; e < effects.Count; e++)
        {
            var effect = effects[e];
            if (!effect.EnabledInTree || effect.AliveCount == 0) continue;
            if (LookOf(effect.Kind) != look) continue;
            var span = effect.Particles;
            for (var i = 0; i < span.Length; i++)
            {
                if (!span[i].Alive) continue;
                Quad(span[i], effect.Kind, right, up, eye);
                drawn++;
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();
        return drawn;
    }

    private static void Quad(in Particle p, ParticleKind kind, Vector3 right, Vector3 up, Vector3 eye)
    {
        var t = p.Progress;
        var (size, alpha) = kind switch
        {
            ParticleKind.Sparks => (p.Size * 2.5f, 1f - t),
            ParticleKind.Dust => (p.Size * (1f + 1.8f * t), 0.55f * (1f - t)),
            ParticleKind.Death => (p.Size * (1.6f - t), t < 0.15f ? t / 0.15f : 1f - (t - 0.15f) / 0.85f),
            ParticleKind.Chips or ParticleKind.Sheets => (p.Size, t < 0.8f ? 1f : (1f - t) / 0.2f),
            ParticleKind.Glints => (p.Size * 1.6f, (1f - t * t) * Flash(p)),
            _ => (p.Size * (0.8f + 0.4f * MathF.Sin(t * MathF.PI)), MathF.Sin(t * MathF.PI) * 0.8f),
        };
        var color = p.Color;
        var r = right * size;
        var u = up * size;
        if (kind is ParticleKind.Chips or ParticleKind.Sheets or ParticleKind.Glints)
        {
            // Turn the quad in the view plane, and narrow it as it rolls edge-on, so it reads as tumbling.
            var angle = (p.Spin + p.SpinSpeed * p.Age) * (MathF.PI / 180f);
            var (sin, cos) = MathF.SinCos(angle);
            var roll = MathF.Abs(MathF.Cos(angle * 0.6f + p.Spin));
            var width = kind == ParticleKind.Chips ? 0.3f : kind == ParticleKind.Sheets ? 1.3f : 0.55f;
            var turnedRight = right * cos + up * sin;
            var turnedUp = up * cos - right * sin;
            r = turnedRight * (size * width * (0.2f + 0.8f * roll));
            u = turnedUp * size;
            if (kind != ParticleKind.Glints) color = Shade(color, 0.6f + 0.4f * roll);
        }
        // A particle that flies past the lens, or that the player walks into, would cover the screen in
        // one flat glare: it fades out close up, a wide puff of dust from further away than a chip.
        alpha *= Math.Clamp((Vector3.Distance(p.Position, eye) - 0.25f - size) / 0.5f, 0f, 1f);
        var c = RaylibMath.ToRl(color.WithAlpha(color.A * Math.Clamp(alpha, 0f, 1f)));
        var center = RaylibMath.Mirror(p.Position);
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

    // A shard catches the light for a moment each time it turns face-on.
    private static float Flash(in Particle p)
    {
        var angle = (p.Spin + p.SpinSpeed * p.Age) * (MathF.PI / 180f);
        var face = MathF.Abs(MathF.Cos(angle));
        return 0.35f + 0.65f * face * face * face * face;
    }

    private static Engine.Color Shade(Engine.Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    private static void Vertex(Vector3 p, float s, float t)
    {
        Rlgl.TexCoord2f(s, t);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(soft);
        Raylib.UnloadTexture(solid);
    }
}
