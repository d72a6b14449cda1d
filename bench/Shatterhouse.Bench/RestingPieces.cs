namespace Shatterhouse.Bench;

/// <summary>
/// A level holding 300 pieces at rest: its breakables are broken at once and left for six seconds, so
/// that the pieces have landed, the breaks' pop-ups, coins and sparks are gone and none of the pieces
/// has yet reached the age at which it may vanish; then the mean frame over two seconds. Returns the
/// pieces lost.
/// </summary>
internal static class RestingPieces
{
    private const int Pieces = 300;
    private const int SettleFrames = 6 * 60;
    private const int Frames = 2 * 60;

    public static int Report(BenchContext context, string data)
    {
        Directory.CreateDirectory(data);
        var level = new SmashBurst(data, SmashLevel.Holding(Pieces), 10, new Vector2(3f));
        level.Break(1, within: 1);
        level.Step(SettleFrames);
        var (live, resting) = level.Loose;
        context.Report("resting-pieces-live", live, "");
        context.Report("resting-pieces-asleep", resting, "");
        var times = level.Measure(Frames);
        context.Report("resting-pieces-300-frame-ms", times.MeanMs, "ms");
        context.Report("resting-pieces-300-frame-cpu-ms", times.MeanCpuMs, "ms");
        return level.Lost;
    }
}
