namespace Shatterhouse;

/// <summary>The host without a window: a fixed frame duration, input from a script or none, nothing drawn.</summary>
internal sealed class HeadlessHost : IHostBackend
{
    public const float FrameDuration = 1f / 60f;
    public const int DefaultFrames = 600;

    private readonly ScriptedInput? script;

    public HeadlessHost(LaunchOptions options, ScriptedInput? script)
    {
        this.script = script;
        FrameLimit = options.Frames ?? DefaultFrames;
    }

    public int? FrameLimit { get; }

    public bool CloseRequested => false;

    public void Start(Runtime runtime) => runtime.InputSource = script;

    public float BeginFrame(Runtime runtime) => FrameDuration;

    public int? EndFrame(Runtime runtime, int frame) => null;

    public void Dispose()
    {
    }
}
