/*
 * Builds the key-binding page on a given canvas and hands back the ControlsPage component that
 * runs it. Build makes the panel and the page first, because the navigator and the buttons call
 * the page's methods, then lays out header, action rows and bottom buttons from the top down. A
 * row's position in PlayerActions.All is also its index in the page's text arrays and the number
 * its button passes to Choose, so the three must stay in step.
 */
namespace Shatterhouse.Content.Scenes;

/// <summary>
/// The settings' Controls page, over the settings panel: a row per rebindable action (its name as a
/// button that waits for the new key or button, then the key and the pad button it has), with Reset
/// and Back below. Mouse, keyboard and gamepad work it as they work the settings panel.
/// </summary>
internal static class ControlsPanel
{
    public const string Name = "Controls Panel";

    private const float RowHeight = 64f;
    private const float TopRow = 250f;
    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Color FocusTint = Color.FromHex(0xFFD34D, 0.85f);
    private static readonly Color CellTint = Color.FromHex(0x141B2E);

    public static ControlsPage Build(SceneObject canvas)
    {
        var runtime = canvas.Runtime;
        var shade = UIKit.Panel(canvas, Name, new Vector2(1280, 940), Texts.Get(runtime, "controls_title"));
        var body = UIKit.BodyOf(shade);
        // Opaque: it opens over the settings panel, whose rows would read through it.
        body.GetComponent<UIImage>()!.Color = UIKit.PanelTint.WithAlpha(1f);
        var page = shade.AddComponent<ControlsPage>();
        var nav = new SettingsNavigator { close = page.Hide };
        var actions = PlayerActions.All;
        // Both arrays must exist before the rows are built, since ActionRow stores its cells in
        // them by index.
        page.keyTexts = new UIText?[actions.Length];
        page.buttonTexts = new UIText?[actions.Length];
        page.waitingText = Texts.Get(runtime, "controls_waiting");
        Header(body, runtime);
        for (var i = 0; i < actions.Length; i++) ActionRow(body, nav, page, i, TopRow - i * RowHeight);
        // The buttons follow the number of actions: with 8, the last row is at 250 - 7 * 64 = -198
        // and the buttons at 250 - 512 - 40 = -302. More actions push them and the hint towards
        // the panel's lower edge.
        var bottom = TopRow - actions.Length * RowHeight - 40;
        Button(body, nav, "Controls Reset Btn", Texts.Get(runtime, "controls_reset"), new Vector2(-250, bottom), new Vector2(400, 84), UIKit.AccentTint, page.ResetAll);
        Button(body, nav, "Controls Back Btn", Texts.Get(runtime, "controls_back_btn"), new Vector2(250, bottom), new Vector2(400, 84), UIKit.ButtonTint, page.Hide);
        UIKit.Text(body, "Hint", Center, new Vector2(0, bottom - 80), new Vector2(1200, 40), Texts.Get(runtime, "controls_hint"), 26).Color = Color.FromHex(0xC9D3EA);
        body.AddComponent(nav);
        page.navigator = nav;
        return page;
    }

    private static void Header(SceneObject body, Runtime runtime)
    {
        // The x positions 170 and 440 repeat those of the cells in ActionRow; move them together.
        var y = TopRow + 56;
        UIKit.Text(body, "Key Header", Center, new Vector2(170, y), new Vector2(300, 44), Texts.Get(runtime, "controls_key"), 28).Color = Color.FromHex(0xB9C3DA);
        UIKit.Text(body, "Pad Header", Center, new Vector2(440, y), new Vector2(300, 44), Texts.Get(runtime, "controls_pad"), 28).Color = Color.FromHex(0xB9C3DA);
    }

    private static void ActionRow(SceneObject body, SettingsNavigator nav, ControlsPage page, int index, float y)
    {
        var action = PlayerActions.All[index];
        var runtime = body.Runtime;
        Button(body, nav, "Bind " + action.Name + " Btn", Texts.Get(runtime, action.Slug), new Vector2(-300, y), new Vector2(520, 58), UIKit.ButtonTint, () => page.Choose(index));
        page.keyTexts[index] = Cell(body, action.Name + " Key", new Vector2(170, y));
        page.buttonTexts[index] = Cell(body, action.Name + " Pad", new Vector2(440, y));
    }

    private static UIText Cell(SceneObject body, string name, Vector2 at)
    {
        var cell = UIKit.Image(body, name, Center, at, new Vector2(250, 54), "button", CellTint).SceneObject;
        // Left empty here; the page gets the text through its arrays to fill in.
        var text = UIKit.Text(cell, "Value", Center, Vector2.Zero, new Vector2(240, 50), "", 32);
        text.Color = Color.FromHex(0xFFD35C);
        return text;
    }

    private static void Button(SceneObject body, SettingsNavigator nav, string name, string label, Vector2 at, Vector2 size, Color tint, Action click)
    {
        // Made before the button so that it lies behind, showing 7 units at each side and 6 above
        // and below. An action button is 58 high in a 64 step, so its frame just reaches the next
        // button.
        var frame = UIKit.Image(body, name + " Focus", Center, at, size + new Vector2(14, 12), "button", FocusTint).SceneObject;
        var button = UIKit.Button(body, name, Center, at, size, label, tint, click);
        nav.AddRow(frame, button, null);
    }
}
