/*
 * Scans the translation files for characters the font library does not rasterise, and lists each
 * with the file that uses it.
 */
using System.Text.Json.Nodes;
using Shatterhouse.Engine.Desktop;

namespace Shatterhouse.Desktop.Tests;

public class FontCoverageTests
{
    // The font is rasterised for a fixed set of characters; any other one a translation uses would be
    // drawn as a question mark.
    [Fact]
    public void EveryCharacterOfTheLanguageFiles_IsInTheFontsCharacterSet()
    {
        var drawn = new HashSet<int>(FontLibrary.Codepoints());
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(LocalizationFolder(), "*.json", SearchOption.AllDirectories))
            foreach (var item in (JsonNode.Parse(File.ReadAllText(file))?["items"] as JsonArray)!)
            {
                // An item without a value counts as empty text and adds nothing.
                var text = (string?)item?["value"] ?? "";
                // Characters beyond U+FFFF take two chars, so the index moves by 2 for them:
                // U+1F600 is read once as a whole, not as two halves.
                for (var i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
                {
                    var c = char.ConvertToUtf32(text, i);
                    // Newlines are exempt from the font check. The set merges repeats, so a
                    // character is listed once per folder and file name.
                    if (c != '\n' && !drawn.Contains(c)) missing.Add($"U+{c:X4} in {Path.GetFileName(Path.GetDirectoryName(file))}/{Path.GetFileName(file)}");
                }
            }
        Assert.Empty(missing);
    }

    private static string LocalizationFolder()
    {
        // Climbs from the test binaries' folder to the one holding the solution file, so the build
        // output may sit at any depth below it.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Shatterhouse.slnx"))) return Path.Combine(dir.FullName, "src", "Content", "Assets", "Localization");
        throw new DirectoryNotFoundException("no Shatterhouse.slnx above " + AppContext.BaseDirectory);
    }
}
