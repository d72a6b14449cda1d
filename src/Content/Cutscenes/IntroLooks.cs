namespace Shatterhouse.Content.Cutscenes;

/// <summary>
/// How the intro's file names its figures: an outfit in kebab case and a skin tone ("office-worker-1",
/// "security-guard-2"); the boss stands in the idle "Rant".
/// </summary>
internal static class IntroLooks
{
    public const string Rant = "Rant";

    public static bool TryParse(string look, out Outfit outfit, out int tone)
    {
        outfit = default;
        tone = 0;
        var dash = look.LastIndexOf('-');
        if (dash <= 0 || !int.TryParse(look.AsSpan(dash + 1), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out tone)) return false;
        var name = look[..dash].Replace("-", "", StringComparison.Ordinal);
        return Enum.TryParse(name, ignoreCase: true, out outfit) && Enum.IsDefined(outfit) && tone < Palette.SkinTones.Count;
    }

    public static PersonModel Model(string look) =>
        TryParse(look, out var outfit, out var tone) ? PeopleCatalog.Get(outfit, tone) : throw new FormatException($"No intro look \"{look}\".");
}
