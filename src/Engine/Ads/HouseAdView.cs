/*
 * Builds the whole card as a hidden widget tree in the constructor, then reuses that tree for each
 * showing. Open fills in one advertisement and activates the root, and Hide only deactivates it,
 * so nothing is rebuilt between showings. The class keeps no clock: the caller passes elapsed time
 * to Animate and decides through SetControls when closing is offered. Open leaves the size,
 * progress, countdown and close button as they last were, so both calls should follow it.
 */
namespace Shatterhouse.Engine;

/// <summary>
/// The full-screen card of a house advertisement, built once from engine UI widgets and kept across
/// scene loads (a scene may change under an interstitial). A dark shade under the card catches every
/// press, so nothing of the game below can be used while it shows.
/// </summary>
internal sealed class HouseAdView
{
    public const string RootName = "House Ad";
    public const string CloseButtonName = "Ad Close Btn";

    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Vector2 CardSize = new(1180, 760);
    /// <summary>
    /// Offset from the card's top edge, shared by the icon, the glow and the centre of the
    /// sparkles' orbit, so the group moves together when it changes.
    /// </summary>
    private const float IconY = -230f;

    private readonly SceneObject root;
    private readonly UIImage card;
    private readonly UIRect cardRect;
    private readonly UIImage glow;
    private readonly UIRect glowRect;
    private readonly UIRect iconRect;
    private readonly UIImage icon;
    private readonly UIText title;
    private readonly UIText tagline;
    private readonly UIText sponsor;
    private readonly UIText countdown;
    private readonly UIImage progress;
    private readonly UIRect[] sparkles = new UIRect[3];
    private readonly UIButton close;
    private readonly UIText closeLabel;
    /// <summary>
    /// Kept because each Open looks up a different icon in it; when the sheet is missing, the
    /// icon's sprite becomes null.
    /// </summary>
    private readonly SpriteSheet? sheet;

    public HouseAdView(Runtime runtime, Action onClose)
    {
        sheet = runtime.Resources.Load<SpriteSheet>("UI/UX");
        root = runtime.Scenes.PersistentScene.Create(RootName);
        root.AddComponent<UIRect>().Stretch();
        root.AddComponent<Canvas>().SortOrder = 1000;
        var shade = Image(root, "Shade", null, new Color(0.03f, 0.04f, 0.08f, 0.93f), catches: true);
        shade.GetComponent<UIRect>()!.Stretch();
        card = Image(root, "Card", "button", Color.White, catches: true);
        cardRect = card.GetComponent<UIRect>()!.Set(Center, Vector2.Zero, CardSize);
        glow = Image(card.SceneObject, "Glow", "circle", Color.White);
        glowRect = glow.GetComponent<UIRect>()!.Set(new Vector2(0.5f, 1), new Vector2(0, IconY), new Vector2(360, 360), Center);
        icon = Image(card.SceneObject, "Icon", null, Color.White);
        iconRect = icon.GetComponent<UIRect>()!.Set(new Vector2(0.5f, 1), new Vector2(0, IconY), new Vector2(280, 280), Center);
        icon.PreserveAspect = true;
        // The zero positions are only placeholders, since Animate places and sizes the sparkles on
        // each call.
        for (var i = 0; i < sparkles.Length; i++)
            sparkles[i] = Image(card.SceneObject, "Sparkle " + (i + 1), "star_fill", Color.White).GetComponent<UIRect>()!
                .Set(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(70, 70), Center);
        sponsor = Text(card.SceneObject, "Sponsor", new Vector2(0, 1), new Vector2(44, -34), new Vector2(360, 50), 30);
        sponsor.Alignment = TextAlign.Left;
        title = Text(card.SceneObject, "Title", new Vector2(0.5f, 0.5f), new Vector2(0, -80), new Vector2(1060, 110), 84);
        tagline = Text(card.SceneObject, "Tagline", new Vector2(0.5f, 0.5f), new Vector2(0, -165), new Vector2(1040, 70), 40);
        var bar = Image(card.SceneObject, "Progress Back", "button", new Color(0, 0, 0, 0.35f));
        bar.GetComponent<UIRect>()!.Set(new Vector2(0.5f, 0), new Vector2(-120, 60), new Vector2(820, 44));
        progress = Image(bar.SceneObject, "Progress", "button", Color.White);
        progress.GetComponent<UIRect>()!.Stretch(6);
        // Horizontal fill lets Animate drive the bar through FillAmount alone, without resizing
        // its rectangle.
        progress.Fill = FillMethod.Horizontal;
        countdown = Text(card.SceneObject, "Countdown", new Vector2(0.5f, 0), new Vector2(-120, 118), new Vector2(820, 56), 36);
        var button = Image(card.SceneObject, CloseButtonName, "button", Color.FromHex(0x2A2F3D), catches: true);
        button.GetComponent<UIRect>()!.Set(new Vector2(1, 0), new Vector2(-40, 50), new Vector2(220, 96));
        close = button.SceneObject.AddComponent<UIButton>();
        // A press only invokes the callback; the card stays up until the owner calls Hide.
        close.AddListener(onClose);
        closeLabel = Text(button.SceneObject, "Label", Center, Vector2.Zero, new Vector2(200, 80), 38);
        root.SetActive(false);
    }

