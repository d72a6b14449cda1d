namespace Shatterhouse.Bench;

/// <summary>
/// 100 jointed figures (ten animated parts each) run by one shared controller, switching states
/// with blends now and then, stepped through whole engine frames. Reports the bytes allocated per
/// frame and the time per frame. There is no baseline: a loop that wrote poses by hand would skip the
/// clip sampling and blending that are the animator's work, so a ratio against it would say nothing.
/// </summary>
public sealed class AnimatorBenchmark : IBenchmark
{
    private const int FigureCount = 100;
    private static readonly string[] Parts = { "Hips", "Spine", "Head", "ArmL", "ArmR", "ForearmL", "ForearmR", "LegL", "LegR", "Shin" };
    private static readonly string[] Triggers = { "Walk", "Run", "Panic", "Idle" };

    public string Name => "animator";

    public void Run(BenchContext context)
    {
        using var bench = new EmptyScene();
        var runtime = bench.Runtime;
        var controller = BuildController();
        var animators = new Animator[FigureCount];
        for (var i = 0; i < FigureCount; i++) animators[i] = Figure(bench.Scene, controller, i);
        var frame = 0;
        void Step()
        {
            // Every figure changes state about twice a second, staggered, so blends are always running.
            var figure = frame % FigureCount;
            animators[figure].SetTrigger(Triggers[(frame / FigureCount) % Triggers.Length]);
            animators[(figure + 50) % FigureCount].SetTrigger(Triggers[(frame / 7) % Triggers.Length]);
            runtime.Frame(1f / 60f);
            frame++;
        }
        // Warm-up: every figure meets every state once, so each clip's child lookups are cached.
        for (var i = 0; i < FigureCount * Triggers.Length * 2; i++) Step();
        var calls = context.Quick ? 600 : 3000;
        context.Report("animator-bytes-per-frame", Math.Round(BenchContext.BytesPerCall(Step, calls)), "B");
        var ours = BenchContext.MedianSeconds(() => { for (var i = 0; i < 60; i++) Step(); }, context.Quick ? 7 : 21, context.Quick) / 60;
        context.Report("animator-us-per-frame", Math.Round(ours * 1e6, 1), "us");
    }

    private static AnimatorController BuildController()
    {
        var controller = new AnimatorController("Bench NPC");
        var layer = controller.AddLayer();
        var states = new AnimatorState[Triggers.Length];
        for (var s = 0; s < Triggers.Length; s++)
        {
            var clip = new AnimationClip(Triggers[s] + " clip", 1f + s * 0.25f);
            for (var p = 0; p < Parts.Length; p++)
                for (var k = 0; k <= 4; k++)
                    clip.Rotation(Parts[p], k * clip.Length / 4, new Vector3(MathF.Sin(k + p + s) * 40f, MathF.Cos(k * p) * 10f, 0));
            clip.Position("Hips", 0, new Vector3(0, 1, 0)).Position("Hips", clip.Length / 2, new Vector3(0, 1.05f, 0)).Position("Hips", clip.Length, new Vector3(0, 1, 0));
            states[s] = layer.AddState(Triggers[s], clip);
        }
        layer.DefaultState = states[^1];
        for (var s = 0; s < Triggers.Length; s++) layer.AddAnyStateTransition(states[s], Triggers[s], blendTime: 0.2f);
        return controller;
    }

    private static Animator Figure(Scene scene, AnimatorController controller, int index)
    {
        var root = scene.Create("Figure " + index);
        foreach (var name in Parts) root.CreateChild(name);
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }
}
