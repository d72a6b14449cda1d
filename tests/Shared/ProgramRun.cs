using System.Diagnostics;

namespace Shatterhouse.Tests;

/// <summary>Runs the game program (built next to the tests) as a child process and collects what it printed.</summary>
internal sealed class ProgramRun
{
    public int ExitCode { get; private init; }
    public string Output { get; private init; } = "";
    public string Errors { get; private init; } = "";

    public static ProgramRun Start(IEnumerable<string> arguments, string? display, TimeSpan? timeout = null, Dictionary<string, string>? environment = null)
    {
        var info = Info(arguments, display);
        foreach (var (name, value) in environment ?? new()) info.Environment[name] = value;
        using var process = Process.Start(info)!;
        return Finish(process, process.StandardOutput.ReadToEndAsync(), timeout);
    }

    /// <summary>Starts the program, sends it SIGTERM once a line of its output contains <paramref name="cue"/>, and waits for it to end.</summary>
    public static ProgramRun Terminate(IEnumerable<string> arguments, string display, string cue)
    {
        using var running = Begin(arguments, display);
        running.WaitForOutput(cue);
        return running.Terminate();
    }

    /// <summary>Starts the program (headless unless a display is given) and leaves it running; see <see cref="Running"/>.</summary>
    public static Running Begin(IEnumerable<string> arguments, string? display = null) => new(Process.Start(Info(arguments, display))!);

    /// <summary>A program still running: its output can be waited for, and it can be stopped politely.</summary>
    internal sealed class Running : IDisposable
    {
        private readonly System.Text.StringBuilder seen = new();

        public Running(Process process) => Process = process;

        public Process Process { get; }

        /// <summary>Reads the program's output until a line holds <paramref name="cue"/>.</summary>
        public void WaitForOutput(string cue)
        {
            while (Process.StandardOutput.ReadLine() is { } line)
            {
                seen.AppendLine(line);
                if (line.Contains(cue)) return;
            }
            throw new InvalidOperationException($"the program ended without printing \"{cue}\": {seen}");
        }

        /// <summary>Sends SIGTERM and waits for the program to end.</summary>
        public ProgramRun Terminate()
        {
            using (var kill = Process.Start("kill", new[] { "-TERM", Process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) }))
                kill.WaitForExit();
            var rest = Process.StandardOutput.ReadToEndAsync().ContinueWith(t => seen + t.Result, TaskScheduler.Default);
            return Finish(Process, rest, TimeSpan.FromSeconds(20));
        }

        public void Dispose()
        {
            if (!Process.HasExited) Process.Kill(entireProcessTree: true);
            Process.Dispose();
        }
    }

    private static ProcessStartInfo Info(IEnumerable<string> arguments, string? display)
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
        info.Environment.Remove("WAYLAND_DISPLAY");
        if (display == null) info.Environment.Remove("DISPLAY");
        else info.Environment["DISPLAY"] = display;
        return info;
    }

    private static ProgramRun Finish(Process process, Task<string> output, TimeSpan? timeout)
    {
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout ?? TimeSpan.FromSeconds(90)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the program did not finish in time");
        }
        return new ProgramRun { ExitCode = process.ExitCode, Output = output.Result, Errors = errors.Result };
    }
}
