/*
 * Checks that the current runtime is kept per thread: creating a runtime binds it to the creating
 * thread, and running a frame binds that frame's runtime only until the frame ends. Results from a
 * second thread are carried out through captured locals, which are read only after Join.
 */
namespace Shatterhouse.Engine.Tests.Core;

public class ThreadBindingTests
{
    /// <summary>Notes which runtime the thread is bound to while its own frame hook runs.</summary>
    private sealed class BindingProbe : Component
    {
        public Runtime? SeenInFrame;

        protected override void OnFrame() => SeenInFrame = Runtime.OfThisThread;
    }

    [Fact]
    public void RuntimesOnTwoThreads_EachSeeOnlyTheirOwn()
    {
        Runtime? seenThere = null;
        Runtime? createdThere = null;
        using var here = new TestWorld();
        var other = new Thread(() =>
        {
            using var there = new TestWorld();
            createdThere = there.Runtime;
            seenThere = Runtime.OfThisThread;
        });
        other.Start();
        other.Join();

        Assert.Same(createdThere, seenThere);
        Assert.Same(here.Runtime, Runtime.OfThisThread);
    }

    [Fact]
    public void FrameOfAnotherRuntime_BindsItForTheFrame_ThenRestoresTheThreadsOwn()
    {
        using var first = new TestWorld();
        using var second = new TestWorld();
        BindingProbe probe = null!;
        first.Load("Probe", scene => probe = scene.Create("Probe").AddComponent<BindingProbe>());
        // Makes the binding explicit, so the runtime about to be stepped is certainly not the one
        // the thread holds.
        second.Runtime.BindToThread();

        first.Step();

        // The probe's hook ran inside the frame and saw its own runtime; the next line checks that
        // the earlier binding came back afterwards.
        Assert.Same(first.Runtime, probe.SeenInFrame);
        Assert.Same(second.Runtime, Runtime.OfThisThread);
    }

    [Fact]
    public void ThreadWithNoRuntime_IsToldSoInsteadOfReachingAnother()
    {
        using var here = new TestWorld();
        Exception? thrown = null;
        // Recording the exception keeps it from escaping the thread, where it would end the test
        // process.
        var other = new Thread(() => thrown = Record.Exception(() => Runtime.OfThisThread));
        other.Start();
        other.Join();
        Assert.IsType<InvalidOperationException>(thrown);
    }
}
