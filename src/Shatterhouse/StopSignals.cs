using System.Runtime.InteropServices;

namespace Shatterhouse;

/// <summary>
/// Ctrl+C in the terminal and a polite kill, caught from the first line of the program on: one that
/// arrives while the game is still being built is kept, and the frame loop ends the run in order as
/// soon as it starts, so no moment of the start lets a signal end the process without its settings.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration interrupt;
    private readonly PosixSignalRegistration terminate;

    // Set from a signal handler's thread, read by the frame loop.
    private volatile bool requested;

    private StopSignals()
    {
        interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Request);
        terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Request);
    }

    public static StopSignals Install() => new();

    public bool Requested => requested;

    private void Request(PosixSignalContext context)
    {
        context.Cancel = true;
        requested = true;
    }

    public void Dispose()
    {
        interrupt.Dispose();
        terminate.Dispose();
    }
}
