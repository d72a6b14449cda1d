namespace Shatterhouse.Game.Frontend;

/// <summary>
/// The scene's slug-to-text table, loaded from its language file when started, and the lookups of
/// the dialogue lines. One per scene: it does not survive a scene load.
/// </summary>
public sealed class LocalizationManager : Component
{
    /// <summary>The localization manager of a runtime, or null; test it with <see cref="Component.Live"/>.</summary>
    public static LocalizationManager? Of(Runtime runtime) => runtime.Services.Find<LocalizationManager>();

    public const string MissingText = "Text is missing";

    public string missingTextString = MissingText;

    /// <summary>The language file's name under "Localization/".</summary>
    public string ru = "ru";

    private Dictionary<string, string>? localizedText;

    /// <summary>How many slugs the table holds; 0 before it is loaded.</summary>
    internal int Count => localizedText?.Count ?? 0;

    protected override void OnCreated()
    {
        if (!Runtime.Services.Claim(this)) Destroy(SceneObject);
    }

    protected override void OnStart() => LoadLocalizedText(ru);

    public void LoadLocalizedText(string fileName) => localizedText = LocalizationTable.Load(Runtime.Resources, fileName, Runtime.Log);

    public string GetLocalizedValue(string? key)
    {
        if (key != null && localizedText != null && localizedText.TryGetValue(key, out var text)) return text;
        return missingTextString;
    }
}
