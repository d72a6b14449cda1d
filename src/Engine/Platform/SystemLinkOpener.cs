using System.Diagnostics;
using System.Text;

namespace Shatterhouse.Engine;

/// <summary>
/// Opens a link with the desktop's opener. Links come from scene values and may come from outside,
/// so only http, https and mailto links are handed over, and never one that begins with "-" (the
/// opener would read it as an option). No shell is involved: the link is passed as one argument,
/// so nothing in it can become a command.
/// </summary>
public sealed class SystemLinkOpener : ILinkOpener
{
    private const int MaxLoggedLength = 200;
    private static readonly string[] Schemes = { "http", "https", "mailto" };

    private readonly Log log;
    private readonly string opener;

    public SystemLinkOpener(Log log)
        : this(log, OperatingSystem.IsMacOS() ? "open" : OperatingSystem.IsWindows() ? "explorer" : "xdg-open")
    {
    }

    internal SystemLinkOpener(Log log, string opener)
    {
        this.log = log;
        this.opener = opener;
    }

    /// <summary>True for an absolute http or https link with a host, or a mailto link, written without spaces or control characters.</summary>
    public static bool IsSafe(string? url)
    {
        if (string.IsNullOrEmpty(url) || url[0] == '-') return false;
        foreach (var c in url)
            if (char.IsWhiteSpace(c) || char.IsControl(c)) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || Array.IndexOf(Schemes, uri.Scheme) < 0) return false;
        // The scheme must be the text's own start, not something the parser inferred or normalised.
        if (!url.StartsWith(uri.Scheme + ":", StringComparison.OrdinalIgnoreCase)) return false;
        return uri.Scheme == "mailto" || uri.Host.Length > 0;
    }

    public void Open(string url)
    {
        using var process = Launch(url);
    }

    /// <summary>Starts the opener on a safe link; null, with one log line, when the link is refused or the opener cannot start.</summary>
    internal Process? Launch(string url)
    {
        if (!IsSafe(url))
        {
            log.Error($"Link not opened: only http, https and mailto links are, and this is \"{Printable(url)}\".");
            return null;
        }
        try
        {
            var info = new ProcessStartInfo(opener) { UseShellExecute = false };
            info.ArgumentList.Add(url);
            return Process.Start(info);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Error($"Could not open link {url}: {e.Message}");
            return null;
        }
    }

    // The refused text goes into the log as one short line whatever it holds.
    private static string Printable(string? text)
    {
        if (text == null) return "";
        var shown = new StringBuilder(Math.Min(text.Length, MaxLoggedLength));
        foreach (var c in text)
        {
            if (shown.Length == MaxLoggedLength)
            {
                shown.Append('…');
                break;
            }
            shown.Append(char.IsControl(c) ? '?' : c);
        }
        return shown.ToString();
    }
}
