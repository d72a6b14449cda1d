/*
 * Turns the argument array into one object that the launcher and the hosts read. Parse walks the
 * arguments once, filling a field per option, then runs Check for the rules that join two options
 * or look at a value's meaning. A bad argument ends in an ArgumentException, whose message Program
 * prints before it exits with the bad-input status. A nullable field left null means that the
 * option was not given, and the code that reads it picks the default. After parsing, ResolveSeed
 * may still write to the object, to keep the seed it settled on.
 */
using System.Globalization;
using System.Security.Cryptography;

namespace Shatterhouse;

/// <summary>The program's command line.</summary>
internal sealed class LaunchOptions
{
    public string? Scene;
    public bool Headless;
    /// <summary>
    /// Null leaves the choice to the host: 600 frames headless, 30 for a screenshot, no limit in a
    /// plain window. With a screenshot this is both the frame that is saved and the last one
    /// played.
    /// </summary>
    public int? Frames;
    /// <summary>
    /// Null until given or resolved. ResolveSeed fills it in, so take the seed from that method and
    /// not from here.
    /// </summary>
    public int? Seed;
    public string? DataDir;
    public string? InputScript;
    public bool DumpState;
    public string? Screenshot;
    /// <summary>
    /// When set, the launcher writes the sounds and returns before it opens a data directory or
    /// builds a runtime.
    /// </summary>
    public string? ExportAudio;
    public bool Verbose;
    public bool NoAds;
    public string? FrameTimes;
    public string? WatchScenes;
    public bool DevelopmentScenes;
    /// <summary>
    /// A size given here also keeps the desktop host from loading or saving the remembered
    /// placement.
    /// </summary>
    public (int Width, int Height)? Window;
    public bool Help;

    /// <summary>A development run: the demo scenes are in the build beside the game's.</summary>
    public bool Development => DevelopmentScenes || WatchScenes != null;

    /// <summary>
    /// Written by hand: the defaults 600, 30 and 12345 and the exit statuses repeat constants
    /// declared elsewhere, so change both together.
    /// </summary>
    public const string Usage = """
        Shatterhouse: smash your way through the building.

        Usage: Shatterhouse [options]
          --scene NAME          start in the named scene
          --headless            run without a window, with a fixed frame duration of 1/60 s
          --frames N            stop after N frames (headless default 600)
          --seed N              seed of the random source; without it a headless run takes
                                12345 and a window launch draws a fresh one and prints it
          --data-dir DIR        where settings.json lives (also $SHATTERHOUSE_DATA_DIR)
          --input-script FILE   play timed input actions from a file
          --dump-state          print a JSON snapshot of the game as the last line
          --screenshot FILE     save a PNG of frame N (--frames, default 30) and exit; needs the window
          --export-audio DIR    write every sound and music track as a WAV file and exit
          --verbose             also print the game's per-scene information lines
          --no-ads              turn the advertising provider off: no advertisement ever loads
          --window WIDTHxHEIGHT the window's size for this run (the size it had last time otherwise)
          --frame-times FILE    write each frame's wall time in milliseconds to FILE at the end
          --watch-scenes DIR    development: rebuild the current scene from its file in DIR
                                (src/Content/Assets/Scenes) when the file changes, and on F5
          --development         development: also build the demo scenes ("Demo", "Render Demo",
                                "Physics Demo"); --watch-scenes implies it
          --help                show this text

        Exit status: 0 done, 1 the run failed, 2 a bad option or input script, 3 no display,
        4 the data directory is in use by another game process or cannot be locked,
        5 frames kept failing, 6 the progress could not be saved as the run ended.
        """;

    /// <summary>The seed a headless run takes when none is given, so that a script plays the same every time.</summary>
    public const int HeadlessSeed = 12345;

    /// <summary>
    /// The seed of this run: the one given, else the headless one, else (a window launch) one drawn
    /// fresh, so that each launch plays differently; drawn once, then kept.
    /// </summary>
    public int ResolveSeed() => Seed ??= Headless ? HeadlessSeed : RandomNumberGenerator.GetInt32(int.MaxValue);

