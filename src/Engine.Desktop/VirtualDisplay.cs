using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Shatterhouse.Engine.Desktop;

/// <summary>
/// An X display for window tests and the render benchmark on machines without one: the display in
/// DISPLAY when it answers, else a private Xvfb started on first use and stopped when this is
/// disposed or the process ends. Whoever needs a display holds one of these (the window tests share
/// one for their run, a benchmark makes its own); nothing of it is process-wide but the environment
/// variable it sets when asked to.
/// </summary>
public sealed partial class VirtualDisplay : IDisposable
{
    private readonly Lock gate = new();
    private string? display;
    private string? failure;
    private Process? server;

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNativeEnvironment(string name, string value, int overwrite);

    /// <summary>The display name to use, or null with the reason why there is none.</summary>
    public string? Get(out string reason)
    {
        lock (gate)
        {
            if (display == null && failure == null) Provide();
            reason = failure ?? "";
            return display;
        }
    }

    /// <summary>
    /// Makes the display the one this process's own window opens on, natively too (the window library
    /// reads the C environment, not .NET's copy); false with the reason when there is none.
    /// </summary>
    public bool UseInThisProcess(out string reason)
    {
        var name = Get(out reason);
        if (name == null) return false;
        Environment.SetEnvironmentVariable("DISPLAY", name);
        if (OperatingSystem.IsLinux()) SetNativeEnvironment("DISPLAY", name, 1);
        return true;
    }

    /// <summary>Stops the Xvfb started here, if any; a later <see cref="Get"/> provides afresh.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            Stop();
            if (server != null) AppDomain.CurrentDomain.ProcessExit -= StopOnExit;
            server?.Dispose();
            server = null;
            display = null;
            failure = null;
        }
    }

    private void Provide()
    {
        // A named display that does not answer is treated as none: the window library would crash on it.
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing) && DesktopWindow.DisplayAvailable(out _))
        {
            display = existing;
            return;
        }
        var binary = OperatingSystem.IsLinux() ? FindOnPath("Xvfb") : null;
        if (binary == null)
        {
            failure = "no display and no Xvfb binary (install it with: apt-get install -y xvfb)";
            return;
        }
        TryStart(binary);
        failure ??= display == null ? "Xvfb did not start" : null;
    }

    // The server picks a free display number itself and writes it to its output once it accepts
    // connections. Choosing a number here would race other runs on the same machine, which could
    // then stop each other's server in the middle of a screenshot. Without -noreset the server
    // resets whenever one client exits, and refuses the next one while it does.
    private void TryStart(string binary)
    {
        var process = Process.Start(new ProcessStartInfo(binary, new[] { "-displayfd", "1", "-noreset", "-screen", "0", "1920x1080x24", "-nolisten", "tcp" })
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
            AppDomain.CurrentDomain.ProcessExit += StopOnExit;
            return;
        }
        if (!process.HasExited) process.Kill();
        process.Dispose();
    }

    private void StopOnExit(object? sender, EventArgs e) => Stop();

    private void Stop()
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
