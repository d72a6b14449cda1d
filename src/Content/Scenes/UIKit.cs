namespace Shatterhouse.Content.Scenes;

/// <summary>Builders for screen-space UI in reference pixels (1920 x 1080, y up), with the sprites of "UI/UX" when present.</summary>
internal static class UIKit
{
    // Opaque: a panel over another, or over the HUD, must not let the text beneath show through it.
    public static readonly Color PanelTint = Color.FromHex(0x27365C);
    public static readonly Color ButtonTint = Color.FromHex(0x1FA7A0);
    public static readonly Color AccentTint = Color.FromHex(0xF2862E);
    public static readonly Color BarBack = Color.FromHex(0x1E2126, 0.7f);

    public static SpriteSheet? Sheet(Runtime runtime) => runtime.Resources.Load<SpriteSheet>("UI/UX");

    public static Sprite? Sprite(Runtime runtime, string name) => Sheet(runtime)?.Find(name);

    /// <summary>A screen-space canvas root stretched over the window.</summary>
    public static SceneObject Canvas(Scene scene, string name, int sortOrder)
    {
        var obj = scene.Create(name);
        obj.AddComponent<UIRect>().Stretch();
        obj.AddComponent<Canvas>().SortOrder = sortOrder;
        return obj;
    }

    /// <summary>An empty UI object placed by anchor, position and size.</summary>
    public static SceneObject Node(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = parent.CreateChild(name);
        obj.AddComponent<UIRect>().Set(anchor, position, size);
        return obj;
    }

    public static UIImage Image(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string? sprite, Color color, bool catchesPointer = false)
    {
        var image = Node(parent, name, anchor, position, size).AddComponent<UIImage>();
        image.Sprite = sprite == null ? null : Sprite(parent.Runtime, sprite);
        image.Color = color;
        image.RaycastTarget = catchesPointer;
        return image;
    }

    public static UIText Text(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize, TextAlign align = TextAlign.Center)
    {
        var label = Node(parent, name, anchor, position, size).AddComponent<UIText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = align;
        return label;
    }

    /// <summary>A tappable button with a label; <paramref name="onClick"/> runs on release over the button.</summary>
    public static UIButton Button(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string label, Color tint, Action onClick)
    {
        var image = Image(parent, name, anchor, position, size, "button", tint, catchesPointer: true);
        var button = image.SceneObject.AddComponent<UIButton>();
        button.AddListener(onClick);
        var text = image.SceneObject.CreateChild("Label");
        text.AddComponent<UIRect>().Stretch();
        var t = text.AddComponent<UIText>();
        t.Text = label;
        t.FontSize = Math.Min(44, size.Y * 0.45f);
        return button;
    }

    /// <summary>A centred modal panel with a title; starts hidden.</summary>
    public static SceneObject Panel(SceneObject parent, string name, Vector2 size, string title)
    {
        var shade = parent.CreateChild(name);
        shade.AddComponent<UIRect>().Stretch();
        var dim = shade.AddComponent<UIImage>();
        dim.Color = new Color(0, 0, 0, 0.45f);
        var body = Image(shade, "Body", new Vector2(0.5f, 0.5f), Vector2.Zero, size, "panel", PanelTint, catchesPointer: true).SceneObject;
        Text(body, "Title", new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(size.X - 80, 90), title, 64);
        shade.SetActive(false);
        return shade;
    }

    public static SceneObject BodyOf(SceneObject panel) => panel.FindChild("Body")!;

    /// <summary>A short notice: a modal panel with a line of text and one button that closes it.</summary>
    public static SceneObject Notice(SceneObject parent, string name, string title, string text, string closeLabel, Action close)
    {
        var panel = Panel(parent, name, new Vector2(820, 420), title);
        var body = BodyOf(panel);
        var center = new Vector2(0.5f, 0.5f);
        Text(body, "Text", center, new Vector2(0, 20), new Vector2(720, 120), text, 38);
        Button(body, "Close Btn", center, new Vector2(0, -120), new Vector2(360, 100), closeLabel, ButtonTint, close);
        return panel;
    }
}
