using Shatterhouse.Game.Frontend;
using Shatterhouse.Game.Progress;

namespace Shatterhouse.Bench;

/// <summary>
/// The lobby's roulette spinning with a strip of 50 slots (one spin) against one of 5,000 (a hundred
/// spins' worth): whole frames of the floor, alternated in one run. The strip lays out, draws and
/// probes only the slots near its window; what still grows with the strip is the engine marking every
/// slot's transform moved when the strip moves.
/// </summary>
public sealed class RouletteBenchmark : IBenchmark
{
    private const float Frame = 1f / 60f;

    public string Name => "roulette";

    // Both floors live side by side in one process; the rounds alternate between them.
    public void Run(BenchContext context)
    {
        using var shortStrip = new Spinning(1);
        using var longStrip = new Spinning(100);
        var samples = context.Quick ? 120 : 600;
        double shortSeconds = 0, longSeconds = 0;
        for (var round = 0; round < 4; round++)
        {
            shortSeconds += shortStrip.FrameSeconds(samples / 4, context.Quick);
            longSeconds += longStrip.FrameSeconds(samples / 4, context.Quick);
        }
        context.Report("roulette-slots-short", shortStrip.Slots, "");
        context.Report("roulette-slots-long", longStrip.Slots, "");
        context.Report("roulette-frame-ms-50-slots", shortSeconds / 4 * 1e3, "ms");
        context.Report("roulette-frame-ms-5000-slots", longSeconds / 4 * 1e3, "ms");
        context.Report("roulette-long-short-ratio", longSeconds / shortSeconds, "x");
        context.Report("roulette-frame-bytes-5000-slots", longStrip.BytesPerFrame(), "B");
        context.Report("roulette-boxes-probed-5000-slots", longStrip.Boxes, "");
    }

    // A runtime of its own on the first floor, the roulette open and spinning after `spins` launches.
    private sealed class Spinning : IDisposable
    {
        private readonly string data = Directory.CreateTempSubdirectory("shatterhouse-bench-").FullName;
        private readonly Runtime runtime;
        private readonly WeaponShopPanel shop;

        public Spinning(int spins)
        {
            runtime = new Runtime(new RuntimeOptions { Log = new Log(), DataDirectory = data });
            Content.ContentRegistry.Register(runtime);
            runtime.Input.ScreenSize = new System.Numerics.Vector2(1280, 720);
            runtime.Settings.SetInt("Coins", 100 * spins);
            runtime.Scenes.LoadNow("Floor_1");
            runtime.Frame(Frame);
            UIManager.Of(runtime)!.ShowWeaponShopPanel();
            runtime.Frame(Frame);
            shop = UIManager.Of(runtime)!.weaponShopPanel!.GetComponent<WeaponShopPanel>()!;
            for (var i = 0; i < spins; i++) shop.Launch();
            for (var i = 0; i < 10; i++) runtime.Frame(Frame);
        }

        public int Slots => shop.scrollPanel!.Transform.ChildCount;

        public int Boxes => runtime.System<Physics2D>().Count;

        public double FrameSeconds(int samples, bool quick) => BenchContext.MedianSeconds(SpinFrame, samples, quick);

        public double BytesPerFrame() => BenchContext.BytesPerCall(SpinFrame, 120);

        // The speed is held at its start so that every sample is a frame of a running spin, and the
        // strip goes back to its first slots before it runs out of them.
        private void SpinFrame()
        {
            shop.scrollSpeed = shop.initialScrollSpeed;
            var strip = shop.scrollPanel!.Transform;
            if (strip.LocalPosition.X < -(Slots - 10) * Pitch) strip.LocalPosition = System.Numerics.Vector3.Zero;
            runtime.Frame(Frame);
        }

        private static float Pitch => Content.Templates.SlotTemplates.CellSize.X + Content.Templates.SlotTemplates.Spacing;

        public void Dispose()
        {
            runtime.Dispose();
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
