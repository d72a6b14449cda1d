/*
 * Builds the menu's overlays and social buttons in code, as children of the canvas the caller
 * passes in. Each builder looks its wording up by slug through the canvas' runtime and wires its
 * buttons straight to methods of components, so a component has to be added before the buttons
 * that call it. Privacy and Rate return what the caller must keep to open the panel later, whereas
 * Loading stores its objects in the scenes controller and returns nothing.
 */
namespace Shatterhouse.Content.Scenes;

/// <summary>The menu's modal panels (privacy notice, rate prompt, no-connection notice, loading screen) and its social buttons.</summary>
internal static class MenuPanels
{
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    public static SceneObject Privacy(SceneObject canvas, Vector2 size)
    {
        var panel = UIKit.Panel(canvas, "Privacy Panel", size, Texts.Get(canvas.Runtime, "menu_privacy_title"));
        var body = UIKit.BodyOf(panel);
        var notice = UIKit.Text(body, "Text", Center, new Vector2(0, 50), new Vector2(1120, 250), Texts.Get(canvas.Runtime, "menu_privacy_text"), 36);
        notice.ShrinkToFit = true;
        // The policy component sits on the outer panel and the link on the body; both have to
        // exist here, because the two buttons below bind to their methods.
        var policy = panel.AddComponent<PrivacyPolicy>();
        var link = body.AddComponent(new OpenURL { url = MenuLinks.PrivacyPolicy }) as OpenURL;
        UIKit.Button(body, "Read Policy Btn", Center, new Vector2(-250, -200), new Vector2(420, 110), Texts.Get(canvas.Runtime, "menu_privacy_read"), Color.FromHex(0x4A5568), link!.Open);
        UIKit.Button(body, "Accept Btn", Center, new Vector2(250, -200), new Vector2(420, 110), Texts.Get(canvas.Runtime, "menu_privacy_accept"), UIKit.ButtonTint, policy.Accept);
        return panel;
    }

    public static RatePanel Rate(SceneObject canvas, Vector2 size)
    {
        var panel = UIKit.Panel(canvas, "Rate Panel", size, Texts.Get(canvas.Runtime, "menu_rate_title"));
        var body = UIKit.BodyOf(panel);
        // Subtracting 2 centres the five stars: x runs -220, -110, 0, 110, 220, and a width of 96
        // leaves a gap of 14 between neighbours.
        for (var s = 0; s < 5; s++)
            UIKit.Image(body, "Star " + (s + 1), Center, new Vector2((s - 2) * 110, 90), new Vector2(96, 96), "star_fill", Color.White);
        UIKit.Text(body, "Text", Center, new Vector2(0, -20), new Vector2(1000, 70), Texts.Get(canvas.Runtime, "menu_rate_text"), 36);
        // The component lives on the body but holds both objects: the body as the question and the
        // outer panel as the whole. MenuUi reads ratePanel back from the returned component to
        // register the panel with the UI manager.
        var rate = body.AddComponent(new RatePanel { questionPanel = body, ratePanel = panel, url = MenuLinks.RatePage }) as RatePanel;
        var choice = new Vector2(300, 110);
        UIKit.Button(body, "Rate Now Btn", Center, new Vector2(-330, -170), choice, Texts.Get(canvas.Runtime, "menu_rate_now"), Color.FromHex(0xF0A526), rate!.Rate);
        UIKit.Button(body, "Rate Later Btn", Center, new Vector2(0, -170), choice, Texts.Get(canvas.Runtime, "menu_rate_later"), UIKit.ButtonTint, rate.AskLater);
        UIKit.Button(body, "Rate Never Btn", Center, new Vector2(330, -170), choice, Texts.Get(canvas.Runtime, "menu_rate_never"), Color.FromHex(0x4A5568), rate.DontAskAgain);
        return rate;
    }

    /// <summary>A social page's button: its label, the coin reward, and the visit that hides it for good.</summary>
    public static void Social(SceneObject canvas, MenuLinks.SocialPage page, Vector2 anchor, Vector2 at)
    {
        // The image catches the pointer because it is the surface of the UIButton added to the
        // same object.
        var image = UIKit.Image(canvas, page.Button, anchor, at, new Vector2(400, 100), "button",
            Color.FromHex(0x3B6FD8), catchesPointer: true);
        var obj = image.SceneObject;
        obj.AddComponent<UIButton>();
        UIKit.Text(obj, "Label", new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(220, 70), Texts.Get(canvas.Runtime, page.Label), 36);
        UIKit.Image(obj, "Coin Icon", new Vector2(1, 0.5f), new Vector2(-92, 0), new Vector2(52, 52), "coin", Color.White);
        UIKit.Text(obj, "Reward", new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(80, 60), "+" + page.Coins, 32);
        obj.AddComponent(new SocialBtn { url = page.Url, coinsAmount = page.Coins, name = page.Key });
    }

    public static void Loading(SceneObject canvas, ScenesController controller)
    {
        var screen = canvas.CreateChild("Loading Screen");
        screen.AddComponent<UIRect>().Stretch();
        // Stretched over the canvas as a raycast target, the backdrop takes the pointer in place
        // of the menu beneath it.
        screen.AddComponent(new UIImage { Color = Color.FromHex(0x1B2233), RaycastTarget = true });
        UIKit.Text(screen, "Text", Center, new Vector2(0, 60), new Vector2(900, 100), Texts.Get(canvas.Runtime, "menu_loading"), 64);
        var bar = UIKit.Image(screen, "Bar", Center, new Vector2(0, -60), new Vector2(900, 50), "button", UIKit.BarBack).SceneObject;
        var fill = UIKit.Image(bar, "Fill", Center, Vector2.Zero, new Vector2(900, 50), "button", UIKit.AccentTint);
        // Stretching replaces the fixed 900 by 50 with the bar's own area less a margin of 6, so
        // the fill follows the bar if that is resized.
        fill.GetComponent<UIRect>()!.Stretch(6);
        fill.Fill = FillMethod.Horizontal;
        fill.FillAmount = 0;
        controller.loadingScreen = screen;
        controller.loadingSlider = fill;
        // Hidden last, once the controller holds direct references and need not search for an
        // inactive object.
        screen.SetActive(false);
    }
}
