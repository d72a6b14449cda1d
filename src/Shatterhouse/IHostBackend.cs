namespace Shatterhouse;

/// <summary>
/// What a host adds to the one frame loop: its clock, its devices and whether it draws. The window
/// and the headless run are two backends of <see cref="HostLoop"/>, so both end the same way.
/// </summary>
internal interface IHostBackend : IDisposable
{
    /// <summary>The frame on which the run ends by itself, or null to run until closed.</summary>
    int? FrameLimit { get; }

    /// <summary>True once the player closed the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Connects input (and output) to the runtime before the first scene loads.</summary>
    void Start(Runtime runtime);

    /// <summary>Reads the clock and the devices; returns the duration to give the next frame.</summary>
    float BeginFrame(Runtime runtime);

    /// <summary>Draws the frame that just ran; an exit code ends the run, null carries on.</summary>
    int? EndFrame(Runtime runtime, int frame);
}
