/*
 * Builds the reward widgets in code and hands the ones that change to the components that drive
 * them. Build creates one ScoreManager, passes it through the panel methods, which store their
 * bars, texts and icons in its fields, and only then attaches it to a holder object. The combo
 * meter works the other way round: its method returns a RampageRecord that Build attaches to the
 * same holder. Image, Text and Fill are the shared makers of widgets.
 */
namespace Shatterhouse.Content;

/// <summary>
/// The heads-up display of rewards: the score bar with its pre-fill, fill and three stars, the coin
/// counter with the doubled-coins sign, the rage meter and the rage glow, and the score manager that fills them.
/// </summary>
public static class PickupsHud
{
    public const string SheetPath = "UI/UX";
    /// <summary>
    /// Shared by the rage glow, the rage bar and the doubled-coins sign, so a change here recolours
    /// all three.
    /// </summary>
    public static readonly Color RageRed = Color.FromHex(0xE8412F);
    private static readonly Color BarBack = Color.FromHex(0x1E2233, 0.85f);
    private static readonly Color ScoreGold = Color.FromHex(0xFFB82E);

    /// <summary>A sprite of the sheet "UI/UX", or null when the sheet or the name is missing.</summary>
    public static Sprite? Sprite(Runtime runtime, string name) => runtime.Resources.Load<SpriteSheet>(SheetPath)?.Find(name);

    /// <summary>Builds the widgets under a screen canvas (or any full-screen object on it).</summary>
    public static PickupsHudParts Build(SceneObject canvas, Runtime runtime)
    {
        // No sprite, only a faint red over the whole canvas. It starts switched off, and the
        // manager holds the reference needed to show it.
        var glow = Image(canvas, "Rage Glow", runtime, null, RageRed.WithAlpha(0.22f));
        glow.GetComponent<UIRect>()!.Stretch();
        glow.SetActive(false);
        var holder = canvas.CreateChild("Score Manager");
        holder.AddComponent<UIRect>().Stretch();
        // Created detached so that the panel methods can fill its fields. Attaching it before they
        // have run would let code that runs on attaching see empty references.
        var manager = new ScoreManager { rageGlow = glow };
        var scorePanel = ScorePanel(canvas, runtime, manager);
        var coinsPanel = CoinsPanel(canvas, runtime, manager);
        var ragePanel = RagePanel(canvas, runtime, manager);
        holder.AddComponent(manager);
        // ComboMeter adds its AudioSource to the holder before it returns, so the sound source is
        // in place when the record is attached.
        holder.AddComponent(ComboMeter(canvas, holder, runtime));
        return new PickupsHudParts(manager, scorePanel, coinsPanel, ragePanel);
    }

    private static SceneObject ScorePanel(SceneObject canvas, Runtime runtime, ScoreManager manager)
    {
        var panel = canvas.CreateChild("Score Panel");
        panel.AddComponent<UIRect>().Set(new Vector2(0.5f, 1f), new Vector2(0, -28), new Vector2(760, 120));
        var bar = Image(panel, "Bar", runtime, "button", BarBack);
        bar.GetComponent<UIRect>()!.Set(new Vector2(0.5f, 0f), new Vector2(0, 12), new Vector2(700, 44));
        // Both fills take the same inset rectangle of the bar and differ only in opacity, so the
        // pre-fill shows where it reaches further than the solid fill.
        manager.scoreSliderPreFill = Fill(bar, "Pre Fill", ScoreGold.WithAlpha(0.4f));
        manager.scoreSliderFill = Fill(bar, "Fill", ScoreGold);
        manager.starsImgs = new UIImage?[3];
        for (var i = 0; i < 3; i++)
        {
            var star = Image(bar, "Star " + (i + 1), runtime, "star_empty", Color.White);
            // The stars stand at thirds of the bar: on its width of 700 their centres fall at
            // about 233, 467 and 700, the last on the right end. The 3f matters, since
            // whole-number division would put the first two at 0.
            star.GetComponent<UIRect>()!.Set(new Vector2((i + 1) / 3f, 0.5f), Vector2.Zero, new Vector2(72, 72), new Vector2(0.5f, 0.5f));
            // Index 0 is the leftmost star, so the array runs in the order the bar fills.
            manager.starsImgs[i] = star.GetComponent<UIImage>();
        }
        manager.starFilled = Sprite(runtime, "star_fill");
        manager.scoreTxt = Text(panel, "Score Text", "0/0", 40, new Vector2(0.5f, 1f), new Vector2(0, -4), new Vector2(500, 50));
        return panel;
    }

    /// <summary>
    /// Makes a bar that starts empty and grows horizontally with FillAmount. The image is returned
    /// because the caller must keep it to move the bar; the inset of 6 leaves a rim of the backing
    /// visible.
    /// </summary>
    private static UIImage Fill(SceneObject bar, string name, Color color)
    {
        var fill = bar.CreateChild(name);
        fill.AddComponent<UIRect>().Stretch(6);
        var image = new UIImage { Color = color, Fill = FillMethod.Horizontal, FillAmount = 0f, RaycastTarget = false };
        fill.AddComponent(image);
        return image;
    }

