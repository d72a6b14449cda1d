using System.Diagnostics;
using Raylib_cs;
using Shatterhouse.Content;
using Shatterhouse.Engine;
using Shatterhouse.Engine.Desktop;

namespace Shatterhouse.Bench;

/// <summary>
/// Frames per second of the full demo load (300 props, 30 jointed people, 1000 pieces, the HUD) in a
/// 1280x720 window, drawn with baked static meshes and instanced batches and, in the same run, with one draw call per
/// renderer. The two modes alternate in short blocks so that both see the same machine state, and
/// the figures are medians of single frames.
/// </summary>
public sealed class RenderBenchmark : IBenchmark
{
    public string Name => "render";

    public void Run(BenchContext context)
    {
        if (!VirtualDisplay.UseInThisProcess(out var reason))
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
            VirtualDisplay.Release();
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
        using var renderer = new DesktopRenderer(runtime);
        var blocks = context.Quick ? 12 : 32;
        var perBlock = context.Quick ? 10 : 20;
        var batched = new Samples(blocks * perBlock);
        var single = new Samples(blocks * perBlock);
        RunFrames(runtime, renderer, 20, new Samples(20)); // uploads, baking, shader warm-up, JIT
        int batchedCalls = 0, singleCalls = 0, batchedTriangles = 0;
        for (var b = 0; b < blocks; b++)
        {
            renderer.Scene.Batching = true;
            RunFrames(runtime, renderer, perBlock, batched);
            batchedCalls = renderer.Stats.DrawCalls;
            batchedTriangles = renderer.Stats.Triangles;
            renderer.Scene.Batching = false;
            RunFrames(runtime, renderer, perBlock, single);
            singleCalls = renderer.Stats.DrawCalls;
        }
        renderer.Scene.Batching = true;
        var probe = new Samples(1);
        var allocated = BenchContext.BytesPerCall(() =>
        {
            probe.Count = 0;
            RunFrames(runtime, renderer, 1, probe);
        }, context.Quick ? 10 : 60);
        var batchedFrame = Median(batched.Frame, batched.Count);
        var singleFrame = Median(single.Frame, single.Count);
        var batchedDraw = Median(batched.Draw, batched.Count);
        var singleDraw = Median(single.Draw, single.Count);
        context.Report("render-fps", 1.0 / batchedFrame, "frames/s");
        context.Report("render-per-object-fps", 1.0 / singleFrame, "frames/s");
        context.Report("render-batched-ratio", batchedFrame / singleFrame, "");
        context.Report("render-draw-ms-batched", batchedDraw * 1000, "ms");
        context.Report("render-draw-ms-per-object", singleDraw * 1000, "ms");
        context.Report("render-draw-ratio", batchedDraw / singleDraw, "");
        context.Report("render-renderers", runtime.System<RenderWorld>().Renderers.Count, "");
        context.Report("render-draw-calls-batched", batchedCalls, "");
        context.Report("render-draw-calls-per-object", singleCalls, "");
        context.Report("render-triangles", batchedTriangles, "");
        context.Report("render-alloc-per-frame", allocated, "bytes");
    }

    // Seconds of each whole frame (engine step, drawing, presenting) and of issuing its drawing alone.
    private sealed class Samples
    {
        public readonly double[] Frame;
        public readonly double[] Draw;
        public int Count;

        public Samples(int capacity)
        {
            Frame = new double[capacity];
            Draw = new double[capacity];
        }
    }

    private static void RunFrames(Runtime runtime, DesktopRenderer renderer, int count, Samples into)
    {
        var size = DesktopWindow.Size;
        for (var i = 0; i < count; i++)
        {
            var start = Stopwatch.GetTimestamp();
            runtime.Frame(1f / 60f);
            Raylib.BeginDrawing();
            var drawStart = Stopwatch.GetTimestamp();
            renderer.Draw(size);
            Rlgl.DrawRenderBatchActive();
            into.Draw[into.Count] = Stopwatch.GetElapsedTime(drawStart).TotalSeconds;
            Raylib.EndDrawing();
            into.Frame[into.Count++] = Stopwatch.GetElapsedTime(start).TotalSeconds;
        }
    }

    // Medians, because other work on the machine lands as spikes on single frames.
    private static double Median(double[] values, int count)
    {
        var sorted = values.AsSpan(0, count).ToArray();
        Array.Sort(sorted);
        return sorted[count / 2];
    }
}