    public bool IsOpen => root.Active;

    public SceneObject Root => root;

    public void Open(HouseAdCard content, HouseAdWording wording)
    {
        card.Color = content.Background;
        // The with expression makes a translucent copy, so the progress bar below still gets the
        // accent with its own alpha.
        glow.Color = content.Accent with { A = 0.55f };
        progress.Color = content.Accent;
        icon.Sprite = sheet?.Find(content.Icon);
        title.Text = content.Title;
        tagline.Text = content.Tagline;
        sponsor.Text = wording.Sponsor;
        root.SetActive(true);
    }

    public void Hide() => root.SetActive(false);

    /// <summary>Moves the card along: <paramref name="elapsed"/> real seconds since it opened, of <paramref name="length"/>.</summary>
    public void Animate(float elapsed, float length)
    {
        var grow = MathF.Min(1f, elapsed / 0.35f);
        // Quadratic ease-out: growth starts fast and settles at 0.35 s. At 0.175 s grow is 0.5 and
        // ease 0.75, which puts the card at 0.955 of CardSize.
        var ease = 1f - (1f - grow) * (1f - grow);
        cardRect.Size = CardSize * (0.82f + 0.18f * ease);
        iconRect.Position = new Vector2(0, IconY + MathF.Sin(elapsed * 3.2f) * 16f);
        var pulse = 360f + MathF.Sin(elapsed * 4.5f) * 26f;
        glowRect.Size = new Vector2(pulse, pulse);
        for (var i = 0; i < sparkles.Length; i++)
        {
            // Spaces the sparkles evenly, a third of a turn apart for three, on an ellipse 250
            // wide and 120 high either side of the icon's resting point.
            var angle = elapsed * 1.6f + i * MathF.Tau / sparkles.Length;
            sparkles[i].Position = new Vector2(MathF.Cos(angle) * 250f, IconY + MathF.Sin(angle) * 120f);
            // Size swings between 36 and 72; adding i shifts the phase so the sparkles don't pulse
            // in step.
            var s = 54f + 18f * MathF.Sin(elapsed * 5f + i);
            sparkles[i].Size = new Vector2(s, s);
        }
        // A length of zero or less shows a full bar instead of dividing by it; 5 s of 20 gives
        // 0.25, and overrun stays at 1.
        progress.FillAmount = length > 0 ? Math.Clamp(elapsed / length, 0f, 1f) : 1f;
    }

    /// <summary>Shows the countdown line and whether (and with which word) the card can be closed now.</summary>
    public void SetControls(string countdownLine, string? closeWord)
    {
        countdown.Text = countdownLine;
        // Null is what hides the button; an empty word would still show it, with a blank label.
        close.SceneObject.SetActive(closeWord != null);
        if (closeWord != null) closeLabel.Text = closeWord;
    }

    public bool CloseShown => close.SceneObject.Active;

    /// <summary>
    /// Presses are caught only where the caller asks, so decorative images don't take them from the
    /// button. A null name, or a missing sheet, leaves the image without a sprite.
    /// </summary>
    private static UIImage Image(SceneObject parent, string name, string? sprite, Color color, bool catches = false)
    {
        var obj = parent.CreateChild(name);
        obj.AddComponent<UIRect>();
        var image = obj.AddComponent<UIImage>();
        image.Sprite = sprite == null ? null : parent.Runtime.Resources.Load<SpriteSheet>("UI/UX")?.Find(sprite);
        image.Color = color;
        image.RaycastTarget = catches;
        return image;
    }

    private static UIText Text(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float fontSize)
    {
        var obj = parent.CreateChild(name);
        obj.AddComponent<UIRect>().Set(anchor, position, size);
        var text = obj.AddComponent<UIText>();
        text.FontSize = fontSize;
        return text;
    }
}
