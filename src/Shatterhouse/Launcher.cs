/*
 * Carries a parsed command line through to an exit status. Run either exports the audio and
 * returns, or prepares a game in a fixed order: input script, data directory lock, log and seed,
 * runtime, content, start scene, host. Each step that can be refused prints its reason on standard
 * error and returns its own status, before any frame is played. HostLoop then plays the run and
 * disposes the backend it was given, while Run's using declarations release the runtime and the
 * lock.
 */
using Shatterhouse.Content;

namespace Shatterhouse;

/// <summary>Builds the runtime from the options, registers the content and hands it to a host.</summary>
internal static class Launcher
{
    /// <summary>An input script larger than this is refused: a whole playthrough takes a few kilobytes.</summary>
    public const int MaxScriptBytes = 1 << 20;

    /// <summary>Plays the run the options describe; <paramref name="stop"/> catches the signals that end it.</summary>
    public static int Run(LaunchOptions options, StopSignals stop)
    {
        if (options.ExportAudio != null) return ExportAudio(options.ExportAudio);
        ContentWarmup.Start();
        ScriptedInput? script = null;
        // Read before the lock is taken and the runtime is built, so a bad script is refused
        // without either.
        if (options.InputScript != null && !TryReadScript(options.InputScript, out script)) return ExitCodes.BadInput;
        var dataDirectory = SettingsStore.ResolveDataDirectory(options.DataDir);
        // Declared before the runtime, and therefore disposed after it: the directory stays locked
        // until the runtime is gone.
        using var dataLock = DataDirectoryLock.TryAcquire(dataDirectory, out var refusal);
        if (dataLock == null)
        {
            Console.Error.WriteLine($"Shatterhouse: the data directory {dataDirectory} {refusal}.");
            return ExitCodes.DataDirectoryInUse;
        }
        var log = CreateLog(options);
        // Stores the seed in the options, so that CreateRuntime's own call gets the number logged
        // here and not a second draw.
        var seed = options.ResolveSeed();
        if (!options.Headless) log.Info($"Seed {seed} (--seed {seed} draws the same again).");
        using var runtime = CreateRuntime(options, log);
        // The scenes must be registered before the lookup below, or a demo scene named with
        // --scene would be reported as unknown.
        ContentRegistry.Register(runtime);
        if (options.Development) ContentRegistry.RegisterDemoScenes(runtime);
        if (options.WatchScenes != null) ContentRegistry.WatchSceneFiles(runtime, options.WatchScenes);
        ConfigureAds(runtime, options);
        var scene = options.Scene ?? ContentRegistry.StartScene(runtime.Settings);
        if (runtime.Scenes.IndexOf(scene) < 0)
        {
            Console.Error.WriteLine($"Unknown scene \"{scene}\"; the scenes are {SceneNames(runtime)}.");
            return ExitCodes.BadInput;
        }
        // Returns before the window is tried, so a headless run needs no display.
        if (options.Headless) return HostLoop.Run(runtime, scene, options, new HeadlessHost(options, script), stop);
        var window = DesktopHost.Open(options, script, dataDirectory, log, out var reason);
        if (window == null)
        {
            Console.Error.WriteLine($"Shatterhouse: {reason}; run with --headless to play without a window.");
            return ExitCodes.NoDisplay;
        }
        return HostLoop.Run(runtime, scene, options, window, stop);
    }

    /// <summary>
    /// On failure script stays null and the reason has already been printed with the path.
    /// Exceptions of other kinds pass through to the caller.
    /// </summary>
    private static bool TryReadScript(string path, out ScriptedInput? script)
    {
        script = null;
        try
        {
            script = new ScriptedInput(InputScript.Parse(RegularFile.ReadAllText(path, MaxScriptBytes)));
            return true;
        }
        catch (Exception e) when (e is InputScriptException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{path}: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Without --verbose the console sink is wrapped in the filter; with it, the log writes to the
    /// sink directly.
    /// </summary>
    private static Log CreateLog(LaunchOptions options)
    {
        var log = new Log();
        var console = new ConsoleLogSink();
        log.AddSink(options.Verbose ? console : new ConsoleChatterFilter(console));
        return log;
    }

    /// <summary>
    /// Lists the names in index order, quoted because some contain spaces: "Demo", "Render Demo".
    /// </summary>
    private static string SceneNames(Runtime runtime)
    {
        var names = new string[runtime.Scenes.Count];
        for (var i = 0; i < names.Length; i++) names[i] = $"\"{runtime.Scenes.NameOf(i)}\"";
        return string.Join(", ", names);
    }

    // Needs no runtime and no window: the clips are pure functions of their recipes.
    private static int ExportAudio(string directory)
    {
        // A failed write returns the bad-input status, since the directory came from the command
        // line.
        try
        {
            AudioExport.WriteAll(directory, Console.Out);
            return ExitCodes.Ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{directory}: {e.Message}");
            return ExitCodes.BadInput;
        }
    }

    /// <summary>--no-ads puts in the provider that never loads, so every advertising step takes its no-advertisement way.</summary>
    public static void ConfigureAds(Runtime runtime, LaunchOptions options)
    {
        // Must run before the first scene is loaded for the whole run to see it; without the
        // option the provider is left as it is.
        if (options.NoAds) AdService.Of(runtime).Provider = new NoAdProvider();
    }

    /// <summary>
    /// Takes no lock itself: Run holds the one for the same resolved directory before calling this.
    /// </summary>
    public static Runtime CreateRuntime(LaunchOptions options, Log log) => new(new RuntimeOptions
    {
        DataDirectory = SettingsStore.ResolveDataDirectory(options.DataDir),
        Seed = options.ResolveSeed(),
        Log = log,
    });
}
