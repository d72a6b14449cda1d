using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Shatterhouse.Engine.Desktop;

/// <summary>
/// Draws the UI of every canvas: world canvases first (in the 3D view, facing the camera, hidden
/// behind what stands in front of them), then screen canvases in their drawing order. Images may be
/// nine-sliced, aspect-fitted or partly filled.
/// </summary>
public sealed class UIRenderer : IDisposable
{
    private readonly Runtime runtime;
    private readonly FontLibrary fonts;
    private readonly Utf8Cache utf8 = new();

    // Letter spacing as a share of the font size.
    private const float LetterSpacing = 0.02f;

    // Screen pixels below which a shrunk text would no longer be readable; it overflows instead.
    private const float MinimumFittedSize = 9f;

    public UIRenderer(Runtime runtime, RenderStats stats)
    {
        this.runtime = runtime;
        Stats = stats;
        fonts = new FontLibrary(runtime.Log);
    }

    public RenderStats Stats { get; }

    /// <summary>Whether texts are drawn with a system TrueType font.</summary>
    public bool HasTrueTypeFont => fonts.IsTrueType;

    internal Font Font => fonts.Font;

    public void Draw(Vector2 screen)
    {
        var ui = runtime.FindSystem<UISystem>();
        if (ui == null) return;
        ui.Layout(screen);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        WorldPass(ui, screen);
        Rlgl.DisableDepthTest();
        ScreenPass(ui, screen);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void ScreenPass(UISystem ui, Vector2 screen)
    {
        var list = ui.DrawList;
        var clip = new ScissorState();
        for (var i = 0; i < list.Count; i++)
        {
            var rect = list[i];
            var canvas = rect.Canvas;
            if (canvas == null || canvas.WorldSpace || !rect.Enabled) continue;
            var k = canvas.ScaleFor(screen);
            clip.Apply(rect, k, screen);
            var dest = new Rectangle(rect.CanvasMin.X * k, screen.Y - (rect.CanvasMin.Y + rect.CanvasSize.Y) * k,
                rect.CanvasSize.X * k, rect.CanvasSize.Y * k);
            DrawElement(rect, dest, k);
        }
        clip.End();
    }

    // Scissoring is switched only where the clip changes: each switch flushes the batch.
    private struct ScissorState
    {
        private bool on;
        private Vector2 min;
        private Vector2 max;

        public void Apply(UIRect rect, float k, Vector2 screen)
        {
            if (rect.Clipped == on && (!on || (rect.ClipMin == min && rect.ClipMax == max))) return;
            End();
            if (!rect.Clipped) return;
            on = true;
            min = rect.ClipMin;
            max = rect.ClipMax;
            var size = Vector2.Max(max - min, Vector2.Zero) * k;
            Raylib.BeginScissorMode((int)MathF.Floor(min.X * k), (int)MathF.Floor(screen.Y - max.Y * k), (int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
        }

        public void End()
        {
            if (!on) return;
            Raylib.EndScissorMode();
            on = false;
        }
    }

    // World canvases are drawn in the 3D view, facing the camera, against the scene's depth: a label
    // behind a wall stays hidden. They test depth but do not write it, so that their transparent
    // corners do not cut into canvases further away; among themselves the drawing order decides.
    private void WorldPass(UISystem ui, Vector2 screen)
    {
        var camera = runtime.FindSystem<RenderWorld>()?.MainCamera;
        if (camera == null || !HasWorldCanvas(ui)) return;
        Rlgl.SetClipPlanes(camera.Near, camera.Far);
        Raylib.BeginMode3D(RaylibMath.View(camera));
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Canvas? placed = null;
        var list = ui.DrawList;
        for (var i = 0; i < list.Count; i++)
        {
            var rect = list[i];
            var canvas = rect.Canvas;
            if (canvas == null || !canvas.WorldSpace || !rect.Enabled) continue;
            if (canvas != placed)
            {
                if (placed != null) Rlgl.PopMatrix();
                // The batch holds the last canvas's quads: flush them under the depth test they were made with.
                Rlgl.DrawRenderBatchActive();
                if (canvas.DrawOverScene) Rlgl.DisableDepthTest();
                else Rlgl.EnableDepthTest();
                Rlgl.PushMatrix();
                Rlgl.MultMatrixf(Billboard(canvas, camera, screen));
                placed = canvas;
            }
            // Canvas units with the origin at the canvas centre and y growing downwards, like the screen.
            var half = canvas.ReferenceSize * 0.5f;
            var dest = new Rectangle(rect.CanvasMin.X - half.X, half.Y - (rect.CanvasMin.Y + rect.CanvasSize.Y), rect.CanvasSize.X, rect.CanvasSize.Y);
            DrawElement(rect, dest, 1f);
        }
        if (placed != null) Rlgl.PopMatrix();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
    }

    private static bool HasWorldCanvas(UISystem ui)
    {
        var list = ui.DrawList;
        for (var i = 0; i < list.Count; i++)
            if (list[i].Canvas is { WorldSpace: true }) return true;
        return false;
    }

    // Canvas unit x runs along the camera's right, y down its up, both scaled to world units; the
    // plane sits at the canvas object's position (or kept in view) and faces the camera.
    private static Matrix4x4 Billboard(Canvas canvas, Camera camera, Vector2 screen)
    {
        var view = camera.Transform;
        var s = canvas.WorldScale * MathF.Abs(canvas.Transform.LossyScale.X);
        var right = view.Right * s;
        var down = -view.Up * s;
        var toward = -view.Forward * s;
        var at = canvas.DrawnPosition(camera, screen);
        var engine = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            down.X, down.Y, down.Z, 0,
            toward.X, toward.Y, toward.Z, 0,
            at.X, at.Y, at.Z, 1);
        return RaylibMath.Model(engine);
    }

    private void DrawElement(UIRect rect, Rectangle dest, float k)
    {
        var image = rect.SceneObject.GetComponent<UIImage>();
        if (image != null && image.EnabledInTree) DrawImage(image, rect.SceneObject.GetComponent<UIButton>(), dest, k);
        var text = rect.SceneObject.GetComponent<UIText>();
        if (text != null && text.EnabledInTree) DrawText(text, dest, k);
        Stats.UIElements++;
    }

    private static RlColor Tint(UIImage image, UIButton? button)
    {
        var c = image.Color;
        if (button != null && button.EnabledInTree)
        {
            if (!button.Interactable)
            {
                var grey = (c.R + c.G + c.B) / 3f;
                c = new Color(grey * 0.7f, grey * 0.7f, grey * 0.72f, c.A * 0.75f);
            }
            else if (button.IsPressed) c = new Color(c.R * 0.75f, c.G * 0.75f, c.B * 0.75f, c.A);
        }
        return RaylibMath.ToRl(c);
    }

    private void DrawImage(UIImage image, UIButton? button, Rectangle dest, float k)
    {
        var tint = Tint(image, button);
        if (button is { IsPressed: true, Interactable: true }) dest = Shrink(dest, 0.95f);
        var sprite = image.Sprite;
        if (sprite == null)
        {
            DrawPlain(image, dest, tint);
            return;
        }
        var texture = SheetTexture.Of(sprite.Sheet).Texture;
        var source = new Rectangle(sprite.X, sprite.Y, sprite.Width, sprite.Height);
        if (image.PreserveAspect) dest = Fit(dest, sprite.Width / (float)sprite.Height);
        var fill = Math.Clamp(image.FillAmount, 0f, 1f);
        switch (image.Fill)
        {
            case FillMethod.Horizontal when sprite.Border > 0:
                // A nine-sliced bar keeps its rounded ends while it shortens.
                dest.Width = MathF.Max(dest.Width * fill, MathF.Min(dest.Height, 2 * sprite.Border * k));
                if (fill > 0) DrawNineSlice(texture, source, dest, sprite.Border, k, tint);
                break;
            case FillMethod.Horizontal:
                source.Width *= fill;
                dest.Width *= fill;
                Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0, tint);
                break;
            case FillMethod.Vertical:
                var cut = 1f - fill;
                source.Y += source.Height * cut;
                source.Height *= fill;
                dest.Y += dest.Height * cut;
                dest.Height *= fill;
                Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0, tint);
                break;
            case FillMethod.Radial360:
                DrawRadial(texture, source, dest, fill, tint);
                break;
            default:
                if (sprite.Border > 0) DrawNineSlice(texture, source, dest, sprite.Border, k, tint);
                else Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0, tint);
                break;
        }
    }

    private static void DrawPlain(UIImage image, Rectangle dest, RlColor tint)
    {
        var fill = Math.Clamp(image.FillAmount, 0f, 1f);
        if (image.Fill == FillMethod.Horizontal) dest.Width *= fill;
        else if (image.Fill == FillMethod.Vertical)
        {
            dest.Y += dest.Height * (1f - fill);
            dest.Height *= fill;
        }
        Raylib.DrawRectangleRec(dest, tint);
    }

    private static Rectangle Shrink(Rectangle r, float f) =>
        new(r.X + r.Width * (1 - f) * 0.5f, r.Y + r.Height * (1 - f) * 0.5f, r.Width * f, r.Height * f);

    private static Rectangle Fit(Rectangle r, float aspect)
    {
        if (r.Width / MathF.Max(r.Height, 1e-3f) > aspect)
        {
            var w = r.Height * aspect;
            return new Rectangle(r.X + (r.Width - w) * 0.5f, r.Y, w, r.Height);
        }
        var h = r.Width / aspect;
        return new Rectangle(r.X, r.Y + (r.Height - h) * 0.5f, r.Width, h);
    }

    // Corners keep the sprite's proportions at the canvas scale; edges and centre stretch.
    private static void DrawNineSlice(Texture2D texture, Rectangle source, Rectangle dest, int border, float k, RlColor tint)
    {
        var b = (float)border;
        var d = MathF.Min(b * k, MathF.Min(dest.Width, dest.Height) * 0.5f);
        Span<float> sx = stackalloc float[] { source.X, source.X + b, source.X + source.Width - b, source.X + source.Width };
        Span<float> sy = stackalloc float[] { source.Y, source.Y + b, source.Y + source.Height - b, source.Y + source.Height };
        Span<float> dx = stackalloc float[] { dest.X, dest.X + d, dest.X + dest.Width - d, dest.X + dest.Width };
        Span<float> dy = stackalloc float[] { dest.Y, dest.Y + d, dest.Y + dest.Height - d, dest.Y + dest.Height };
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
            {
                var s = new Rectangle(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                var t = new Rectangle(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
                if (t.Width > 0 && t.Height > 0) Raylib.DrawTexturePro(texture, s, t, Vector2.Zero, 0, tint);
            }
    }

    // A fan of thin triangles clockwise from twelve o'clock, each reaching the rectangle's edge.
    private static void DrawRadial(Texture2D texture, Rectangle source, Rectangle dest, float fill, RlColor tint)
    {
        if (fill <= 0) return;
        const int fullSteps = 96;
        var steps = Math.Max(1, (int)MathF.Ceiling(fullSteps * fill));
        var center = new Vector2(dest.X + dest.Width * 0.5f, dest.Y + dest.Height * 0.5f);
        // Begin first: starting a batch of another primitive resets the batch's texture.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        var previous = EdgePoint(dest, center, 0);
        for (var i = 1; i <= steps; i++)
        {
            var angle = MathF.Tau * fill * i / steps;
            var next = EdgePoint(dest, center, angle);
            Put(texture, source, dest, center);
            Put(texture, source, dest, previous);
            Put(texture, source, dest, next);
            previous = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        // Flush, or the next textured quad would start a batch entry with the default texture.
        Rlgl.DrawRenderBatchActive();
    }

    private static Vector2 EdgePoint(Rectangle r, Vector2 center, float angle)
    {
        var dir = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        var hx = r.Width * 0.5f;
        var hy = r.Height * 0.5f;
        var tx = MathF.Abs(dir.X) > 1e-6f ? hx / MathF.Abs(dir.X) : float.MaxValue;
        var ty = MathF.Abs(dir.Y) > 1e-6f ? hy / MathF.Abs(dir.Y) : float.MaxValue;
        return center + dir * MathF.Min(tx, ty);
    }

    private static void Put(Texture2D texture, Rectangle source, Rectangle dest, Vector2 p)
    {
        var u = (source.X + (p.X - dest.X) / dest.Width * source.Width) / texture.Width;
        var v = (source.Y + (p.Y - dest.Y) / dest.Height * source.Height) / texture.Height;
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private unsafe void DrawText(UIText text, Rectangle dest, float k)
    {
        if (string.IsNullOrEmpty(text.Text)) return;
        var size = MathF.Max(1f, text.FontSize * k);
        var bytes = utf8.Get(text.Text);
        fixed (byte* p = bytes)
        {
            var s = (sbyte*)p;
            var measured = Raylib.MeasureTextEx(fonts.Font, s, size, size * LetterSpacing);
            var room = dest.Width - 2 * MathF.Min(dest.Height * 0.15f, dest.Width * 0.08f);
            if (text.ShrinkToFit && measured.X > room && room >= 1f)
            {
                // Glyph widths scale with the size, so one re-measure at the fitted size is exact enough.
                size = MathF.Max(MinimumFittedSize, size * room / measured.X);
                measured = Raylib.MeasureTextEx(fonts.Font, s, size, size * LetterSpacing);
            }
            var x = text.Alignment switch
            {
                TextAlign.Left => dest.X,
                TextAlign.Right => dest.X + dest.Width - measured.X,
                _ => dest.X + (dest.Width - measured.X) * 0.5f,
            };
            var position = new Vector2(MathF.Round(x), MathF.Round(dest.Y + (dest.Height - measured.Y) * 0.5f));
            if (text.Shadow) DrawTextShadow(s, position, size, text.Color.A);
            Raylib.DrawTextEx(fonts.Font, s, position, size, size * LetterSpacing, RaylibMath.ToRl(text.Color));
        }
    }

    // A drop shadow alone vanishes when light text sits on a light wall; a thin rim of four offset
    // copies keeps every glyph edge dark whatever lies behind it.
    private unsafe void DrawTextShadow(sbyte* s, Vector2 position, float size, float alpha)
    {
        var a = Math.Clamp(alpha, 0f, 1f);
        var spacing = size * LetterSpacing;
        var drop = new RlColor((byte)0, (byte)0, (byte)0, (byte)(a * 130));
        Raylib.DrawTextEx(fonts.Font, s, position + new Vector2(0, MathF.Max(1f, size * 0.07f)), size, spacing, drop);
        var rim = new RlColor((byte)10, (byte)14, (byte)24, (byte)(a * 90));
        var o = MathF.Max(1f, size * 0.03f);
        Raylib.DrawTextEx(fonts.Font, s, position + new Vector2(-o, -o), size, spacing, rim);
        Raylib.DrawTextEx(fonts.Font, s, position + new Vector2(o, -o), size, spacing, rim);
        Raylib.DrawTextEx(fonts.Font, s, position + new Vector2(-o, o), size, spacing, rim);
        Raylib.DrawTextEx(fonts.Font, s, position + new Vector2(o, o), size, spacing, rim);
    }

    public void Dispose() => fonts.Dispose();
}
