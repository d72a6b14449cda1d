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
        for (var n = 140; n < 170; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            if (Start(binary, n)) return true;
        }
        reason = "Xvfb did not start";
        return false;
    }

    private static bool Start(string binary, int n)
    {
        var process = Process.Start(new ProcessStartInfo(binary, new[] { $":{n}", "-screen", "0", "1280x720x24", "-nolisten", "tcp" })
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        });
        if (process == null) return false;
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (DateTime.UtcNow < deadline && !process.HasExited)
        {
            if (File.Exists($"/tmp/.X11-unix/X{n}"))
            {
                server = process;
                Environment.SetEnvironmentVariable("DISPLAY", $":{n}");
                SetNativeEnvironment("DISPLAY", $":{n}", 1);
                return true;
            }
            Thread.Sleep(50);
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
