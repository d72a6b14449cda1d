using Raylib_cs;

namespace Shatterhouse.Engine.Desktop;

/// <summary>The F3 panel: frame rate, frame and physics times, and how much the world holds and draws.</summary>
public sealed class DebugOverlay
{
    private readonly Runtime runtime;
    private readonly RenderStats stats;
    private readonly Font font;
    private readonly double[] frameTimes = new double[60];
    private static readonly FramePhase[] Phases = Enum.GetValues<FramePhase>();
    private readonly double[,] phaseTimes = new double[Phases.Length, 60];
    private readonly int[] physicsSteps = new int[60];
    private int next;
    private int filled;
    private string text = "";
    private int refreshCountdown;

    internal DebugOverlay(Runtime runtime, RenderStats stats, Font font)
    {
        this.runtime = runtime;
        this.stats = stats;
        this.font = font;
    }

    public bool Visible { get; set; }

    /// <summary>Records the real duration of the frame just run, and the time of each of its phases.</summary>
    public void Sample(double frameSeconds)
    {
        frameTimes[next] = frameSeconds;
        foreach (var phase in Phases) phaseTimes[(int)phase, next] = runtime.Timings.Seconds(phase);
        physicsSteps[next] = runtime.LastPhysicsSteps;
        next = (next + 1) % frameTimes.Length;
        if (filled < frameTimes.Length) filled++;
    }

    public void Draw()
    {
        if (!Visible) return;
        // Rebuilding the text a few times a second keeps it readable and cheap.
        if (refreshCountdown-- <= 0)
        {
            text = Compose();
            refreshCountdown = 15;
        }
        var size = 20f;
        var measured = Raylib.MeasureTextEx(font, text, size, 1);
        Raylib.DrawRectangleRounded(new Rectangle(8, 8, measured.X + 24, measured.Y + 20), 0.15f, 8, new Raylib_cs.Color(12, 16, 28, 200));
        Raylib.DrawTextEx(font, text, new Vector2(20, 18), size, 1, new Raylib_cs.Color(230, 240, 255, 255));
    }

    private string Compose()
    {
        // Averages over the last second: at 60 frames and 50 physics steps a second, single frames
        // alternate between one step and none.
        var average = Average(frameTimes);
        double steps = 0;
        for (var i = 0; i < filled; i++) steps += physicsSteps[i];
        if (filled > 0) steps /= filled;
        var scenes = runtime.Scenes;
        var objects = scenes.Active.CountObjects() + scenes.PersistentScene.CountObjects();
        var world = runtime.FindSystem<RenderWorld>();
        return string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"""
            FPS {(average > 0 ? 1.0 / average : 0):0}   frame {average * 1000:0.00} ms
            physics {PhaseAverage(FramePhase.Physics) * 1000:0.00} ms per frame ({steps:0.0} steps)
            {PhaseLine(0, 5)}
            {PhaseLine(5, Phases.Length)}
            objects {objects}   renderers {world?.Renderers.Count ?? 0}
            draw calls {stats.DrawCalls}   instances {stats.Instances}   triangles {stats.Triangles}   culled {stats.Culled}
            particles {stats.Particles}   UI {stats.UIElements}   frame hooks {runtime.Lifecycle.FrameHookCount}
            scene {scenes.Active.Name}
            """);
    }

    private double Average(double[] ring)
    {
        double sum = 0;
        for (var i = 0; i < filled; i++) sum += ring[i];
        return filled > 0 ? sum / filled : 0;
    }

    private double PhaseAverage(FramePhase phase)
    {
        double sum = 0;
        for (var i = 0; i < filled; i++) sum += phaseTimes[(int)phase, i];
        return filled > 0 ? sum / filled : 0;
    }

    // The phases under the names the frame loop and the benchmarks use, in milliseconds per frame.
    private string PhaseLine(int from, int to)
    {
        var parts = new List<string>();
        for (var i = from; i < to; i++)
            parts.Add(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{Phases[i]} {PhaseAverage(Phases[i]) * 1000:0.00}"));
        return string.Join("   ", parts);
    }
}
