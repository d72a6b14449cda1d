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
        for (var n = 90; n < 130 && display == null; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            TryStart(binary, n);
        }
        failure ??= display == null ? "Xvfb did not start on any display from :90 to :129" : null;
    }

    private static void TryStart(string binary, int n)
    {
        var process = Process.Start(new ProcessStartInfo(binary, new[] { $":{n}", "-screen", "0", "1280x720x24", "-nolisten", "tcp" })
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        });
        if (process == null) return;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (DateTime.UtcNow < deadline && !process.HasExited)
        {
            if (File.Exists($"/tmp/.X11-unix/X{n}"))
            {
                server = process;
                display = $":{n}";
                AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop();
                return;
            }
            Thread.Sleep(50);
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
