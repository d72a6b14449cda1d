using System.Collections.Frozen;

namespace Shatterhouse.Content.Scenes;

/// <summary>
/// The kinds of piece a menu's file can place on its screen, and what each takes: an anchor and an
/// offset, a size, a text slug and font size, a colour, an action. What a piece holds inside (a panel's
/// rows, a button's label and icons) is code; where it stands and how it is tinted is the file's.
/// </summary>
internal static class MenuUi
{
    /// <summary>What the screen's pieces are built on and wired to.</summary>
    public sealed record Screen(SceneObject Canvas, Menu Menu, ScenesController Controller, UIManager Ui)
    {
        public RatePanel? Rate { get; set; }
    }

    /// <summary>
    /// A kind: whether it is placed (a name, an anchor and an offset; a panel that is not placed takes
    /// its name and the canvas' centre from code), whether it takes a size, a text, a font size and a
    /// colour, the actions it can do, and its builder.
    /// </summary>
    public sealed record Kind(string Name, bool Placed, bool Sized, bool TakesText, bool TakesFont, bool TakesColor, string[] Actions, Action<Screen, UiEntry> Build);

    public static readonly FrozenDictionary<string, Vector2> Anchors = new Dictionary<string, Vector2>
    {
        ["top-left"] = new(0, 1),
        ["top"] = new(0.5f, 1),
        ["top-right"] = new(1, 1),
        ["center"] = new(0.5f, 0.5f),
        ["bottom-left"] = new(0, 0),
        ["bottom"] = new(0.5f, 0),
        ["bottom-right"] = new(1, 0),
    }.ToFrozenDictionary(StringComparer.Ordinal);

    private static readonly string[] None = [];

    public static readonly FrozenDictionary<string, Kind> Kinds = new Kind[]
    {
        new("text", true, true, true, true, true, None, Text),
        new("coins", true, true, false, false, false, None, Coins),
        new("settings-button", true, true, false, false, false, None, SettingsButton),
        new("level-board", true, true, false, false, false, None, (s, e) => MenuLevelPages.Build(s.Canvas, s.Menu, Name(e), Anchor(e), At(e), Size(e))),
        new("button", true, true, true, false, true, ["building", "intro", "privacy", "rate"], Button),
        new("social", true, false, false, false, false, None, Social),
        new("rate-panel", false, true, false, false, false, None, RatePanel),
        new("settings-panel", false, false, false, false, false, None, (s, _) => s.Ui.settingsPanel = s.Menu.settingsPanel = SettingsPanel.Build(s.Canvas, s.Menu.HideSettings)),
        new("records", true, true, true, false, true, None, (s, e) => MenuRecords.Build(s.Canvas, Name(e), Anchor(e), At(e), Size(e), Label(s, e), Tint(e))),
        new("privacy-panel", false, true, false, false, false, None, (s, e) => s.Menu.privacyPanel = MenuPanels.Privacy(s.Canvas, Size(e))),
        new("no-internet-notice", false, false, false, false, false, None, NoInternet),
        new("loading-screen", false, false, false, false, false, None, (s, _) => MenuPanels.Loading(s.Canvas, s.Controller)),
    }.ToFrozenDictionary(k => k.Name, StringComparer.Ordinal);

    public static void Build(Screen screen, UiEntry entry)
    {
        if (!Kinds.TryGetValue(entry.Kind, out var kind)) throw new FormatException($"No screen kind \"{entry.Kind}\" for {entry.Name}.");
        kind.Build(screen, entry);
    }

    private static void Text(Screen screen, UiEntry entry) =>
        UIKit.Text(screen.Canvas, Name(entry), Anchor(entry), At(entry), Size(entry), Label(screen, entry), entry.FontSize).Color = Tint(entry);

