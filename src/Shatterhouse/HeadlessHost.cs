using Shatterhouse.Engine;

namespace Shatterhouse;

/// <summary>Runs the frame loop without a window, on a fixed frame duration.</summary>
internal static class HeadlessHost
{
    public const float FrameDuration = 1f / 60f;
    public const int DefaultFrames = 600;

    public static int Run(Runtime runtime, string scene, LaunchOptions options, ScriptedInput? script)
    {
        runtime.InputSource = script;
        runtime.Scenes.LoadNow(scene);
        var frames = options.Frames ?? DefaultFrames;
        for (var i = 0; i < frames; i++) runtime.Frame(FrameDuration);
        runtime.Shutdown();
        if (options.DumpState) Console.Out.WriteLine(StateDump.Capture(runtime).ToJsonString());
        return 0;
    }
}
