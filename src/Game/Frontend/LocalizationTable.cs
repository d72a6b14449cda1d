namespace Shatterhouse.Game.Frontend;

/// <summary>Reads a language file of the resource store into a slug-to-text table.</summary>
public static class LocalizationTable
{
    /// <summary>Folder of the language files in the resource store.</summary>
    public const string Folder = "Localization/";

    /// <summary>
    /// The entries of "Localization/" + <paramref name="fileName"/> in file order. A missing or
    /// unreadable file gives an empty table; a slug met a second time ends the reading there, with
    /// one error line, and keeps what was read before it.
    /// </summary>
    public static Dictionary<string, string> Load(ResourceStore resources, string? fileName, Log log)
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        var data = LocalizationData.Parse(resources.LoadText(Folder + fileName));
        if (data?.items == null) return table;
        foreach (var item in data.items)
        {
            if (item?.key == null || item.value == null) continue;
            if (!table.TryAdd(item.key, item.value))
            {
                log.Error($"Slug \"{item.key}\" occurs twice in {Folder}{fileName}; the entries after it are not loaded.");
                break;
            }
        }
        return table;
    }
}
