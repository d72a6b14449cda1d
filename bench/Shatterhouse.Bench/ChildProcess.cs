namespace Shatterhouse.Bench;

/// <summary>Runs a fresh process and collects its standard output.</summary>
internal static class ChildProcess
{
    /// <summary>Runs this bench program again with one argument; its lines of standard output.</summary>
    public static List<string> RunSelf(string argument, out int exitCode) =>
        Run(Environment.ProcessPath!, SelfArguments(argument), out exitCode);

    // Under "dotnet bench.dll" the process path is the dotnet host, which needs the assembly first.
    private static string[] SelfArguments(string argument)
    {
        var self = typeof(ChildProcess).Assembly.Location;
        return Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? new[] { self, argument } : new[] { argument };
    }

    public static List<string> Run(string file, IEnumerable<string> arguments, out int exitCode)
    {
        var info = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in arguments) info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        var lines = new List<string>();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data != null) lock (lines) lines.Add(e.Data);
        };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        process.WaitForExit();
        exitCode = process.ExitCode;
        return lines;
    }
}
