using System.Diagnostics;
using System.Runtime.InteropServices;
using Shatterhouse.Engine.Desktop;

namespace Shatterhouse.Bench;

/// <summary>
/// Finds an X display for the render benchmark: DISPLAY when set, else a private Xvfb whose name is
/// put into the native environment (where the window library reads it) and which stops with us.
/// </summary>
internal static partial class RenderDisplay
{
    private static Process? server;

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNativeEnvironment(string name, string value, int overwrite);

    /// <summary>True when a display is there or was started; otherwise the reason.</summary>
    public static bool Ensure(out string reason)
    {
        reason = "";
        // A named display that does not answer is treated as none: the window library would crash on it.
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && DesktopWindow.DisplayAvailable(out _)) return true;
        if (!OperatingSystem.IsLinux())
        {
            reason = "no display";
            return false;
        }
        var binary = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Select(d => Path.Combine(d, "Xvfb")).FirstOrDefault(File.Exists);
        if (binary == null)
        {
            reason = "no display and no Xvfb";
            return false;
        }
        if (Start(binary)) return true;
        reason = "Xvfb did not start";
        return false;
    }

    // The server picks a free display number and writes it out once it accepts connections, so
    // runs on the same machine cannot end up sharing (and stopping) one server.
    private static bool Start(string binary)
    {
        var process = Process.Start(new ProcessStartInfo(binary, new[] { "-displayfd", "1", "-noreset", "-screen", "0", "1920x1080x24", "-nolisten", "tcp" })
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        });
        if (process == null) return false;
        process.BeginErrorReadLine();
        var line = process.StandardOutput.ReadLineAsync();
        if (line.Wait(TimeSpan.FromSeconds(10)) && int.TryParse(line.Result, out var n) && !process.HasExited)
        {
            server = process;
            Environment.SetEnvironmentVariable("DISPLAY", $":{n}");
            SetNativeEnvironment("DISPLAY", $":{n}", 1);
            return true;
        }
        if (!process.HasExited) process.Kill();
        return false;
    }

    /// <summary>Stops the Xvfb this benchmark started, if any.</summary>
    public static void Release()
    {
        if (server is { HasExited: false }) server.Kill();
        server = null;
    }
}
