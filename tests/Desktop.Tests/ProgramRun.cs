/*
 * Launches the game under the dotnet host with the given arguments and display, waits for it to
 * end, and returns its exit code together with the text of both output streams.
 */
using System.Diagnostics;

namespace Shatterhouse.Desktop.Tests;

/// <summary>Runs the game program (built next to the tests) as a child process and collects what it printed.</summary>
internal sealed class ProgramRun
{
    public int ExitCode { get; private init; }
    public string Output { get; private init; } = "";
    public string Errors { get; private init; } = "";

    public static ProgramRun Start(IEnumerable<string> arguments, string? display, TimeSpan? timeout = null)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Shatterhouse.dll");
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        info.ArgumentList.Add("exec");
        info.ArgumentList.Add(program);
        foreach (var a in arguments) info.ArgumentList.Add(a);
        // The child inherits this process's environment, so a null display has to remove DISPLAY
        // rather than merely leave it unset here.
        info.Environment.Remove("WAYLAND_DISPLAY");
        if (display == null) info.Environment.Remove("DISPLAY");
        else info.Environment["DISPLAY"] = display;
        using var process = Process.Start(info)!;
        // Both pipes are drained while the child runs; if one filled up unread, the child would
        // block on writing and not exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout ?? TimeSpan.FromSeconds(90)))
        {
            // Children of the program go too, so a hung run leaves no process behind.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the program did not finish in time");
        }
        return new ProgramRun { ExitCode = process.ExitCode, Output = output.Result, Errors = errors.Result };
    }
}
