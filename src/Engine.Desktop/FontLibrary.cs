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
            var file = FcMatch(pattern);
            if (file != null && File.Exists(file) && (file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) ||
                                                      file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)))
                return file;
        }
        return null;
    }

    private static string? FcMatch(string pattern)
    {
        try
        {
            var info = new ProcessStartInfo("fc-match", new[] { "-f", "%{file}", pattern })
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var process = Process.Start(info);
            if (process == null) return null;
            var output = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(3000);
            return process.ExitCode == 0 && output.Length > 0 ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    // Printable ASCII, Latin-1, Cyrillic and the punctuation our texts use.
    private static int[] Codepoints()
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