    // The coin total, and the score manager that keeps it, over the same spot.
    private static void Coins(Screen screen, UiEntry entry)
    {
        var coins = UIKit.Image(screen.Canvas, Name(entry), Anchor(entry), At(entry), Size(entry), "panel", UIKit.PanelTint).SceneObject;
        UIKit.Image(coins, "Coin Icon", new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(76, 76), "coin", Color.White);
        screen.Menu.totalCoinsTxt = UIKit.Text(coins, "Coins Text", new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(180, 70), "0", 52, TextAlign.Right);
        var holder = UIKit.Node(screen.Canvas, "Score Manager", Anchor(entry), At(entry), Size(entry));
        holder.AddComponent(new ScoreManager { coinsTxt = screen.Menu.totalCoinsTxt });
    }

    // Three bars, the sign of a settings page.
    private static void SettingsButton(Screen screen, UiEntry entry)
    {
        var settings = UIKit.Button(screen.Canvas, Name(entry), Anchor(entry), At(entry), Size(entry), "", UIKit.ButtonTint, screen.Menu.OpenSettings);
        for (var i = 0; i < 3; i++)
            UIKit.Image(settings.SceneObject, "Bar " + (i + 1), new Vector2(0.5f, 0.5f), new Vector2(0, (i - 1) * 20f), new Vector2(54, 9), null, Color.White);
    }

    private static void Button(Screen screen, UiEntry entry) =>
        UIKit.Button(screen.Canvas, Name(entry), Anchor(entry), At(entry), Size(entry), Label(screen, entry), Tint(entry), Action(screen, entry));

    private static Action Action(Screen screen, UiEntry entry)
    {
        var runtime = screen.Canvas.Runtime;
        var controller = screen.Controller;
        return entry.Action switch
        {
            "building" => () => controller.LoadLevelByName(BuildingEntry.FloorFor(runtime.Settings.GetInt(BuildingEntry.SpawnKey))),
            "intro" => () => controller.LoadLevelByName(IntroScene.Name),
            "privacy" => screen.Menu.ShowPrivacyPanel,
            "rate" => (screen.Rate ?? throw new FormatException($"{entry.Name} opens the rate panel, which the file places after it.")).ShowRatePanel,
            _ => throw new FormatException($"No action \"{entry.Action}\" for {entry.Name}."),
        };
    }

    // A social page's button, by the page's button name.
    private static void Social(Screen screen, UiEntry entry)
    {
        var page = Array.Find(MenuLinks.Social, p => p.Button == entry.Name) ?? throw new FormatException($"No social page with the button \"{entry.Name}\".");
        MenuPanels.Social(screen.Canvas, page, Anchor(entry), At(entry));
    }

    private static void RatePanel(Screen screen, UiEntry entry)
    {
        screen.Rate = MenuPanels.Rate(screen.Canvas, Size(entry));
        screen.Ui.ratePanel = screen.Rate.ratePanel;
    }

    // Over every panel placed before it, as it can come up on any of them.
    private static void NoInternet(Screen screen, UiEntry _)
    {
        var runtime = screen.Canvas.Runtime;
        screen.Ui.noInternetPanel = UIKit.Notice(screen.Canvas, "No Internet Panel", Texts.Get(runtime, "menu_no_internet_title"),
            Texts.Get(runtime, "menu_no_internet_text"), Texts.Get(runtime, "menu_ok"), screen.Ui.HideNoIntenetPanel);
    }

    private static string Name(UiEntry entry) => entry.Name ?? throw new FormatException($"A {entry.Kind} needs a name.");

    private static Vector2 Anchor(UiEntry entry) =>
        entry.Anchor != null && Anchors.TryGetValue(entry.Anchor, out var anchor) ? anchor : throw new FormatException($"{entry.Name}: no anchor \"{entry.Anchor}\".");

    private static Vector2 At(UiEntry entry) => SceneVectors.Two(entry.At, entry.Name + "'s at");

    private static Vector2 Size(UiEntry entry) => SceneVectors.Two(entry.Size, entry.Name + "'s size");

    private static string Label(Screen screen, UiEntry entry) => Texts.Get(screen.Canvas.Runtime, entry.Text!);

    private static Color Tint(UiEntry entry) => SceneColors.Parse(entry.Color);
}
