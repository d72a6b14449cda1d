/*
 * Loads one scene of spinners into a runtime, then times the same objects three ways: a whole
 * engine frame, the frame hooks alone, and a bare loop over an array. Loading the scene fills the
 * spinner list, so it has to come before the array is copied from it. The routines keep running
 * through all the samples, and their cost shows only in the whole-frame figures.
 */
namespace Shatterhouse.Bench;

/// <summary>
/// The frame loop's own cost: 10,000 components with a frame hook and 1,000 running routines,
/// against a plain loop calling the same virtual method over the same objects.
/// </summary>
public sealed class CoreFrameBenchmark : IBenchmark
{
    private const int Components = 10_000;
    private const int RoutineCount = 1_000;

    public string Name => "core";

    public void Run(BenchContext context)
    {
        var runtime = new Runtime(new RuntimeOptions { Log = new Log() });
        var spinners = new List<Spinner>(Components);
        runtime.Scenes.Register("Bench", scene =>
        {
            for (var i = 0; i < Components; i++)
            {
                var spinner = scene.Create("s").AddComponent<Spinner>();
                // OnStart reads this flag once, so it must be set before the start hooks run;
                // spinners 0 to 999 get a routine.
                spinner.Routines = i < RoutineCount;
                spinners.Add(spinner);
            }
        });
        runtime.Scenes.LoadNow("Bench");
        // Gets one-off start work, such as starting the routines, done before anything is sampled.
        for (var i = 0; i < 10; i++) runtime.Frame(1f / 60f);

        var samples = context.Quick ? 200 : 2000;
        // Both sides call the same virtual method on the same objects; the difference is the loop's overhead.
        Component[] plainArray = spinners.ToArray();
        var engine = BenchContext.MedianSeconds(() => runtime.Frame(1f / 60f), samples, context.Quick);
        var plain = BenchContext.MedianSeconds(() =>
        {
            foreach (var c in plainArray) c.InvokeFrame();
        }, samples, context.Quick);
        var hooksOnly = BenchContext.MedianSeconds(() => runtime.Lifecycle.RunFrames(), samples, context.Quick);
        var bytes = BenchContext.BytesPerCall(() => runtime.Frame(1f / 60f), samples);

        // Seconds per frame become nanoseconds per component: a 0.1 ms frame over 10,000
        // components gives 10 ns.
        context.Report("core-frame-ns-per-component", engine / Components * 1e9, "ns");
        context.Report("core-plain-loop-ns-per-component", plain / Components * 1e9, "ns");
        context.Report("core-hook-loop-ratio", hooksOnly / plain, "x");
        context.Report("core-frame-bytes-per-frame", bytes, "B");
        context.Report("core-routines-running", runtime.Routines.Count, "");
    }

    private sealed class Spinner : Component
    {
        public bool Routines;
        public float Angle;

        protected override void OnStart()
        {
            if (Routines) StartRoutine(Pulse());
        }

        protected override void OnFrame() => Angle += 0.5f;

        private IEnumerator<Wait> Pulse()
        {
            // Never finishes, so the number of running routines holds steady while frames are
            // measured.
            while (true)
            {
                yield return Wait.For(0.1f);
                Angle = 0;
                yield return Wait.Frame;
            }
        }
    }
}
