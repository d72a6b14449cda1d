using Shatterhouse.Content;
using Shatterhouse.Engine;

namespace Shatterhouse;

/// <summary>Builds the runtime from the options, registers the content and hands it to a host.</summary>
internal static class Launcher
{
    public static int Run(LaunchOptions options)
    {
        if (options.ExportAudio != null) return ExportAudio(options.ExportAudio);
        var log = new Log();
        log.AddSink(new ConsoleLogSink());
        var runtime = CreateRuntime(options, log);
        ContentRegistry.Register(runtime);
        ConfigureAds(runtime, options);
        var scene = options.Scene ?? ContentRegistry.FirstScene;
        if (runtime.Scenes.IndexOf(scene) < 0)
        {
            Console.Error.WriteLine($"Unknown scene \"{scene}\".");
            return 2;
        }
        ScriptedInput? script = null;
        if (options.InputScript != null)
        {
            try
            {
                script = new ScriptedInput(InputScript.Parse(File.ReadAllText(options.InputScript)));
            }
            catch (Exception e) when (e is InputScriptException or IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"{options.InputScript}: {e.Message}");
                return 2;
            }
        }
        return options.Headless
            ? HeadlessHost.Run(runtime, scene, options, script)
            : DesktopHost.Run(runtime, scene, options, script);
    }

    // Needs no runtime and no window: the clips are pure functions of their recipes.
    private static int ExportAudio(string directory)
    {
        try
        {
            AudioExport.WriteAll(directory, Console.Out);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{directory}: {e.Message}");
            return 2;
        }
    }

    /// <summary>--no-ads puts in the provider that never loads, so every advertising step takes its no-advertisement way.</summary>
    public static void ConfigureAds(Runtime runtime, LaunchOptions options)
    {
        if (options.NoAds) runtime.System<AdService>().Provider = new NoAdProvider();
    }

    public static Runtime CreateRuntime(LaunchOptions options, Log log) => new(new RuntimeOptions
    {
        DataDirectory = SettingsStore.ResolveDataDirectory(options.DataDir),
        Seed = options.Seed,
        Log = log,
    });
}
