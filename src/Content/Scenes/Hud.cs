namespace Shatterhouse.Content.Scenes;

/// <summary>
/// The heads-up display and panels of a playable scene, on one canvas, wired to the scene's UI manager:
/// top bar with pause and settings, score, coin and rage displays, weapon choice, crosshair, subtitle
/// line, touch controls with the attack button, and the pause, settings and level-end panels.
/// </summary>
internal static class Hud
{
    private static readonly Vector2 TopLeft = new(0, 1);
    private static readonly Vector2 TopRight = new(1, 1);
    private static readonly Vector2 TopCenter = new(0.5f, 1);
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    public static void Build(Scene scene, UIManager ui)
    {
        var canvas = UIKit.Canvas(scene, "HUD", 10);
        ui.topPanel = TopBar(canvas, ui);
        var rewards = PickupsHud.Build(canvas, scene.Runtime);
        ui.scorePanel = rewards.ScorePanel;
        ui.coinsPanel = rewards.CoinsPanel;
        ui.ragePanel = rewards.RagePanel;
        // Low on the right, just above the hit button: at mid-height it covered the signs over the floors' doors.
        ui.changeWeaponBtn = UIKit.Button(canvas, "Change Weapon Btn", new Vector2(1, 0), new Vector2(-30, 370), new Vector2(230, 110), Texts.Get(scene.Runtime, "hud_weapon"),
            UIKit.ButtonTint, () => ui.ShowWeaponPanel()).SceneObject;
        ui.changeWeaponBtn.FindChild("Label")!.GetComponent<UIText>()!.FontSize = 36;
        ui.weaponPanel = WeaponChoice(canvas);
        ui.aim = UIKit.Image(canvas, "Aim", Center, Vector2.Zero, new Vector2(56, 56), "crosshair", Color.White);
        ui.dialogueTxt = UIKit.Text(canvas, "Dialogue Text", new Vector2(0.5f, 0), new Vector2(0, 260), new Vector2(1100, 80), "", 38);
        SubtitleBacking(ui.dialogueTxt);
        ui.dialogueTxt.SceneObject.SetActive(false);
        TouchControls(canvas);
        ui.pasuePanel = PausePanel(canvas, ui);
        ui.settingsPanel = SettingsPanel.Build(canvas, () => ui.HideSettingsPanel());
        ui.levelEndPanel = LevelEndPanel(canvas);
        // Last, so it is drawn over whichever panel it comes up on, and its shade takes every click.
        ui.noInternetPanel = UIKit.Notice(canvas, "No Internet Panel", Texts.Get(scene.Runtime, "hud_no_internet_title"), Texts.Get(scene.Runtime, "hud_no_internet_text"), Texts.Get(scene.Runtime, "hud_ok"), () => ui.HideNoIntenetPanel());
    }

    // White lines over a bright floor and the weapon were hard to read; a dark strip behind them fixes that.
    // It sits on the text's own object, so the UI manager shows and hides both together.
    private static void SubtitleBacking(UIText line)
    {
        var backing = line.SceneObject.AddComponent<UIImage>();
        backing.Sprite = UIKit.Sprite(line.Runtime, "button");
        backing.Color = UIKit.BarBack;
        backing.RaycastTarget = false;
    }

    private static SceneObject TopBar(SceneObject canvas, UIManager ui)
    {
        var bar = UIKit.Node(canvas, "Top Panel", TopRight, new Vector2(-30, -150), new Vector2(290, 110));
        var settings = UIKit.Button(bar, "Settings Btn", new Vector2(0, 0.5f), new Vector2(0, 0), new Vector2(130, 100), "", UIKit.ButtonTint, () => ui.ShowSettingsPanel());
        Bars(settings.SceneObject, horizontal: true);
        var pause = UIKit.Button(bar, "Pause Btn", new Vector2(1, 0.5f), new Vector2(0, 0), new Vector2(130, 100), "", UIKit.AccentTint, () => ui.Pause());
        Bars(pause.SceneObject, horizontal: false);
        return bar;
    }

    // Icons from plain bars, since the font has no symbols: two upright bars read as pause, three flat ones as a menu of settings.
    private static void Bars(SceneObject button, bool horizontal)
    {
        var count = horizontal ? 3 : 2;
        for (var i = 0; i < count; i++)
        {
            var offset = (i - (count - 1) / 2f) * (horizontal ? 20f : 26f);
            var at = horizontal ? new Vector2(0, offset) : new Vector2(offset, 0);
            var size = horizontal ? new Vector2(54, 9) : new Vector2(14, 46);
            UIKit.Image(button, "Bar " + (i + 1), Center, at, size, null, Color.White);
        }
    }

    private static void TouchControls(SceneObject canvas)
    {
        var controls = Engine.TouchControlsLayout.Create(canvas, UIKit.Sheet(canvas.Runtime));
        controls.Bindings = HudBindings.Create();
        ActionBindings.Apply(canvas.Runtime.Settings, controls, canvas.Runtime.Log);
        var interact = controls.SceneObject.FindChild("Interact Btn")!;
        interact.AddComponent<InteractBtn>();
        interact.FindChild("Label")!.GetComponent<UIText>()!.Text = Texts.Get(canvas.Runtime, "hud_use");
        var attack = UIKit.Image(controls.SceneObject, "Attack Btn", new Vector2(1, 0), new Vector2(-80, 80), new Vector2(260, 260), "circle",
            Color.FromHex(0xE8412F, 0.92f), catchesPointer: true).SceneObject;
        attack.AddComponent<AttackBtn>();
        UIKit.Text(attack, "Label", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(260, 100), Texts.Get(canvas.Runtime, "hud_hit"), 64);
    }

    private static SceneObject PausePanel(SceneObject canvas, UIManager ui)
    {
        var panel = UIKit.Panel(canvas, "Pause Panel", new Vector2(720, 640), Texts.Get(canvas.Runtime, "hud_pause_title"));
        var body = UIKit.BodyOf(panel);
        var size = new Vector2(440, 110);
        UIKit.Button(body, "Resume Btn", Center, new Vector2(0, 90), size, Texts.Get(canvas.Runtime, "hud_resume"), UIKit.ButtonTint, () => ui.UnPause());
        UIKit.Button(body, "Restart Btn", Center, new Vector2(0, -40), size, Texts.Get(canvas.Runtime, "hud_restart"), UIKit.AccentTint, () => ui.Restart());
        UIKit.Button(body, "Menu Btn", Center, new Vector2(0, -170), size, Texts.Get(canvas.Runtime, "hud_menu"), Color.FromHex(0x8E4FA8), () => ui.Menu());
        return panel;
    }

    /// <summary>The level-end panel with its stars, coins and next button; hidden until the level ends.</summary>
    private static SceneObject LevelEndPanel(SceneObject canvas)
    {
        var panel = canvas.CreateChild("Level End Panel");
        PickupsLevelEndPanel.Fill(panel, canvas.Runtime);
        panel.SetActive(false);
        return panel;
    }

    private static SceneObject WeaponChoice(SceneObject canvas)
    {
        var panel = canvas.CreateChild("Weapon Panel");
        WeaponPanel.Fill(panel, canvas.Runtime);
        panel.SetActive(false);
        return panel;
    }
}
