namespace Shatterhouse.Content.Scenes;

/// <summary>
/// The main menu over a view of the office: the title, the coin total, two pages of level buttons,
/// the way into the building and the intro, the settings, rate and privacy panels and the social
/// buttons. It also brings the run's audio and advertising managers.
/// </summary>
internal static class MenuScene
{
    public const string Name = "Menu";

    /// <summary>Application key the advertising provider is started with.</summary>
    public const string AdsAppKey = "shatterhouse-desktop";

    private static readonly Vector2 Top = new(0.5f, 1);
    private static readonly Vector2 TopLeft = new(0, 1);
    private static readonly Vector2 TopRight = new(1, 1);
    private static readonly Vector2 Bottom = new(0.5f, 0);
    private static readonly Vector2 BottomLeft = new(0, 0);
    private static readonly Vector2 BottomRight = new(1, 0);

    public static void Build(Scene scene)
    {
        Backdrop(scene);
        scene.Runtime.Resources.Instantiate(Templates.AudioManagerTemplate.Path, scene, Vector3.Zero, Quaternion.Identity);
        // On an object of its own: the manager takes its object along into every later scene.
        scene.Create("Ads Manager").AddComponent(new AdsManager { appKey = AdsAppKey });
        var managers = scene.Create("Menu Managers");
        var controller = managers.AddComponent<ScenesController>();
        var ui = managers.AddComponent<UIManager>();
        var menu = new Menu();
        var canvas = UIKit.Canvas(scene, "Menu Canvas", 0);
        Header(canvas, menu);
        MenuLevelPages.Build(canvas, menu);
        Footer(canvas, menu, controller, scene);
        var rate = MenuPanels.Rate(canvas);
        UIKit.Button(canvas, "Rate Btn", TopRight, new Vector2(-190, -40), new Vector2(250, 100), Texts.Get(scene.Runtime, "menu_rate_btn"), Color.FromHex(0xF0A526), rate.ShowRatePanel);
        ui.ratePanel = rate.ratePanel;
        ui.settingsPanel = menu.settingsPanel = SettingsPanel.Build(canvas, menu.HideSettings);
        MenuRecords.Build(canvas);
        menu.privacyPanel = MenuPanels.Privacy(canvas);
        // Over every other panel, as it can come up on any of them.
        ui.noInternetPanel = UIKit.Notice(canvas, "No Internet Panel", Texts.Get(scene.Runtime, "menu_no_internet_title"), Texts.Get(scene.Runtime, "menu_no_internet_text"), Texts.Get(scene.Runtime, "menu_ok"), ui.HideNoIntenetPanel);
        MenuPanels.Loading(canvas, controller);
        managers.AddComponent(menu);
    }

    private static void Backdrop(Scene scene)
    {
        SceneKit.Lighting(scene, new Vector3(50, 30, 0), Color.FromHex(0xFFF1DC), 1.1f, Color.FromHex(0xA2A8C4), Color.FromHex(0xE6E2F0), 12f, 40f);
        SceneKit.Room(scene, "Backdrop", new Vector3(10, 3.2f, 10), Color.FromHex(0x5C6B7A), Color.FromHex(0xF1E6D2), Color.FromHex(0xF4F4F0), Color.FromHex(0x4A505A));
        SceneKit.Prop(scene, null, "Desk", new Vector3(0.6f, 0, 2.5f), 200, Props.Desk(Palette.Oak, Palette.Graphite), new Vector3(1.6f, 0.8f, 0.8f));
        SceneKit.Prop(scene, null, "Chair", new Vector3(-0.6f, 0, 1.8f), 30, Props.Chair(Palette.Coral), new Vector3(0.5f, 1f, 0.5f));
        SceneKit.Prop(scene, null, "Plant", new Vector3(2.4f, 0, 3.6f), 0, Props.Plant(1.5f), new Vector3(0.5f, 1.5f, 0.5f));
        SceneKit.Prop(scene, null, "Shelf", new Vector3(-2.2f, 0, 4.7f), 0, Props.Bookshelf(Palette.Walnut), new Vector3(1.2f, 2f, 0.4f));
        var eye = scene.Create("Menu Camera");
        eye.Transform.SetPositionAndRotation(new Vector3(0, 1.7f, -2.5f), MathX.FromEuler(12, 0, 0));
        eye.AddComponent<Camera>().FieldOfView = 65;
    }

    private static void Header(SceneObject canvas, Menu menu)
    {
        UIKit.Text(canvas, "Title", Top, new Vector2(0, -40), new Vector2(1300, 150), Texts.Get(canvas.Runtime, "menu_title"), 124).Color = Color.FromHex(0xF2862E);
        UIKit.Text(canvas, "Subtitle", Top, new Vector2(0, -188), new Vector2(1300, 56), Texts.Get(canvas.Runtime, "menu_subtitle"), 40).Color = Color.FromHex(0x27365C);
        var coins = UIKit.Image(canvas, "Coins Panel", TopLeft, new Vector2(40, -40), new Vector2(300, 100), "panel", UIKit.PanelTint).SceneObject;
        UIKit.Image(coins, "Coin Icon", new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(76, 76), "coin", Color.White);
        menu.totalCoinsTxt = UIKit.Text(coins, "Coins Text", new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(180, 70), "0", 52, TextAlign.Right);
        var holder = UIKit.Node(canvas, "Score Manager", TopLeft, new Vector2(40, -40), new Vector2(300, 100));
        holder.AddComponent(new ScoreManager { coinsTxt = menu.totalCoinsTxt });
        var settings = UIKit.Button(canvas, "Settings Btn", TopRight, new Vector2(-40, -40), new Vector2(130, 100), "", UIKit.ButtonTint, menu.OpenSettings);
        for (var i = 0; i < 3; i++)
            UIKit.Image(settings.SceneObject, "Bar " + (i + 1), new Vector2(0.5f, 0.5f), new Vector2(0, (i - 1) * 20f), new Vector2(54, 9), null, Color.White);
    }

    private static void Footer(SceneObject canvas, Menu menu, ScenesController controller, Scene scene)
    {
        UIKit.Button(canvas, "Building Btn", Bottom, new Vector2(0, 150), new Vector2(600, 140), Texts.Get(scene.Runtime, "menu_enter_building"), UIKit.AccentTint,
            () => controller.LoadLevelByName(BuildingEntry.FloorFor(scene.Runtime.Settings.GetInt(BuildingEntry.SpawnKey))));
        UIKit.Button(canvas, "Intro Btn", BottomLeft, new Vector2(40, 170), new Vector2(380, 96), Texts.Get(scene.Runtime, "menu_watch_intro"), Color.FromHex(0x8E4FA8),
            () => controller.LoadLevelByName(IntroScene.Name));
        UIKit.Button(canvas, "Privacy Btn", BottomLeft, new Vector2(40, 50), new Vector2(380, 86), Texts.Get(scene.Runtime, "menu_privacy_btn"), Color.FromHex(0x4A5568),
            menu.ShowPrivacyPanel);
        var y = 170f;
        foreach (var page in MenuLinks.Social)
        {
            MenuPanels.Social(canvas, page, BottomRight, new Vector2(-40, y));
            y -= 115f;
        }
    }
}
