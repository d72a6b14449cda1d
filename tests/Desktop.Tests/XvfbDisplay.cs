using System.Diagnostics;

namespace Shatterhouse.Desktop.Tests;

/// <summary>
/// The X display the window tests draw on: the one in DISPLAY, else a private Xvfb started once for
/// the test run and stopped when the process exits.
/// </summary>
internal static class XvfbDisplay
{
    private static readonly object Gate = new();
    private static string? display;
    private static string? failure;
    private static Process? server;

    /// <summary>The display name to use, or null with a reason why window tests cannot run.</summary>
    public static string? Get(out string reason)
    {
        lock (Gate)
        {
            if (display == null && failure == null) Provide();
            reason = failure ?? "";
            return display;
        }
    }

    private static void Provide()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            display = existing;
            return;
        }
        var binary = FindOnPath("Xvfb");
        if (binary == null)
        {
            failure = "no display and no Xvfb binary (install it with: apt-get install -y xvfb)";
            return;
        }
        TryStart(binary);
        failure ??= display == null ? "Xvfb did not start" : null;
    }

    // The server picks a free display number itself and writes it to its output once it accepts
    // connections. Choosing a number here would race other test runs on the same machine, which
    // could then stop each other's server in the middle of a screenshot. Without -noreset the server
    // resets whenever one test's program exits, and refuses the next one while it does.
    private static void TryStart(string binary)
    {
        var process = Process.Start(new ProcessStartInfo(binary, new[] { "-displayfd", "1", "-noreset", "-screen", "0", "1280x720x24", "-nolisten", "tcp" })
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        });
        if (process == null) return;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var line = process.StandardOutput.ReadLineAsync();
        if (line.Wait(TimeSpan.FromSeconds(10)) && int.TryParse(line.Result, out var n) && !process.HasExited)
        {
            server = process;
            display = $":{n}";
            AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop();
            return;
        }
        if (!process.HasExited) process.Kill();
        process.Dispose();
    }

    private static void Stop()
    {
        try
        {
            if (server is { HasExited: false }) server.Kill();
        }
        catch (InvalidOperationException) { }
    }

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(dir, name);
            if (dir.Length > 0 && File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
