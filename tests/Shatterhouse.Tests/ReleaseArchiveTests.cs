/*
 * Runs the release script for linux-x64 into a temporary folder, unpacks the resulting archive and
 * plays ten headless frames from the unpacked copy. Script and game both go through one process
 * helper, which returns the exit code and the captured text, so a failed step shows its own output
 * in the assertion. The steps depend on each other: the script must succeed before the archive is
 * looked for, and the game starts only from the unpacked folder.
 */
using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;

namespace Shatterhouse.Tests;

/// <summary>
/// The release script's Linux archive, unpacked in an empty folder as a player would: the game starts
/// from it with no SDK on the path, and the players' README and the licence notices are beside it.
/// Publishing takes about half a minute.
/// </summary>
public class ReleaseArchiveTests
{
    [LinuxFact]
    public void LinuxArchive_UnpacksAndPlaysHeadless_WithTheReadmeAndTheNotices()
    {
        var root = RepositoryRoot();
        var folder = Directory.CreateTempSubdirectory("shatterhouse-release-").FullName;
        try
        {
            var release = Run(Path.Combine(root, "scripts", "release.sh"), new[] { Path.Combine(folder, "out"), "linux-x64" }, root, null);
            Assert.True(release.ExitCode == 0, release.Output);
            var version = typeof(LaunchOptions).Assembly.GetName().Version!;
            var name = $"Shatterhouse-{version.Major}.{version.Minor}.{version.Build}-linux-x64";
            var archive = Path.Combine(folder, "out", name + ".tar.gz");
            Assert.True(File.Exists(archive), $"no {archive}: {release.Output}");

            var unpacked = Path.Combine(folder, "player");
            Directory.CreateDirectory(unpacked);
            // The target folder is new and empty, so with overwriting off, extraction throws if
            // the archive holds the same file twice.
            using (var gzip = new GZipStream(File.OpenRead(archive), CompressionMode.Decompress))
                TarFile.ExtractToDirectory(gzip, unpacked, overwriteFiles: false);
            var game = Path.Combine(unpacked, name);
            Assert.Contains("Controls", File.ReadAllText(Path.Combine(game, "README.txt")));
            Assert.Contains("settings.json", File.ReadAllText(Path.Combine(game, "README.txt")));
            var notices = File.ReadAllText(Path.Combine(game, "NOTICES.txt"));
            foreach (var text in new[] { "raylib", "Raylib-cs", "Jitter2", "zlib License", "MIT License" }) Assert.Contains(text, notices);

            // No SDK and no shared runtime: the archive carries its own.
            var environment = new Dictionary<string, string?> { ["PATH"] = "/usr/bin:/bin", ["DOTNET_ROOT"] = null, ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };
            var play = Run(Path.Combine(game, "Shatterhouse"), new[] { "--headless", "--scene", "Level 1", "--frames", "10", "--data-dir", Path.Combine(folder, "save"), "--dump-state" },
                folder, environment);
            Assert.True(play.ExitCode == 0, play.Output);
            // The state dump has to be the last line; TrimEnd drops the final newline, which would
            // otherwise leave an empty last element.
            Assert.Contains("\"scene\":\"Level 1\"", play.Output.TrimEnd().Split('\n')[^1]);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The child inherits this process's environment, and the dictionary only amends it: a null
    /// value removes a variable, other values replace it, and a null dictionary changes nothing.
    /// </summary>
    private static (int ExitCode, string Output) Run(string file, string[] arguments, string directory, Dictionary<string, string?>? environment)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = directory };
        foreach (var a in arguments) info.ArgumentList.Add(a);
        foreach (var (key, value) in environment ?? new())
        {
            if (value == null) info.Environment.Remove(key);
            else info.Environment[key] = value;
        }
        using var process = Process.Start(info)!;
        // Both reads start before the wait, because a child that fills an unread pipe would block
        // and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(5)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{file} did not finish in five minutes");
        }
        // Standard error is appended after all of standard output, not interleaved, so a check on
        // the last line sees error text if there is any.
        return (process.ExitCode, output.Result + errors.Result);
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test binaries' folder until the solution file turns up; Parent is null
        // at the file system root, which ends the loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Shatterhouse.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("no repository above " + AppContext.BaseDirectory);
    }
}
