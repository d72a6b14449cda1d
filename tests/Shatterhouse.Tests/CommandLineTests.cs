/*
 * Checks how the game program answers its command line: which options, folders and scripts it
 * refuses, with what exit code and message, and how it ends when stopped. Bad option values go
 * straight to LaunchOptions.Parse; the other tests launch the built program through ProgramRun,
 * headless, with a null display. A run that ends by itself goes through ProgramRun.Start, while
 * one that must still be alive during the test goes through Begin and is ended with Terminate.
 * Tests share no state, since each makes its own temporary folders.
 */
using System.Diagnostics;
using Shatterhouse.Content;

namespace Shatterhouse.Tests;

/// <summary>The program's command line and the files it names, run as the player runs it: a real child process.</summary>
public class CommandLineTests
{
    private static string TempFolder() => Directory.CreateTempSubdirectory("shatterhouse-cli-").FullName;

    [Theory]
    [InlineData("--frames -5", "--frames needs a positive whole number, not \"-5\"")]
    [InlineData("--frames 0", "--frames needs a positive whole number, not \"0\"")]
    [InlineData("--seed x", "--seed needs a whole number of 0 or more, not \"x\"")]
    [InlineData("--seed -1", "--seed needs a whole number of 0 or more, not \"-1\"")]
    [InlineData("--headless --screenshot shot.png", "--screenshot needs the window: leave out --headless")]
    [InlineData("--window 300x200", "--window needs WIDTHxHEIGHT, at least 480x270, not \"300x200\"")]
    [InlineData("--window 1280", "--window needs WIDTHxHEIGHT, at least 480x270, not \"1280\"")]
    [InlineData("--window -800x600", "--window needs WIDTHxHEIGHT, at least 480x270, not \"-800x600\"")]
    [InlineData("--headless --window 800x600", "--window needs the window: leave out --headless")]
    [InlineData("--watch-scenes /no/such/folder", "--watch-scenes needs a folder of scene files; \"/no/such/folder\" is none")]
    public void BadOption_IsRefusedWithItsMessage(string line, string message)
    {
        // The case is split at single spaces, so "--frames -5" becomes two arguments and no value
        // in these cases may contain a space itself.
        var e = Assert.Throws<ArgumentException>(() => LaunchOptions.Parse(line.Split(' ')));
        Assert.Equal(message, e.Message);
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    public void EmptyDataDirectory_IsRefusedWithExitTwo_AndTouchesNoSave(string directory)
    {
        // XDG_DATA_HOME points the child at this new folder, so a fallback to the user's default
        // data location would leave an entry here and fail the last check instead of touching a
        // real save.
        var home = TempFolder();
        var run = ProgramRun.Start(new[] { "--headless", "--frames", "2", "--data-dir", directory }, null, environment: new() { ["XDG_DATA_HOME"] = home });
        Assert.Equal(ExitCodes.BadInput, run.ExitCode);
        Assert.Equal("--data-dir needs a directory, not an empty name", run.Errors.Trim());
        Assert.Empty(Directory.GetFileSystemEntries(home));
    }

    /// <summary>
    /// The first value is a path or a keyword: the test turns "fifo" and "large" into real files in
    /// its own folder and passes "/dev/zero" on unchanged.
    /// </summary>
    public static TheoryData<string, string> UnreadableScripts => new()
    {
        { "/dev/zero", "is not a regular file" },
        { "fifo", "is not a regular file" },
        { "large", $"is larger than {Launcher.MaxScriptBytes} bytes" },
    };

    [Theory]
    [MemberData(nameof(UnreadableScripts))]
    public void InputScriptThatIsNotASmallRegularFile_IsRefusedWithExitTwo(string script, string reason)
    {
        var folder = TempFolder();
        if (script == "fifo")
        {
            // A pipe with no writer makes a plain open for reading block, so the program has to
            // look at the kind of file before it reads.
            script = Path.Combine(folder, "script.fifo");
            using var mkfifo = Process.Start("mkfifo", script);
            mkfifo.WaitForExit();
        }
        else if (script == "large")
        {
            script = Path.Combine(folder, "large.txt");
            // One byte past the limit: MaxScriptBytes characters of one byte each, plus the
            // newline.
            File.WriteAllText(script, new string('#', Launcher.MaxScriptBytes) + "\n");
        }
        // Reading /dev/zero never reaches an end, so a program that tried would hang; after 60
        // seconds ProgramRun kills it and throws a TimeoutException.
        var run = ProgramRun.Start(new[] { "--headless", "--frames", "2", "--data-dir", folder, "--input-script", script }, null, TimeSpan.FromSeconds(60));
        Assert.Equal(ExitCodes.BadInput, run.ExitCode);
        // Single both demands exactly one non-empty error line and returns it, so a stack trace
        // would fail here.
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(reason, line);
    }

    [Fact]
    public void UnknownScene_IsRefusedWithTheSceneNames()
    {
        var run = ProgramRun.Start(new[] { "--headless", "--frames", "2", "--data-dir", TempFolder(), "--scene", "Level 99" }, null);
        Assert.Equal(ExitCodes.BadInput, run.ExitCode);
        Assert.StartsWith("Unknown scene \"Level 99\"", run.Errors);
        // The refusal must list names the player can use; these four are a sample, each expected
        // in quotes.
        foreach (var scene in new[] { ContentRegistry.FirstScene, "Level 1", "Level 6", "Floor_3" }) Assert.Contains($"\"{scene}\"", run.Errors);
    }

    [Fact]
    public void SecondProcessOnOneDataDirectory_SaysSoInOneLineAndExitsFour_WhileTheFirstPlaysOn()
    {
        var folder = TempFolder();
        // The frame count is large so that this process is still running while the second one
        // comes and goes; the using kills it if an assertion fails first.
        using var first = ProgramRun.Begin(new[] { "--headless", "--frames", "1000000", "--data-dir", folder, "--scene", "Floor_1" });
        // The second process may start only after this line, which shows the first is past
        // start-up; otherwise the two would race for the directory.
        first.WaitForOutput("Scene \"Floor_1\" loaded.");

        var second = ProgramRun.Start(new[] { "--headless", "--frames", "2", "--data-dir", folder, "--scene", "Floor_1" }, null);
        Assert.Equal(ExitCodes.DataDirectoryInUse, second.ExitCode);
        var line = Assert.Single(second.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("in use by another game process", line);
        Assert.DoesNotContain("loaded", second.Output);

        // Start has already waited for the second process to end, so this shows that its refusal
        // did not bring the first one down.
        Assert.False(first.Process.HasExited, "the first process keeps playing");
        var ended = first.Terminate();
        Assert.Equal(ExitCodes.Ok, ended.ExitCode);
        Assert.True(File.Exists(Path.Combine(folder, "settings.json")), "the first process wrote its settings as it stopped");
        // The same arguments that were refused above now succeed, which shows that the directory
        // is free again once its owner has ended.
        var third = ProgramRun.Start(new[] { "--headless", "--frames", "2", "--data-dir", folder, "--scene", "Floor_1" }, null);
        Assert.Equal(ExitCodes.Ok, third.ExitCode);
    }

    // Taken for free before, these let two processes play on one directory and write over each other's coins.
    [Theory]
    [InlineData("lock file is a directory")]
    [InlineData("lock file is a link to nowhere")]
    [InlineData("data directory is a file")]
    public void DataDirectoryWhoseLockCannotBeTaken_IsRefusedLikeOneInUse(string block)
    {
        var folder = TempFolder();
        // Differs from the folder only in the last case, where the path handed to the program is a
        // plain file inside it.
        var dataDirectory = folder;
        switch (block)
        {
            case "lock file is a directory":
                Directory.CreateDirectory(Path.Combine(folder, DataDirectoryLock.FileName));
                break;
            case "lock file is a link to nowhere":
                // The link's target lies in a folder that does not exist, so opening the lock file
                // through the link cannot create it either.
                File.CreateSymbolicLink(Path.Combine(folder, DataDirectoryLock.FileName), Path.Combine(folder, "gone", "lock"));
                break;
            default:
                dataDirectory = Path.Combine(folder, "file");
                File.WriteAllText(dataDirectory, "");
                break;
        }
        var run = ProgramRun.Start(new[] { "--headless", "--frames", "2", "--data-dir", dataDirectory, "--scene", "Floor_1" }, null);
        Assert.Equal(ExitCodes.DataDirectoryInUse, run.ExitCode);
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("cannot be locked", line);
        Assert.Contains("in use by another game process", line);
        Assert.DoesNotContain("loaded", run.Output);
        Assert.False(File.Exists(Path.Combine(folder, "settings.json")));
    }

    [Fact]
    public void FinalWriteThatFails_SaysSoInOneLineOnStandardError_AndExitsSix()
    {
        var folder = TempFolder();
        // A directory sitting where the settings file belongs makes the write fail, whatever
        // rights the test runs with.
        Directory.CreateDirectory(Path.Combine(folder, "settings.json"));
        var run = ProgramRun.Start(new[] { "--headless", "--frames", "5", "--data-dir", folder, "--scene", "Floor_1", "--dump-state" }, null);
        Assert.Equal(ExitCodes.ProgressNotSaved, run.ExitCode);
        var lines = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var notSaved = Assert.Single(lines, l => l.Contains("progress was not saved", StringComparison.Ordinal));
        // Other error lines may come before it, but the message about lost progress must be the
        // last thing the player reads.
        Assert.Equal(notSaved, lines[^1]);
        Assert.Contains("is a directory", notSaved);
        // The state dump is still printed as the last output line, so a failed save does not
        // swallow it.
        Assert.StartsWith("{", run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1]);
    }

    // The lock is taken before the game is built; a polite kill that comes right then, before the
    // first frame, still ends the run in order rather than the process on the spot.
    [Fact]
    public void PoliteKillWhileTheGameIsStillBeingBuilt_EndsTheRunInOrder()
    {
        // The moment being tested is short and depends on timing, so it is tried three times. Each
        // round needs a new folder, because a lock file left by an earlier round would end the
        // wait at once.
        for (var round = 0; round < 3; round++)
        {
            var folder = TempFolder();
            using var running = ProgramRun.Begin(new[] { "--headless", "--frames", "1000000", "--data-dir", folder, "--scene", "Floor_1" });
            var lockFile = Path.Combine(folder, DataDirectoryLock.FileName);
            // Polls every millisecond for the lock file, as waiting for the "loaded" line would be
            // too late. The wait also ends if the program exits or 60 seconds pass, and the
            // assertion below then reports it.
            var waited = Stopwatch.StartNew();
            while (!File.Exists(lockFile) && !running.Process.HasExited && waited.Elapsed < TimeSpan.FromSeconds(60)) Thread.Sleep(1);
            Assert.True(File.Exists(lockFile), "the program took its lock");
            var ended = running.Terminate();
            Assert.True(ended.ExitCode == ExitCodes.Ok, $"round {round}: exit {ended.ExitCode}, {ended.Errors}");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SceneStartInformationLines_ReachTheConsoleOnlyWithVerbose(bool verbose)
    {
        var arguments = new List<string> { "--headless", "--frames", "3", "--data-dir", TempFolder(), "--scene", "Floor_1" };
        if (verbose) arguments.Add("--verbose");
        var run = ProgramRun.Start(arguments, null);
        Assert.Equal(ExitCodes.Ok, run.ExitCode);
        // Trimmed entries let the checks below match whole lines, so a longer line that merely
        // contains "None" does not count.
        var lines = run.Output.Split('\n', StringSplitOptions.TrimEntries);
        // Comparing with the flag checks both directions: the line must be there with --verbose
        // and absent without it.
        Assert.Equal(verbose, lines.Contains("ANDROID"));
        Assert.Equal(verbose, lines.Contains("None"));
        Assert.Contains("Scene \"Floor_1\" loaded.", lines);
    }
}
