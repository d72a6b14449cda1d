using System.Globalization;
using Raylib_cs;
using Shatterhouse.Engine.Desktop;

namespace Shatterhouse.Bench;

/// <summary>
/// Level 1's view as the player first sees it, drawn by our scene renderer and, in the same run, by a
/// bare raylib loop drawing the same meshes with the same shader and camera; at 1280x720 and
/// 1920x1080. The two alternate in short blocks so both see the same machine state; figures are
/// medians of whole frames (clear, draw, present), after warming up by time.
/// The two do not do the same work, so they are reported side by side and not as a ratio: ours culls
/// the scene against the view every frame, draws repeated meshes instanced, flushes its batches every
/// 10,000 triangles and draws the particles; the bare loop draws a list of the visible meshes made once,
/// one draw call each, and no particles.
/// </summary>
public sealed class RenderBenchmark : IBenchmark
{
    private static readonly (int Width, int Height)[] Sizes = { (1280, 720), (1920, 1080) };

    public string Name => "render";

    public void Run(BenchContext context)
    {
        using var display = new VirtualDisplay();
        if (!display.UseInThisProcess(out var reason))
        {
            Console.WriteLine($"render: skipped ({reason})");
            return;
        }
        Measure(context);
    }

    private static void Measure(BenchContext context)
    {
        var data = Directory.CreateTempSubdirectory("shatterhouse-render-").FullName;
        var runtime = new Runtime(new RuntimeOptions { Log = new Log(), DataDirectory = data });
        ContentRegistry.Register(runtime);
        if (!DesktopWindow.Open(Sizes[0].Width, Sizes[0].Height, "Shatterhouse render benchmark", vsync: false))
        {
            Console.WriteLine("render: skipped (the window did not open)");
            return;
        }
        try
        {
            runtime.Input.ScreenSize = DesktopWindow.Size;
            runtime.Scenes.LoadNow("Level 1");
            // The player spawns and the camera settles.
            for (var i = 0; i < 30; i++) runtime.Frame(1f / 60f);
            using var renderer = new DesktopRenderer(runtime);
            foreach (var (width, height) in Sizes) Compare(context, runtime, renderer, width, height);
            context.Report("render-alloc-per-frame", BenchContext.BytesPerCall(() => DrawOurs(renderer), context.Quick ? 10 : 60), "bytes");
        }
        finally
        {
            DesktopWindow.Close();
            Directory.Delete(data, recursive: true);
        }
    }

    private static void Compare(BenchContext context, Runtime runtime, DesktopRenderer renderer, int width, int height)
    {
        var label = string.Create(CultureInfo.InvariantCulture, $"{width}x{height}");
        Raylib.SetWindowSize(width, height);
        for (var i = 0; i < 10 && DesktopWindow.Size != new System.Numerics.Vector2(width, height); i++) DrawOurs(renderer);
        if (DesktopWindow.Size != new System.Numerics.Vector2(width, height))
        {
            Console.WriteLine($"render {label}: skipped (the window stayed at {DesktopWindow.Size.X}x{DesktopWindow.Size.Y})");
            return;
        }
        runtime.Input.ScreenSize = DesktopWindow.Size;
        using var bare = new BareSceneDraw(runtime.System<RenderWorld>(), DesktopWindow.Size);
        BenchContext.WarmUp(() =>
        {
            DrawOurs(renderer);
            DrawBare(bare);
        }, context.Quick);
        var blocks = context.Quick ? 12 : 24;
        var perBlock = context.Quick ? 10 : 16;
        var ours = new List<double>(blocks * perBlock);
        var baseline = new List<double>(blocks * perBlock);
        for (var b = 0; b < blocks; b++)
        {
            for (var i = 0; i < perBlock; i++) ours.Add(Time(() => DrawOurs(renderer)));
            for (var i = 0; i < perBlock; i++) baseline.Add(Time(() => DrawBare(bare)));
        }
        var oursMs = Median(ours) * 1e3;
        var bareMs = Median(baseline) * 1e3;
        context.Report($"render-ms-{label}", oursMs, "ms");
        context.Report($"render-bare-ms-{label}", bareMs, "ms");
        context.Report($"render-meshes-{label}", bare.Count, "");
        context.Report($"render-draw-calls-{label}", renderer.Stats.DrawCalls, "");
    }

    private static void DrawOurs(DesktopRenderer renderer)
    {
        renderer.Stats.Reset();
        Raylib.BeginDrawing();
        renderer.Scene.Draw(DesktopWindow.Size);
        Raylib.EndDrawing();
    }

    private static void DrawBare(BareSceneDraw bare)
    {
        Raylib.BeginDrawing();
        bare.Draw();
        Raylib.EndDrawing();
    }

    private static double Time(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    // Medians, because other work on the machine lands as spikes on single frames.
    private static double Median(List<double> values)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