    /// <summary>Parses the arguments; throws <see cref="ArgumentException"/> with a message for the user.</summary>
    public static LaunchOptions Parse(string[] args)
    {
        var o = new LaunchOptions();
        for (var i = 0; i < args.Length; i++)
        {
            // Moves i onto the value, so that the loop's own step then goes past it. What it takes
            // is not looked at: "--scene --headless" asks for a scene named "--headless". When
            // nothing follows, i has not moved and args[i] still names the option.
            string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            int Number(int least, string kind)
            {
                // Kept before Value moves i, or the message would name the value instead of the
                // option.
                var name = args[i];
                var text = Value();
                // A minus sign gets through the parse and is caught by the lower bound: "--frames
                // -3" gives -3, which is below 1. A number too large for an int fails the parse
                // and ends in the same message.
                return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= least
                    ? n
                    : throw new ArgumentException($"{name} needs {kind}, not \"{text}\"");
            }
            // The switch reads args[i] once, so a case is free to move i. An option given twice
            // keeps its last value.
            switch (args[i])
            {
                case "--scene": o.Scene = Value(); break;
                case "--headless": o.Headless = true; break;
                case "--frames": o.Frames = Number(1, "a positive whole number"); break;
                case "--seed": o.Seed = Number(0, "a whole number of 0 or more"); break;
                case "--data-dir": o.DataDir = Value(); break;
                case "--input-script": o.InputScript = Value(); break;
                case "--dump-state": o.DumpState = true; break;
                case "--screenshot": o.Screenshot = Value(); break;
                case "--export-audio": o.ExportAudio = Value(); break;
                case "--verbose": o.Verbose = true; break;
                case "--no-ads": o.NoAds = true; break;
                case "--frame-times": o.FrameTimes = Value(); break;
                case "--watch-scenes": o.WatchScenes = Value(); break;
                case "--development": o.DevelopmentScenes = true; break;
                // Arguments are evaluated left to right: args[i] is read as "--window" before
                // Value moves i.
                case "--window": o.Window = Size(args[i], Value()); break;
                case "--help" or "-h": o.Help = true; break;
                default: throw new ArgumentException($"unknown option \"{args[i]}\" (see --help)");
            }
        }
        // Waits for the whole loop, so that the order of the options does not matter.
        o.Check();
        return o;
    }

    // The smallest window the HUD is laid out for; the largest any display is likely to hold.
    public const int MinWindowWidth = Engine.Desktop.WindowPlacement.MinWidth, MinWindowHeight = Engine.Desktop.WindowPlacement.MinHeight, MaxWindowSide = 16384;

    /// <summary>
    /// Splits at the first x, in either case: "1280x720" has it at index 4, which leaves "1280" and
    /// "720". An index of 0 or -1 means no width or no x. NumberStyles.None takes digits only, so
    /// signs and spaces are refused, and "1280x720x2" fails on its second half.
    /// </summary>
    private static (int, int) Size(string name, string text)
    {
        var x = text.IndexOf('x', StringComparison.OrdinalIgnoreCase);
        if (x > 0
            && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width >= MinWindowWidth && height >= MinWindowHeight && width <= MaxWindowSide && height <= MaxWindowSide)
            return (width, height);
        throw new ArgumentException($"{name} needs WIDTHxHEIGHT, at least {MinWindowWidth}x{MinWindowHeight}, not \"{text}\"");
    }

    private void Check()
    {
        // An empty directory would fall back to the player's real save, the one place a test run must not touch.
        if (DataDir != null && DataDir.Trim().Length == 0) throw new ArgumentException("--data-dir needs a directory, not an empty name");
        if (Screenshot != null && Headless) throw new ArgumentException("--screenshot needs the window: leave out --headless");
        if (WatchScenes != null && !Directory.Exists(WatchScenes)) throw new ArgumentException($"--watch-scenes needs a folder of scene files; \"{WatchScenes}\" is none");
        if (Window != null && Headless) throw new ArgumentException("--window needs the window: leave out --headless");
    }
}
