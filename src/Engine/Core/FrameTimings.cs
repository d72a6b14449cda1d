using System.Diagnostics;

namespace Shatterhouse.Engine;

/// <summary>
/// Real time spent in each phase of the last frame, measured by the frame loop itself, so that the
/// overlay and the benchmarks read the same figures.
/// </summary>
public sealed class FrameTimings
{
    private static readonly int PhaseCount = Enum.GetValues<FramePhase>().Length;
    private readonly double[] seconds = new double[PhaseCount];

    /// <summary>Seconds spent in a phase during the last frame.</summary>
    public double Seconds(FramePhase phase) => seconds[(int)phase];

    internal void Record(FramePhase phase, long startedTimestamp) =>
        seconds[(int)phase] = Stopwatch.GetElapsedTime(startedTimestamp).TotalSeconds;
}
