using System.Diagnostics;

namespace Shatterhouse.Engine;

/// <summary>
/// Opens a link with the desktop's opener. No shell is involved: the link is passed as one argument,
/// so nothing in it can become a command.
/// </summary>
public sealed class SystemLinkOpener : ILinkOpener
{
    private readonly Log log;

    public SystemLinkOpener(Log log) => this.log = log;

    public void Open(string url)
    {
        try
        {
            var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : OperatingSystem.IsWindows() ? "explorer" : "xdg-open")
            {
                UseShellExecute = false,
            };
            info.ArgumentList.Add(url);
            using var process = Process.Start(info);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Error($"Could not open link {url}: {e.Message}");
        }
    }
}
