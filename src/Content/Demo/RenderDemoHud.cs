/*
 * Lays out a static display on a canvas from the sprites of one sheet. Build calls one method per
 * widget, and these create their elements through the Image and Text helpers, then adjust pivot,
 * fill or alignment on what comes back. Scores, fill amounts and locked slots are fixed values,
 * and nothing here updates them after building.
 */
namespace Shatterhouse.Content;

/// <summary>The demo's heads-up display: title, score bar with stars, coins, crosshair, rage ring, weapon bar and attack button.</summary>
public static class RenderDemoHud
{
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);

    public static void Build(SceneObject canvas, SpriteSheet sheet)
    {
        Title(canvas);
        Score(canvas, sheet);
        Coins(canvas, sheet);
        // The crosshair sits mid-screen, so it is taken out of raycasts to keep it from catching
        // pointer hits.
        Image(canvas, "Aim", sheet, "crosshair", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64, 64), Color.White).RaycastTarget = false;
        Rage(canvas, sheet);
        Weapons(canvas, sheet);
        Attack(canvas, sheet);
    }

    private static void Title(SceneObject canvas)
    {
        // Text, place, size and colour come from RenderDemoScene, so a change there moves the
        // title here too.
        var title = Text(canvas, "Title", RenderDemoScene.TitleText, Top, RenderDemoScene.TitleTopCenter, RenderDemoScene.TitleSize, 84, RenderDemoScene.TitleColor);
        title.GetComponent<UIRect>()!.Pivot = new Vector2(0.5f, 1f);
        Text(canvas, "Subtitle", "Разбей всё — smash everything!", Top, new Vector2(0, -140), new Vector2(1000, 50), 34, Color.White)
            .GetComponent<UIRect>()!.Pivot = new Vector2(0.5f, 1f);
    }

    private static void Score(SceneObject canvas, SpriteSheet sheet)
    {
        var panel = Image(canvas, "Score Panel", sheet, "panel", TopLeft, new Vector2(36, -36), new Vector2(540, 160), Color.White).SceneObject;
        Text(panel, "Score Text", "SCORE  1250", TopLeft, new Vector2(34, -18), new Vector2(400, 56), 40, Color.White).GetComponent<UIText>()!.Alignment = TextAlign.Left;
        var back = Image(panel, "Bar", sheet, "button", new Vector2(0, 0), new Vector2(30, 30), new Vector2(480, 44), Color.FromHex(0x141B2E, 0.9f)).SceneObject;
        // The fill is inset by 4 on each side of the 480 by 44 bar, which gives 472 by 36.
        var fill = Image(back, "Fill", sheet, "button", new Vector2(0, 0.5f), new Vector2(4, 0), new Vector2(472, 36), Color.FromHex(0xFF9F1C));
        fill.Fill = FillMethod.Horizontal;
        // The filled part ends at 4 + 0.72 * 472, about 344 along the bar. That is past the second
        // star at 320 and short of the third at 480, which matches two full stars and an empty
        // one.
        fill.FillAmount = 0.72f;
        for (var i = 0; i < 3; i++)
        {
            var sprite = i < 2 ? "star_fill" : "star_empty";
            // Anchors at 1/3, 2/3 and 1 of the bar's width, with a centred pivot, put the last
            // star astride the bar's right end.
            Image(back, $"Star {i + 1}", sheet, sprite, new Vector2((i + 1) / 3f, 0.5f), new Vector2(0, 6), new Vector2(70, 70), Color.White)
                .GetComponent<UIRect>()!.Pivot = new Vector2(0.5f, 0.5f);
        }
    }

    private static void Coins(SceneObject canvas, SpriteSheet sheet)
    {
        var panel = Image(canvas, "Coins Panel", sheet, "panel", TopRight, new Vector2(-36, -36), new Vector2(300, 110), Color.White).SceneObject;
        Text(panel, "Coins Text", "125", new Vector2(1, 0.5f), new Vector2(-30, 0), new Vector2(170, 60), 48, Color.FromHex(0xFFE27A))
            .GetComponent<UIText>()!.Alignment = TextAlign.Right;
        // The coin hangs on the canvas, not on the panel, so its offset counts from the canvas
        // corner and it does not follow the panel if that moves.
        Image(canvas, "Coin", sheet, "coin", TopRight, RenderDemoScene.CoinTopRight, RenderDemoScene.CoinSize, Color.White);
    }

    private static void Rage(SceneObject canvas, SpriteSheet sheet)
    {
        var ring = Image(canvas, "Rage", sheet, "circle", new Vector2(1, 0.5f), new Vector2(-60, 120), new Vector2(150, 150), Color.FromHex(0x2A3552, 0.85f));
        var fill = Image(ring.SceneObject, "Rage Fill", sheet, "circle", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150, 150), Color.FromHex(0xFF4D4D));
        fill.Fill = FillMethod.Radial360;
        fill.FillAmount = 0.68f;
        fill.GetComponent<UIRect>()!.Pivot = new Vector2(0.5f, 0.5f);
        // This disc hides the middle of the radial fill and leaves a ring (150 - 112) / 2 = 19
        // wide, so it has to lie above the fill and below the text.
        var inner = Image(ring.SceneObject, "Rage Inner", sheet, "circle", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(112, 112), Color.FromHex(0x2A3552));
        inner.GetComponent<UIRect>()!.Pivot = new Vector2(0.5f, 0.5f);
        Text(ring.SceneObject, "Rage Text", "RAGE", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 40), 28, Color.White)
            .GetComponent<UIRect>()!.Pivot = new Vector2(0.5f, 0.5f);
    }

    private static void Weapons(SceneObject canvas, SpriteSheet sheet)
    {
        const int slots = 8;
        // Slots are 92 wide at a step of 104, leaving gaps of 12. The width comes to 8 * 104 + 36
        // = 868, and the last slot ends at 22 + 7 * 104 + 92 = 842, inside the panel.
        var panel = Image(canvas, "Weapon Panel", sheet, "panel", new Vector2(0.5f, 0), new Vector2(0, 28), new Vector2(slots * 104 + 36, 132), Color.White).SceneObject;
        for (var i = 0; i < slots; i++)
        {
            // Slots 6 and 7 are locked: their button is not interactable, their icon is faded and
            // a padlock is added.
            var locked = i >= 6;
            var tint = i == 0 ? Color.FromHex(0xFFD23F) : Color.FromHex(0x8FA3C8);
            var slot = Image(panel, $"Weapon {i}", sheet, "button", new Vector2(0, 0.5f), new Vector2(22 + i * 104, 0), new Vector2(92, 92), tint);
            slot.GetComponent<UIRect>()!.Pivot = new Vector2(0, 0.5f);
            slot.SceneObject.AddComponent<UIButton>().Interactable = !locked;
            var icon = Image(slot.SceneObject, "Icon", sheet, $"weapon_{i}", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(76, 76), locked ? new Color(1, 1, 1, 0.35f) : Color.White);
            icon.GetComponent<UIRect>()!.Pivot = new Vector2(0.5f, 0.5f);
            // The icon covers most of the slot, so it must let pointer hits through to the button
            // behind it; the padlock does the same.
            icon.RaycastTarget = false;
            if (!locked) continue;
            var padlock = Image(slot.SceneObject, "Lock", sheet, "lock", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(52, 52), Color.White);
            padlock.GetComponent<UIRect>()!.Pivot = new Vector2(0.5f, 0.5f);
            padlock.RaycastTarget = false;
        }
    }

    private static void Attack(SceneObject canvas, SpriteSheet sheet)
    {
        var button = Image(canvas, "Attack Btn", sheet, "circle", new Vector2(1, 0), new Vector2(-180, 180), new Vector2(230, 230), Color.FromHex(0xFF5A4E));
        // With a centred pivot the offset of 180 is to the circle's middle, so a radius of 115
        // leaves 65 to the right and bottom edges.
        button.GetComponent<UIRect>()!.Pivot = new Vector2(0.5f, 0.5f);
        button.SceneObject.AddComponent<UIButton>();
        var icon = Image(button.SceneObject, "Icon", sheet, "weapon_0", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(130, 130), Color.White);
        icon.GetComponent<UIRect>()!.Pivot = new Vector2(0.5f, 0.5f);
        icon.RaycastTarget = false;
    }

    /// <summary>
    /// Sprites are looked up by name, so each name used above has to match the sheet. Returns the
    /// image component, from which callers reach the rect or the object.
    /// </summary>
    private static UIImage Image(SceneObject parent, string name, SpriteSheet sheet, string sprite, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        var obj = parent.CreateChild(name);
        obj.AddComponent<UIRect>().Set(anchor, position, size);
        var image = obj.AddComponent<UIImage>();
        image.Sprite = sheet.Find(sprite);
        image.Color = color;
        return image;
    }

    /// <summary>
    /// Returns the object rather than the text component, so callers fetch UIRect or UIText from
    /// it; both were just added, which is why they can use the null-forgiving operator.
    /// </summary>
    private static SceneObject Text(SceneObject parent, string name, string content, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, Color color)
    {
        var obj = parent.CreateChild(name);
        obj.AddComponent<UIRect>().Set(anchor, position, size);
        var text = obj.AddComponent<UIText>();
        text.Text = content;
        text.FontSize = fontSize;
        text.Color = color;
        return obj;
    }
}
