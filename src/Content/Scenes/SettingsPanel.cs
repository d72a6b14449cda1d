/*
 * Builds a modal settings panel, hidden at first, and wires its rows to the stored settings. Build
 * makes the rows one after another and hands them to a SettingsNavigator in that same order. A
 * switch runs its action and then refreshes the shared SettingsLabels, while a slider reports its
 * new value to SetVolume or SetLook, which store it before the running audio or look code is told.
 * The class itself holds no state: values live in runtime.Settings, the rest in the components on
 * the panel's body.
 */
namespace Shatterhouse.Content.Scenes;

/// <summary>
/// The settings panel of levels, floors and the menu: sound and music switches and volumes on the
/// left, look sensitivity (mouse and stick apart), inverted look and field of view on the right,
/// the language and the close button below. Every change is stored at once and takes effect at
/// once, except the language, which waits for the next scene. Mouse, keyboard and gamepad all work
/// it (see <see cref="SettingsNavigator"/>).
/// </summary>
internal static class SettingsPanel
{
    public const string Name = "Settings Panel";

    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Vector2 RowSize = new(620, 120);
    private static readonly Color FocusTint = Color.FromHex(0xFFD34D, 0.85f);
    private static readonly Color TrackTint = Color.FromHex(0x141B2E, 0.9f);

    /// <summary>
    /// Column centres. With rows 620 wide the left column spans -660 to -40 and the right one 40 to
    /// 660, which leaves 80 between them and 80 to each edge of the 1480 wide body.
    /// </summary>
    private const float LeftX = -350;
    private const float RightX = 350;

    /// <summary>Builds the (hidden) panel on a canvas; <paramref name="close"/> hides it again.</summary>
    public static SceneObject Build(SceneObject canvas, Action close)
    {
        var runtime = canvas.Runtime;
        var panel = UIKit.Panel(canvas, Name, new Vector2(1480, 1040), Texts.Get(runtime, "settings_title"));
        var body = UIKit.BodyOf(panel);
        var mixer = runtime.Resources.Load<AudioMixer>(GameMixer.Path);
        var settings = body.AddComponent<Settings>();
        settings.masterMixer = mixer;
        var nav = new SettingsNavigator { close = close };
        // Made before the switches because their click handlers capture it. Its text fields are
        // filled by the Switch calls below.
        var labels = Labels(runtime, settings);

        labels.sounds = Switch(body, nav, "Sounds Btn", new Vector2(LeftX, 240), () => settings.SwitchSounds(), labels);
        labels.music = Switch(body, nav, "Music Btn", new Vector2(LeftX, 110), () => settings.SwithMusic(), labels);
        // Volumes run from 0 to 1 in steps of 0.05, so 20 steps cover the range; a player with
        // nothing stored starts at 1.
        Slider(body, nav, "Sound Volume", "settings_sound_volume", new Vector2(LeftX, -20), 0, 1, 0.05f,
            runtime.Settings.GetFloat(SoundManager.SoundVolumeKey, 1f), v => SetVolume(runtime, mixer, v, music: false));
        Slider(body, nav, "Music Volume", "settings_music_volume", new Vector2(LeftX, -150), 0, 1, 0.05f,
            runtime.Settings.GetFloat(SoundManager.MusicVolumeKey, 1f), v => SetVolume(runtime, mixer, v, music: true));

        Slider(body, nav, "Mouse Sensitivity", "settings_mouse_sensitivity", new Vector2(RightX, 240), LookOptions.MinSensitivity, LookOptions.MaxSensitivity, 0.05f,
            LookOptions.MouseSensitivity(runtime.Settings), v => SetLook(runtime, LookOptions.MouseSensitivityKey, v));
        Slider(body, nav, "Stick Sensitivity", "settings_stick_sensitivity", new Vector2(RightX, 110), LookOptions.MinSensitivity, LookOptions.MaxSensitivity, 0.05f,
            LookOptions.StickSensitivity(runtime.Settings), v => SetLook(runtime, LookOptions.StickSensitivityKey, v));
        labels.invert = Switch(body, nav, "Invert Look Btn", new Vector2(RightX, -20), () => ToggleInvert(runtime), labels);
        var fov = Slider(body, nav, "Field Of View", "settings_fov", new Vector2(RightX, -150), LookOptions.MinFieldOfView, LookOptions.MaxFieldOfView, 1f,
            LookOptions.FieldOfView(runtime.Settings), v => SetLook(runtime, LookOptions.FieldOfViewKey, v));
        // Slider has already shown the value in its default form, so after the unit changes the
        // text has to be drawn once more.
        fov.percent = false;
        fov.unit = "°";
        fov.Show(fov.Value);

        // The page itself is built after the panel's rows, so that it opens over them.
        ControlsPage? controls = null;
        // The handler captures the variable, not its present null. Build assigns it before
        // returning the still hidden panel, so the value is there by the time the button can be
        // pressed.
        Button(body, nav, "Controls Btn", Texts.Get(runtime, "settings_controls"), new Vector2(RightX, -290), UIKit.ButtonTint, () => controls!.Show());
        labels.language = Switch(body, nav, "Language Btn", new Vector2(LeftX, -290), () => NextLanguage(runtime), labels);
        Button(body, nav, "Close Btn", Texts.Get(runtime, "settings_close"), new Vector2(0, -410), UIKit.AccentTint, close);
        UIKit.Text(body, "Note", Center, new Vector2(0, -485), new Vector2(1380, 44),
            Texts.Get(runtime, "settings_language_next_scene") + "  " + Texts.Get(runtime, "settings_hint"), 26).Color = Color.FromHex(0xC9D3EA);
        // Attached last, when the four switch texts are set in labels and all eleven rows are in
        // nav.
        body.AddComponent(labels);
        body.AddComponent(nav);
        controls = ControlsPanel.Build(panel);
        return panel;
    }

