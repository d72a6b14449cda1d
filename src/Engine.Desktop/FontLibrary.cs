using System.Diagnostics;
using Raylib_cs;

namespace Shatterhouse.Engine.Desktop;

/// <summary>
/// The UI font: a TrueType font that fontconfig names for Latin and Cyrillic text, rasterised once
/// at a large size with mipmaps; the backend's built-in font when none is found.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    private const int BaseSize = 96;
    private readonly bool owned;

    public FontLibrary(Log log)
    {
        var path = FindSystemFont();
        if (path != null)
        {
            var codepoints = Codepoints();
            var font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(font) && font.GlyphCount > 100)
            {
                Font = font;
                owned = true;
                IsTrueType = true;
                Raylib.GenTextureMipmaps(ref font.Texture);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                Font = font;
                Path = path;
                return;
            }
        }
        log.Info("No TrueType font found through fontconfig; using the built-in font.");
        Font = Raylib.GetFontDefault();
    }

    public Font Font { get; }

    /// <summary>Whether a system TrueType font was loaded (else the built-in bitmap font).</summary>
    public bool IsTrueType { get; }

    public string? Path { get; }

    /// <summary>Asks fontconfig for a bold sans-serif face that covers Russian; null when it cannot answer.</summary>
    public static string? FindSystemFont()
    {
        foreach (var pattern in new[] { "sans-serif:style=Bold:lang=ru", "sans-serif:lang=ru", "sans-serif" })
        {
            var file = FcMatch(pattern, out var timedOut);
            // A matcher that hung once would hang for the next pattern too: the start-up waits only once.
            if (timedOut) return null;
            if (file != null && File.Exists(file) && (file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) ||
                                                      file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)))
                return file;
        }
        return null;
    }

    /// <summary>How long fontconfig may take to answer one pattern; a cold cache takes a second or so.</summary>
    internal static readonly TimeSpan LookupTimeout = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Runs the font matcher on one pattern. A matcher that hangs (a cache rebuilt on a slow disk, a
    /// broken configuration) is killed at the timeout and counts as no answer: the game starts anyway.
    /// </summary>
    internal static string? FcMatch(string pattern, out bool timedOut, string program = "fc-match", TimeSpan? timeout = null)
    {
        var limit = timeout ?? LookupTimeout;
        timedOut = false;
        try
        {
            var info = new ProcessStartInfo(program, new[] { "-f", "%{file}", pattern })
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var process = Process.Start(info);
            if (process == null) return null;
            // Both pipes are drained as they fill, so the matcher never blocks writing to us.
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(limit) || !output.Wait(limit))
            {
                timedOut = true;
                Stop(process);
                return null;
            }
            var file = output.Result.Trim();
            return process.ExitCode == 0 && file.Length > 0 ? file : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    private static void Stop(Process process)
    {
        try
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit(1000);
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            // It ended by itself in the meantime.
        }
    }

    // Printable ASCII, Latin-1, Cyrillic and the punctuation our texts use.
    internal static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        for (var c = 0x400; c < 0x460; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2026, 0x2116, 0x20BD, 0x2605, 0x2606 });
        return list.ToArray();
    }

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(Font);
    }
}
