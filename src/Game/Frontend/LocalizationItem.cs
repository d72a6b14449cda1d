namespace Shatterhouse.Game.Frontend;

/// <summary>One entry of a language file: a slug and the text shown for it.</summary>
public sealed class LocalizationItem
{
    public string? key;
    public string? value;
}
