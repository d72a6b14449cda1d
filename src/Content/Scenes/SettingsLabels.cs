namespace Shatterhouse.Content.Scenes;

/// <summary>Writes the settings panel's switch labels from its switches and the stored options whenever the panel opens or one is pressed.</summary>
internal sealed class SettingsLabels : Component
{
    public Settings? settings;
    public UIText? sounds;
    public UIText? music;
    public UIText? invert;
    public UIText? language;

    // Resolved when the panel is built, in the scene's language.
    public string soundsName = "";
    public string musicName = "";
    public string invertName = "";
    public string languageName = "";
    public string on = "";
    public string off = "";
    public string[] languageNames = Array.Empty<string>();

    // Added after the Settings component, so its own enabling hook has read the mixer by now.
    protected override void OnEnabled() => Refresh();

    public void Refresh()
    {
        if (settings != null)
        {
            Write(sounds, soundsName, settings.soundsTurnOn);
            Write(music, musicName, settings.musicTurnOn);
        }
        Write(invert, invertName, LookOptions.InvertLook(Runtime.Settings));
        if (language != null && languageNames.Length == GameLanguage.Count)
            language.Text = languageName + ": " + languageNames[GameLanguage.Stored(Runtime.Settings)];
    }

    private void Write(UIText? label, string name, bool isOn)
    {
        if (label != null) label.Text = name + ": " + (isOn ? on : off);
    }
}
