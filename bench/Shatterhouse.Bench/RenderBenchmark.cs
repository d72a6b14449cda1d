using System.Diagnostics;
using Raylib_cs;
using Shatterhouse.Content;
using Shatterhouse.Engine;
using Shatterhouse.Engine.Desktop;

namespace Shatterhouse.Bench;

/// <summary>
/// Frames per second of the full demo load (300 props, 30 jointed people, 1000 pieces, the HUD) in a
/// 1280x720 window, drawn with instanced batches and, in the same run, with one draw call per
/// renderer. The two modes alternate in blocks so that both see the same machine state.
/// </summary>
public sealed class RenderBenchmark : IBenchmark
{
    private const int Blocks = 4;

    public string Name => "render";

    public void Run(BenchContext context)
    {
        if (!RenderDisplay.Ensure(out var reason))
        {
            Console.WriteLine($"render: skipped ({reason})");
            return;
        }
        try
        {
            Measure(context);
        }
        finally
        {
            RenderDisplay.Release();
        }
    }

    private static void Measure(BenchContext context)
    {
        var runtime = new Runtime(new RuntimeOptions());
        UiSpriteSheet.Register(runtime);
        RenderDemoScene.Register(runtime, "Render Bench", RenderDemoLayout.Stress);
        if (!DesktopWindow.Open(1280, 720, "Shatterhouse render benchmark", vsync: false))
        {
            Console.WriteLine("render: skipped (the window did not open)");
            return;
        }
        runtime.Input.ScreenSize = DesktopWindow.Size;
        runtime.Scenes.LoadNow("Render Bench");
        try
        {
            Compare(context, runtime);
        }
        finally
        {
            DesktopWindow.Close();
        }
    }

    private static void Compare(BenchContext context, Runtime runtime)
    {
        using (var renderer = new DesktopRenderer(runtime))
        {
            var perBlock = context.Quick ? 30 : 75;
            var warm = 0.0;
            RunFrames(runtime, renderer, 20, ref warm); // uploads, shader warm-up, JIT
            double batched = 0, single = 0, batchedDraw = 0, singleDraw = 0;
            int batchedCalls = 0, singleCalls = 0;
            for (var b = 0; b < Blocks; b++)
            {
                renderer.Scene.Batching = true;
                batched += RunFrames(runtime, renderer, perBlock, ref batchedDraw);
                batchedCalls = renderer.Stats.DrawCalls;
                renderer.Scene.Batching = false;
                single += RunFrames(runtime, renderer, perBlock, ref singleDraw);
                singleCalls = renderer.Stats.DrawCalls;
            }
            renderer.Scene.Batching = true;
            var frames = Blocks * perBlock;
            var batchedFrame = batched / frames;
            var singleFrame = single / frames;
            var ignored = 0.0;
            var allocated = BenchContext.BytesPerCall(() => RunFrames(runtime, renderer, 1, ref ignored), context.Quick ? 10 : 60);
            context.Report("render-fps", 1.0 / batchedFrame, "frames/s");
            context.Report("render-per-object-fps", 1.0 / singleFrame, "frames/s");
            context.Report("render-batched-ratio", batchedFrame / singleFrame, "");
            context.Report("render-draw-ms-batched", batchedDraw / frames * 1000, "ms");
            context.Report("render-draw-ms-per-object", singleDraw / frames * 1000, "ms");
            context.Report("render-draw-ratio", batchedDraw / singleDraw, "");
            context.Report("render-renderers", runtime.System<RenderWorld>().Renderers.Count, "");
            context.Report("render-draw-calls-batched", batchedCalls, "");
            context.Report("render-draw-calls-per-object", singleCalls, "");
            context.Report("render-triangles", renderer.Stats.Triangles, "");
            context.Report("render-alloc-per-frame", allocated, "bytes");
        }
    }

    // Seconds spent on a number of whole frames (engine step, drawing, presenting); the time spent
    // issuing the drawing alone is added to `drawSeconds`.
    private static double RunFrames(Runtime runtime, DesktopRenderer renderer, int count, ref double drawSeconds)
    {
        var start = Stopwatch.GetTimestamp();
        var size = DesktopWindow.Size;
        for (var i = 0; i < count; i++)
        {
            runtime.Frame(1f / 60f);
            Raylib.BeginDrawing();
            var drawStart = Stopwatch.GetTimestamp();
            renderer.Draw(size);
            Rlgl.DrawRenderBatchActive();
            drawSeconds += Stopwatch.GetElapsedTime(drawStart).TotalSeconds;
            Raylib.EndDrawing();
        }
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }
}
