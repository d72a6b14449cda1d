using System.Numerics;
using Shatterhouse.Engine;
using Shatterhouse.Game.Frontend;
using Shatterhouse.Game.Play;
using Shatterhouse.Game.Progress;

namespace Shatterhouse.Content.Scenes;

/// <summary>
/// The heads-up display and panels of a playable scene, on one canvas, wired to the scene's UI manager:
/// top bar with pause and settings, score, coin and rage displays, crosshair, subtitle line, touch
/// controls, and the pause, settings and level-end panels.
/// </summary>
internal static class Hud
{
    private static readonly Vector2 TopLeft = new(0, 1);
    private static readonly Vector2 TopRight = new(1, 1);
    private static readonly Vector2 TopCenter = new(0.5f, 1);
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    public static void Build(Runtime runtime, UIManager ui)
    {
        var canvas = UIKit.Canvas(runtime, "HUD", 10);
        ui.topPanel = TopBar(canvas, ui);
        ui.scorePanel = ScoreBar(canvas);
        ui.coinsPanel = Coins(canvas);
        ui.ragePanel = RageBar(canvas);
        ui.aim = UIKit.Image(canvas, "Aim", Center, Vector2.Zero, new Vector2(56, 56), "crosshair", Color.White);
        ui.dialogueTxt = UIKit.Text(canvas, "Dialogue Text", new Vector2(0.5f, 0), new Vector2(0, 260), new Vector2(1400, 80), "", 42);
        ui.dialogueTxt.SceneObject.SetActive(false);
        TouchControls(canvas);
        ui.noInternetPanel = Notice(canvas, "No Internet Panel", "No connection", "Check your network and try again.", () => ui.HideNoIntenetPanel());
        ui.pasuePanel = PausePanel(canvas, ui);
        ui.settingsPanel = SettingsPanel(canvas, ui);
        ui.levelEndPanel = LevelEndPanel(canvas);
    }

    private static SceneObject TopBar(SceneObject canvas, UIManager ui)
    {
        var bar = UIKit.Node(canvas, "Top Panel", TopRight, new Vector2(-30, -30), new Vector2(300, 120));
        UIKit.Button(bar, "Settings Btn", new Vector2(0, 0.5f), new Vector2(0, 0), new Vector2(130, 110), "SET", UIKit.ButtonTint, () => ui.ShowSettingsPanel());
        UIKit.Button(bar, "Pause Btn", new Vector2(1, 0.5f), new Vector2(0, 0), new Vector2(130, 110), "II", UIKit.AccentTint, () => ui.Pause());
        return bar;
    }

    private static SceneObject ScoreBar(SceneObject canvas)
    {
        var panel = UIKit.Node(canvas, "Score Panel", TopCenter, new Vector2(0, -34), new Vector2(760, 110));
        UIKit.Image(panel, "Back", new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(700, 36), "button", UIKit.BarBack);
        var pre = UIKit.Image(panel, "Pre Fill", new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(692, 28), null, new Color(1, 1, 1, 0.5f));
        pre.Fill = FillMethod.Horizontal;
        pre.FillAmount = 0;
        var fill = UIKit.Image(panel, "Fill", new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(692, 28), null, Color.FromHex(0xF7C843));
        fill.Fill = FillMethod.Horizontal;
        fill.FillAmount = 0;
        for (var i = 1; i <= 3; i++)
            UIKit.Image(panel, "Star " + i, new Vector2(i / 3f, 0), new Vector2(-30 * (i == 3 ? 1 : 0), 28), new Vector2(64, 64), "star_empty", Color.White);
        UIKit.Text(panel, "Score Text", new Vector2(0, 1), new Vector2(0, 0), new Vector2(300, 50), "0/0", 36, TextAlign.Left);
        return panel;
    }

    private static SceneObject Coins(SceneObject canvas)
    {
        var panel = UIKit.Node(canvas, "Coins Panel", TopLeft, new Vector2(30, -30), new Vector2(300, 100));
        UIKit.Image(panel, "Back", Center, Vector2.Zero, new Vector2(300, 100), "button", UIKit.BarBack);
        UIKit.Image(panel, "Coin", new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(76, 76), "coin", Color.White);
        UIKit.Text(panel, "Coins Text", new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(180, 80), Data.Coins.ToString(), 48, TextAlign.Right);
        return panel;
    }

    private static SceneObject RageBar(SceneObject canvas)
    {
        var panel = UIKit.Node(canvas, "Rage Panel", TopLeft, new Vector2(30, -150), new Vector2(420, 60));
        UIKit.Text(panel, "Rage Label", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(110, 60), "RAGE", 34, TextAlign.Left);
        UIKit.Image(panel, "Back", new Vector2(1, 0.5f), Vector2.Zero, new Vector2(300, 30), "button", UIKit.BarBack);
        var fill = UIKit.Image(panel, "Fill", new Vector2(1, 0.5f), new Vector2(-4, 0), new Vector2(292, 22), null, Color.FromHex(0xD93A3A));
        fill.Fill = FillMethod.Horizontal;
        fill.FillAmount = 0;
        return panel;
    }