    private static SettingsLabels Labels(Runtime runtime, Settings settings) => new()
    {
        settings = settings,
        soundsName = Texts.Get(runtime, "settings_sounds"),
        musicName = Texts.Get(runtime, "settings_music"),
        invertName = Texts.Get(runtime, "settings_invert_look"),
        languageName = Texts.Get(runtime, "settings_language"),
        on = Texts.Get(runtime, "settings_on"),
        off = Texts.Get(runtime, "settings_off"),
        languageNames = new[] { Texts.Get(runtime, "language_en"), Texts.Get(runtime, "language_ru") },
    };

    /// <summary>
    /// Makes a button whose label starts empty and returns that label's text, which the caller
    /// stores in labels. The action runs before Refresh so that the texts are rebuilt from the new
    /// setting, not the old one. The lookup relies on UIKit.Button naming its text child "Label".
    /// </summary>
    private static UIText Switch(SceneObject body, SettingsNavigator nav, string name, Vector2 at, Action press, SettingsLabels labels)
    {
        var button = Button(body, nav, name, "", at, UIKit.ButtonTint, () =>
        {
            press();
            labels.Refresh();
        });
        return button.SceneObject.FindChild("Label")!.GetComponent<UIText>()!;
    }

    private static UIButton Button(SceneObject body, SettingsNavigator nav, string name, string label, Vector2 at, Color tint, Action click)
    {
        // The frame is created before the button so that it lies behind it. It measures 636 by 126
        // against the button's 600 by 96, so a rim of 18 shows at the sides and 15 above and
        // below.
        var frame = Focus(body, name, at, new Vector2(RowSize.X, 110));
        var button = UIKit.Button(body, name, Center, at, new Vector2(RowSize.X - 20, 96), label, tint, click);
        nav.AddRow(frame, button, null);
        return button;
    }

