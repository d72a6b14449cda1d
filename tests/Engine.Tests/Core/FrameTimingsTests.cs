using System.Diagnostics;

namespace Shatterhouse.Engine.Tests.Core;

public class FrameTimingsTests
{
    /// <summary>Holds the thread for a known time in its physics-step hook and in a routine.</summary>
    private sealed class Busy : Component
    {
        public static void Spin(double milliseconds)
        {
            var until = Stopwatch.GetTimestamp() + (long)(milliseconds / 1000 * Stopwatch.Frequency);
            while (Stopwatch.GetTimestamp() < until) { }
        }

        protected override void OnStart() => StartRoutine(Wake());
        protected override void OnPhysicsStep() => Spin(3);

        private IEnumerator<Wait> Wake()
        {
            while (true)
            {
                yield return Wait.Frame;
                Spin(5);
            }
        }
    }

    // Only lower bounds: time spent in a phase can only be longer than the work put into it.
    [Fact]
    public void Timings_ChargeEachPhaseWithTheWorkDoneInIt()
    {
        using var world = new TestWorld();
        world.Load("Busy", scene => scene.Create("Busy").AddComponent<Busy>());
        world.Step(3, 0.02f);
        var timings = world.Runtime.Timings;
        Assert.InRange(timings.Seconds(FramePhase.Physics), 0.003, double.MaxValue);
        Assert.InRange(timings.Seconds(FramePhase.Routines), 0.005, double.MaxValue);
    }
}
