using System.Diagnostics;

namespace Shatterhouse.Engine.Tests.Core;

/// <summary>
/// Makes a folder refuse new files and renames for the life of the object. Permission bits do not
/// stop root, so as root the folder is made immutable instead; either way the result is checked.
/// </summary>
internal sealed class ReadOnlyFolder : IDisposable
{
    private readonly string path;
    private bool immutable;

    public ReadOnlyFolder(string path)
    {
        this.path = path;
        Tool("chmod", "0555");
        if (!AcceptsFiles()) return;
        immutable = Tool("chattr", "+i");
        if (!immutable || AcceptsFiles())
        {
            Dispose();
            throw new InvalidOperationException($"{path} cannot be made read-only here (neither permissions nor chattr stop writes)");
        }
    }

    private bool AcceptsFiles()
    {
        var probe = Path.Combine(path, ".probe");
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private bool Tool(string program, string argument)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, new[] { argument, path }) { RedirectStandardError = true })!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    public void Dispose()
    {
        if (immutable) Tool("chattr", "-i");
        immutable = false;
        Tool("chmod", "0755");
    }
}