    /// <summary>
    /// Makes a row of name, value text and track. Only the track catches the pointer, so the slider
    /// component sits on it, and the fill is inset by 6 on each side (568 by 34 in 580 by 46).
    /// </summary>
    private static SettingSlider Slider(SceneObject body, SettingsNavigator nav, string name, string slug, Vector2 at,
        float min, float max, float step, float value, Action<float> changed)
    {
        var frame = Focus(body, name, at, RowSize);
        var row = UIKit.Node(body, name, Center, at, RowSize);
        UIKit.Text(row, "Label", new Vector2(0, 1), new Vector2(14, -6), new Vector2(440, 48), Texts.Get(body.Runtime, slug), 34, TextAlign.Left);
        var valueText = UIKit.Text(row, "Value", new Vector2(1, 1), new Vector2(-14, -6), new Vector2(150, 48), "", 34, TextAlign.Right);
        var track = UIKit.Image(row, "Track", new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(RowSize.X - 40, 46), "button", TrackTint, catchesPointer: true);
        var fill = UIKit.Image(track.SceneObject, "Fill", Center, Vector2.Zero, new Vector2(RowSize.X - 52, 34), "button", UIKit.ButtonTint);
        fill.Fill = FillMethod.Horizontal;
        var slider = new SettingSlider { minValue = min, maxValue = max, step = step, fill = fill, valueText = valueText };
        track.SceneObject.AddComponent(slider);
        // The stored value is shown before the handler is attached, so opening the panel cannot
        // write settings or reach the audio as if the player had moved the slider.
        slider.Show(value);
        slider.changed = changed;
        nav.AddRow(frame, null, slider);
        return slider;
    }

    // A bright rim behind a row, shown while the keyboard or gamepad has that row.
    private static SceneObject Focus(SceneObject body, string name, Vector2 at, Vector2 size) =>
        UIKit.Image(body, name + " Focus", Center, at, size + new Vector2(16, 16), "button", FocusTint).SceneObject;

    // The player's choice is kept even where no hub source listens to hear it; the hub then tells
    // its sources, and the mixer carries it to every other one.
    private static void SetVolume(Runtime runtime, AudioMixer? mixer, float volume, bool music)
    {
        // Stored first, because AudioLevels.Apply below is given the settings and not the new
        // volume; called earlier it would work from the old one.
        runtime.Settings.SetFloat(music ? SoundManager.MusicVolumeKey : SoundManager.SoundVolumeKey, volume);
        runtime.Settings.Flush();
        var hub = SoundManager.Of(runtime);
        // A scene may have no live hub; then the stored value and the mixer alone carry the
        // change.
        if (Component.Live(hub))
        {
            if (music) hub!.SetMusicVolume(volume);
            else hub!.SetSoundVolume(volume);
        }
        AudioLevels.Apply(mixer, runtime.Settings);
    }

    /// <summary>
    /// Shared by both sensitivities and the field of view: the value is stored under its key and
    /// LookOptions is then asked to apply the settings.
    /// </summary>
    private static void SetLook(Runtime runtime, string key, float value)
    {
        runtime.Settings.SetFloat(key, value);
        ApplyLook(runtime);
    }

    private static void ToggleInvert(Runtime runtime)
    {
        // The flag is kept as an integer, 1 for inverted and 0 for normal, so an inverted look
        // writes 0 here.
        runtime.Settings.SetInt(LookOptions.InvertLookKey, LookOptions.InvertLook(runtime.Settings) ? 0 : 1);
        ApplyLook(runtime);
    }

    /// <summary>
    /// Where the scene has no LookOptions nothing is applied and the stored value simply waits
    /// there.
    /// </summary>
    private static void ApplyLook(Runtime runtime) => runtime.Scenes.FindFirst<LookOptions>()?.Apply();

    /// <summary>
    /// Steps to the next language index and wraps: from Count - 1 the remainder brings it back to
    /// 0.
    /// </summary>
    private static void NextLanguage(Runtime runtime) =>
        GameLanguage.Store(runtime.Settings, (GameLanguage.Stored(runtime.Settings) + 1) % GameLanguage.Count);
}