    private static SceneObject CoinsPanel(SceneObject canvas, Runtime runtime, ScoreManager manager)
    {
        var panel = canvas.CreateChild("Coins Panel");
        panel.AddComponent<UIRect>().Set(new Vector2(1f, 1f), new Vector2(-36, -36), new Vector2(280, 84));
        var back = Image(panel, "Back", runtime, "panel", BarBack);
        back.GetComponent<UIRect>()!.Stretch();
        var icon = Image(panel, "Coin Icon", runtime, "coin", Color.White);
        icon.GetComponent<UIRect>()!.Set(new Vector2(0f, 0.5f), new Vector2(14, 0), new Vector2(64, 64), new Vector2(0f, 0.5f));
        manager.coinsTxt = Text(panel, "Coins Text", "0", 48, new Vector2(1f, 0.5f), new Vector2(-20, 0), new Vector2(180, 64), TextAlign.Right);
        var sign = panel.CreateChild("Coins Multiplier");
        // Left of the counter: the top bar's buttons sit right under it.
        sign.AddComponent<UIRect>().Set(new Vector2(0f, 0.5f), new Vector2(-16, 0), new Vector2(220, 56), new Vector2(1f, 0.5f));
        sign.AddComponent(new UIImage { Sprite = Sprite(runtime, "button"), Color = RageRed, RaycastTarget = false });
        Text(sign, "Label", Texts.Get(runtime, "hud_double_coins"), 34, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(220, 56));
        // Hidden only after its image and label are built; the manager keeps the object itself, so
        // it can switch the whole sign on at once.
        sign.SetActive(false);
        manager.coinsMultiplierIcon = sign;
        return panel;
    }

    /// <summary>
    /// The label hangs from the top with a height of 36 and the bar stands on the bottom with 40,
    /// which leaves 8 between them in the panel's 84.
    /// </summary>
    private static SceneObject RagePanel(SceneObject canvas, Runtime runtime, ScoreManager manager)
    {
        var panel = canvas.CreateChild("Rage Panel");
        panel.AddComponent<UIRect>().Set(new Vector2(0f, 1f), new Vector2(36, -36), new Vector2(440, 84));
        Text(panel, "Label", Texts.Get(runtime, "hud_rage"), 34, new Vector2(0f, 1f), Vector2.Zero, new Vector2(160, 36), TextAlign.Left);
        var bar = Image(panel, "Bar", runtime, "button", BarBack);
        bar.GetComponent<UIRect>()!.Set(new Vector2(0f, 0f), Vector2.Zero, new Vector2(440, 40));
        manager.rageBar = Fill(bar, "Fill", RageRed);
        return panel;
    }

    // Under the rage meter, where the eye already looks for how the rampage goes.
    private static RampageRecord ComboMeter(SceneObject canvas, SceneObject holder, Runtime runtime)
    {
        var panel = canvas.CreateChild("Combo Panel");
        // The rage panel starts 36 below the top and is 84 high, so it ends at 120; starting at
        // 140 leaves a gap of 20. Move the two together.
        panel.AddComponent<UIRect>().Set(new Vector2(0f, 1f), new Vector2(36, -140), new Vector2(300, 118));
        var back = Image(panel, "Back", runtime, "panel", BarBack);
        back.GetComponent<UIRect>()!.Stretch();
        Text(panel, "Label", Texts.Get(runtime, "hud_combo"), 30, new Vector2(0f, 1f), new Vector2(18, -8), new Vector2(150, 40), TextAlign.Left);
        var count = Text(panel, "Count", "", 64, new Vector2(1f, 1f), new Vector2(-18, -4), new Vector2(150, 70), TextAlign.Right);
        count.Color = ScoreGold;
        var bar = Image(panel, "Bar", runtime, "button", Color.FromHex(0x0E1019, 0.9f));
        bar.GetComponent<UIRect>()!.Set(new Vector2(0.5f, 0f), new Vector2(0, 14), new Vector2(264, 24), new Vector2(0.5f, 0f));
        // The record is complete when returned but not yet attached to an object; Build does that.
        var record = new RampageRecord { comboPanel = panel, comboTxt = count, comboBar = Fill(bar, "Fill", ScoreGold), comboStep = ComboSound(holder, runtime) };
        return record;
    }

    // On the manager's object, which stays active while the panel comes and goes.
    private static AudioSource ComboSound(SceneObject holder, Runtime runtime)
    {
        var source = holder.AddComponent<AudioSource>();
        // Keeps the step from sounding as soon as the HUD appears.
        source.PlayOnAwake = false;
        source.Clip = runtime.Resources.Load<AudioClip>(SoundLibrary.SoundFolder + "Combo Step");
        source.Group = runtime.Resources.Load<AudioMixer>("Audio/Mixer")?.FindGroup(GameMixer.SoundLevelGroup);
        source.Volume = 0.8f;
        return source;
    }

    /// <summary>
    /// Leaves the UIRect unplaced, so the caller has to Set or Stretch it. A null sprite gives a
    /// plain coloured rectangle, and a name missing from the sheet also ends as a null sprite. The
    /// image is no raycast target, so it does not catch clicks meant for what lies beneath.
    /// </summary>
    internal static SceneObject Image(SceneObject parent, string name, Runtime runtime, string? sprite, Color color)
    {
        var obj = parent.CreateChild(name);
        obj.AddComponent<UIRect>();
        obj.AddComponent(new UIImage { Sprite = sprite == null ? null : Sprite(runtime, sprite), Color = color, RaycastTarget = false });
        return obj;
    }

    /// <summary>
    /// Shows the string as given, so a translated label must go through Texts.Get first. The label
    /// is returned for callers that rewrite it later, such as the score and coin counters; fixed
    /// labels ignore it.
    /// </summary>
    internal static UIText Text(SceneObject parent, string name, string text, float size, Vector2 anchor, Vector2 position,
        Vector2 box, TextAlign align = TextAlign.Center)
    {
        var obj = parent.CreateChild(name);
        obj.AddComponent<UIRect>().Set(anchor, position, box);
        var label = new UIText { Text = text, FontSize = size, Alignment = align };
        obj.AddComponent(label);
        return label;
    }
}
