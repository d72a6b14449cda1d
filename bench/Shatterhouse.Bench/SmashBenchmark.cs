using Shatterhouse.Game.Progress;

namespace Shatterhouse.Bench;

/// <summary>
/// Bursts of breaking: 60 breakables, then 240, all broken within one second. Each break holds the
/// game still for a moment, so blows that quick keep it held until the last, and then every piece flies
/// at once, lands and comes to rest among the coins, pop-ups and sparks of the breaks. Each burst is
/// timed from the first blow until two seconds after the last; its worst frame is the figure held to a
/// target.
/// After the 60 the bytes of a frame once everything has played out; then a level holding 300 resting
/// pieces. No piece may leave the room in any of them.
/// </summary>
public sealed class SmashBenchmark : IBenchmark
{
    private const int BurstFrames = 3 * 60;

    // Pop-ups, sparks, coins and the emptied breakables are gone 3 s after their break.
    private const int PlayedOut = 150;

    public string Name => "smash";

    public void Run(BenchContext context)
    {
        WarmUp(context.Quick);
        var data = Directory.CreateTempSubdirectory("shatterhouse-bench-").FullName;
        var lost = Sixty(context, data + "/60") + TwoHundredForty(context, data + "/240");
        lost += RestingPieces.Report(context, data + "/resting");
        context.Report("pieces-lost", lost, "");
        LevelFigures.Report(context);
        try
        {
            Directory.Delete(data, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }

    private static int Sixty(BenchContext context, string data)
    {
        Directory.CreateDirectory(data);
        var burst = new SmashBurst(data, SmashLevel.Busy(60), 10, new Vector2(3f));
        context.Report("smash-burst-60-pieces", burst.Pieces, "");
        var times = burst.Break(BurstFrames);
        ReportBurst(context, "smash-burst-60", times);
        context.Report("smash-frame-hooks-ms", times.MedianHooksMs, "ms");
        context.Report("smash-frame-bytes-per-frame", times.BytesPerFrame, "B");

        burst.Step(PlayedOut);
        // The breaks' coins fly to the counter one at a time, each broken thing's a few tenths of a
        // second apart, for some seconds after the pieces have come to rest; each coin credited saves
        // the player's data. Those frames are counted apart, and the level is settled once they end.
        var payout = burst.MeasureWhile(() => burst.CoinsInFlight > 0, 60 * 60);
        context.Report("smash-payout-frames", payout.Count, "");
        context.Report("smash-payout-frame-bytes-per-frame", payout.BytesPerFrame, "B");
        var settled = burst.Measure(context.Quick ? 60 : 240);
        context.Report("smash-settled-frame-bytes-per-frame", settled.BytesPerFrame, "B");
        context.Report("smash-score", ScoreManager.Of(burst.Runtime)!.score, "");
        context.Report("smash-coins", ScoreManager.Of(burst.Runtime)!.CurrentLevelCoins, "");
        return burst.Lost;
    }

    // Sixteen columns 2.4 m apart and fifteen rows 2 m apart fill the floor from wall to wall.
    private static int TwoHundredForty(BenchContext context, string data)
    {
        Directory.CreateDirectory(data);
        var burst = new SmashBurst(data, SmashLevel.Busy(240), 16, new Vector2(2.4f, 2f));
        context.Report("smash-burst-240-pieces", burst.Pieces, "");
        ReportBurst(context, "smash-burst-240", burst.Break(BurstFrames));
        return burst.Lost;
    }

    private static void ReportBurst(BenchContext context, string name, FrameTimes times)
    {
        context.Report(name + "-max-ms", times.MaxMs, "ms");
        context.Report(name + "-max-cpu-ms", times.MaxCpuMs, "ms");
        context.Report(name + "-median-ms", times.MedianMs, "ms");
        context.Report(name + "-physics-max-ms", times.MaxPhysicsMs, "ms");
        context.Report(name + "-physics-median-ms", times.MedianPhysicsMs, "ms");
    }

    // The measured bursts must not be the first in the process, so a burst of its own runs first, for
    // a while, to get the code optimised: through its whole window, as the breaks hold the game still
    // and the pieces only fly, land and settle after the last of them, and then on.
    private static void WarmUp(bool quick)
    {
        var burst = new SmashBurst(data: null, SmashLevel.Busy(60), 10, new Vector2(3f));
        burst.Break(BurstFrames);
        BenchContext.WarmUp(() => burst.Step(1), quick);
    }
}
