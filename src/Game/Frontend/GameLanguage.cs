namespace Shatterhouse.Game.Frontend;

/// <summary>
/// The languages the game speaks and the player's choice among them, stored as an int under
/// "Language" (absent means English). A scene keeps the language it was built in: a new choice
/// shows from the next scene load on, texts and voices together.
/// </summary>
public static class GameLanguage
{
    public const string Key = "Language";
    public const int English = 0;
    public const int Russian = 1;

    /// <summary>Language file names under "Localization/" (and voice folders), by language number.</summary>
    public static readonly string[] FileNames = { "en", "ru" };

    /// <summary>Each language's name in itself, as the settings panels show it.</summary>
    public static readonly string[] DisplayNames = { "English", "Русский" };

    public static int Count => FileNames.Length;

    /// <summary>The stored choice; an unknown stored number counts as English.</summary>
    public static int Stored(SettingsStore settings)
    {
        var value = settings.GetInt(Key, English);
        return value >= 0 && value < Count ? value : English;
    }

    /// <summary>Stores a choice (and writes it out at once); it takes effect at the next scene load.</summary>
    public static void Store(SettingsStore settings, int language)
    {
        if (language < 0 || language >= Count) return;
        settings.SetInt(Key, language);
        settings.Flush();
    }

    /// <summary>The language of the scene being built, or else of the active one.</summary>
    public static int OfScene(Runtime runtime) => SceneLanguages.Of(runtime);

    public static string FileNameOfScene(Runtime runtime) => FileNames[OfScene(runtime)];
}