    private static void TouchControls(SceneObject canvas)
    {
        var controls = Engine.TouchControlsLayout.Create(canvas, UIKit.Sheet(canvas.Runtime));
        controls.SceneObject.FindChild("Interact Btn")!.AddComponent<InteractBtn>();
    }

    private static SceneObject PausePanel(SceneObject canvas, UIManager ui)
    {
        var panel = UIKit.Panel(canvas, "Pause Panel", new Vector2(720, 640), "Paused");
        var body = UIKit.BodyOf(panel);
        var size = new Vector2(440, 110);
        UIKit.Button(body, "Resume Btn", Center, new Vector2(0, 90), size, "Resume", UIKit.ButtonTint, () => ui.UnPause());
        UIKit.Button(body, "Restart Btn", Center, new Vector2(0, -40), size, "Restart", UIKit.AccentTint, () => ui.Restart());
        UIKit.Button(body, "Menu Btn", Center, new Vector2(0, -170), size, "Menu", Color.FromHex(0x8E4FA8), () => ui.Menu());
        return panel;
    }

    private static SceneObject SettingsPanel(SceneObject canvas, UIManager ui)
    {
        var panel = UIKit.Panel(canvas, "Settings Panel", new Vector2(720, 600), "Settings");
        var body = UIKit.BodyOf(panel);
        var settings = body.AddComponent<Settings>();
        settings.masterMixer = canvas.Runtime.Resources.Load<AudioMixer>("Audio/Mixer");
        var size = new Vector2(440, 110);
        UIText? soundsLabel = null, musicLabel = null;
        soundsLabel = UIKit.Button(body, "Sounds Btn", Center, new Vector2(0, 70), size, "Sounds: on", UIKit.ButtonTint, () =>
        {
            settings.SwitchSounds();
            soundsLabel!.Text = settings.soundsTurnOn ? "Sounds: on" : "Sounds: off";
        }).SceneObject.FindChild("Label")!.GetComponent<UIText>();
        musicLabel = UIKit.Button(body, "Music Btn", Center, new Vector2(0, -60), size, "Music: on", UIKit.ButtonTint, () =>
        {
            settings.SwithMusic();
            musicLabel!.Text = settings.musicTurnOn ? "Music: on" : "Music: off";
        }).SceneObject.FindChild("Label")!.GetComponent<UIText>();
        UIKit.Button(body, "Close Btn", Center, new Vector2(0, -190), size, "Close", UIKit.AccentTint, () => ui.HideSettingsPanel());
        return panel;
    }

    private static SceneObject Notice(SceneObject canvas, string name, string title, string text, Action close)
    {
        var panel = UIKit.Panel(canvas, name, new Vector2(820, 420), title);
        var body = UIKit.BodyOf(panel);
        UIKit.Text(body, "Text", Center, new Vector2(0, 20), new Vector2(720, 120), text, 38);
        UIKit.Button(body, "Close Btn", Center, new Vector2(0, -120), new Vector2(360, 100), "OK", UIKit.ButtonTint, close);
        return panel;
    }

    /// <summary>
    /// The level-end panel. Its stars and coins are filled by the level-end panel's own component;
    /// until then the next button plays the entrance music and returns to the level's location.
    /// </summary>
    private static SceneObject LevelEndPanel(SceneObject canvas)
    {
        var panel = UIKit.Panel(canvas, "Level End Panel", new Vector2(900, 700), "Level complete!");
        var body = UIKit.BodyOf(panel);
        for (var i = 0; i < 3; i++)
            UIKit.Image(body, "Star " + (i + 1), Center, new Vector2((i - 1) * 190, 90 + (i == 1 ? 30 : 0)), new Vector2(170, 170), "star_empty", Color.White);
        UIKit.Image(body, "Coin", Center, new Vector2(-70, -80), new Vector2(80, 80), "coin", Color.White);
        UIKit.Text(body, "Coins Text", Center, new Vector2(60, -80), new Vector2(200, 80), "0", 52, TextAlign.Left);
        UIKit.Button(body, "Next Btn", Center, new Vector2(0, -220), new Vector2(420, 120), "Next", UIKit.ButtonTint, ReturnToLocation);
        return panel;
    }

    private static void ReturnToLocation()
    {
        if (Component.Live(AudioManager.Instance)) AudioManager.Instance!.PlayMusic("Entrance");
        if (Component.Live(ScenesController.Instance) && Component.Live(LevelManager.Instance))
            ScenesController.Instance!.LoadLevelByName(LevelManager.Instance!.Location);
    }
}
