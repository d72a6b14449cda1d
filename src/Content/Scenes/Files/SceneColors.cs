using System.Collections.Frozen;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace Shatterhouse.Content.Scenes.Files;

/// <summary>Colours as scene files write them: a name from the shared palette in kebab case ("navy-light"), or "#RRGGBB".</summary>
public static class SceneColors
{
    private static readonly FrozenDictionary<string, Color> Named = typeof(Palette)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.FieldType == typeof(Color))
        .ToFrozenDictionary(f => Kebab(f.Name), f => (Color)f.GetValue(null)!, StringComparer.Ordinal);

    /// <summary>True when <paramref name="text"/> names a colour.</summary>
    public static bool TryParse(string? text, out Color color)
    {
        color = default;
        if (string.IsNullOrEmpty(text)) return false;
        if (text[0] == '#')
        {
            if (text.Length != 7 || !uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgb)) return false;
            color = Color.FromHex(rgb);
            return true;
        }
        return Named.TryGetValue(text, out color);
    }

    /// <summary>The colour <paramref name="text"/> names; throws for one it does not.</summary>
    public static Color Parse(string? text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"\"{text}\" is neither a palette colour nor #RRGGBB.");

    private static string Kebab(string pascal)
    {
        var text = new StringBuilder();
        foreach (var c in pascal)
        {
            if (char.IsUpper(c) && text.Length > 0) text.Append('-');
            text.Append(char.ToLowerInvariant(c));
        }
        return text.ToString();
    }
}
