/*
 * Builds the level-end view under a given panel object and wires it to a LevelEndPanel component.
 * Fill creates the children, stores the images and texts in that component's fields, and attaches
 * it once they are set. RunRecord and RecordColumn add the run's five figures in the same way, and
 * Button makes the two buttons whose clicks call methods of that same component.
 */
namespace Shatterhouse.Content;

/// <summary>The contents of the level-end panel: three stars, the run's coins, and the next and double-coins buttons.</summary>
public static class PickupsLevelEndPanel
{
    /// <summary>
    /// These become the child objects' names, so any lookup by name depends on them.
    /// </summary>
    public const string NextButtonName = "Next Btn";
    public const string DoubleCoinsButtonName = "Double Coins Btn";

    /// <summary>Fills the (inactive) panel object that the UI manager shows at the level's end.</summary>
    public static LevelEndPanel Fill(SceneObject panel, Runtime runtime)
    {
        // A rect already on the panel keeps its placement; only a panel without one gets the
        // centred 900 by 800.
        if (panel.GetComponent<UIRect>() == null) panel.AddComponent<UIRect>().Set(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, 800));
        var back = PickupsHud.Image(panel, "Back", runtime, "panel", Color.FromHex(0x27304A));
        back.GetComponent<UIRect>()!.Stretch();
        // The panel takes the clicks that land on it: nothing under it can be pressed through it.
        back.GetComponent<UIImage>()!.RaycastTarget = true;
        PickupsHud.Text(panel, "Title", Texts.Get(runtime, "level_end_title"), 64, new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(800, 80));
        var content = new LevelEndPanel { starsImgs = new UIImage?[3], starFilled = PickupsHud.Sprite(runtime, "star_fill") };
        for (var i = 0; i < 3; i++)
        {
            var star = PickupsHud.Image(panel, "Star " + (i + 1), runtime, "star_empty", Color.White);
            // Gives x -170, 0 and 170; the middle star has y -150 and the outer two -170, so it
            // stands 20 higher.
            star.GetComponent<UIRect>()!.Set(new Vector2(0.5f, 1f), new Vector2((i - 1) * 170, -150 - (i == 1 ? 0 : 20)), new Vector2(150, 150), new Vector2(0.5f, 1f));
            content.starsImgs[i] = star.GetComponent<UIImage>();
        }
        var coin = PickupsHud.Image(panel, "Coin Icon", runtime, "coin", Color.White);
        coin.GetComponent<UIRect>()!.Set(new Vector2(0.5f, 0.5f), new Vector2(-90, 0), new Vector2(80, 80));
        content.coinsTxt = PickupsHud.Text(panel, "Coins Text", "0", 64, new Vector2(0.5f, 0.5f), new Vector2(50, 0), new Vector2(220, 80), TextAlign.Left);
        RunRecord(panel, runtime, content);
        // Attached only after the star, coin and record fields are filled, so whatever runs on
        // attaching finds them set.
        panel.AddComponent(content);
        Button(panel, NextButtonName, Texts.Get(runtime, "level_end_next"), runtime, new Vector2(170, 60), Color.FromHex(0x3FB56B)).AddListener(content.Next);
        Button(panel, DoubleCoinsButtonName, Texts.Get(runtime, "level_end_double_coins"), runtime, new Vector2(-170, 60), Color.FromHex(0xF0A526)).AddListener(content.GetDoubleCoins);
        return content;
    }

    // What this run did, in a row of five between the coins and the buttons: a big number over its name.
    private static void RunRecord(SceneObject panel, Runtime runtime, LevelEndPanel content)
    {
        content.smashedTxt = RecordColumn(panel, runtime, 0, "level_end_smashed");
        content.knockedDownTxt = RecordColumn(panel, runtime, 1, "level_end_knocked_down");
        content.bestComboTxt = RecordColumn(panel, runtime, 2, "level_end_best_combo");
        content.chainsTxt = RecordColumn(panel, runtime, 3, "level_end_chains");
        content.timeTxt = RecordColumn(panel, runtime, 4, "level_end_time");
    }

    private static UIText RecordColumn(SceneObject panel, Runtime runtime, int column, string slug)
    {
        // Column 2 is the centre: columns 0 to 4 give x -336, -168, 0, 168 and 336. Cells 156 wide
        // leave gaps of 12, and the row takes 828 of the default 900, so a sixth column would not
        // fit.
        var x = (column - 2) * 168f;
        var cell = PickupsHud.Image(panel, "Record " + (column + 1), runtime, "button", Color.FromHex(0x1A2236));
        cell.GetComponent<UIRect>()!.Set(new Vector2(0.5f, 0f), new Vector2(x, 200), new Vector2(156, 118), new Vector2(0.5f, 0f));
        PickupsHud.Text(cell, "Label", Texts.Get(runtime, slug), 24, new Vector2(0.5f, 0f), new Vector2(0, 8), new Vector2(150, 34)).Color = Color.FromHex(0xB9C3DA);
        // Only this text is handed back for the panel to update; the label's wording is looked up
        // once, when the cell is built.
        var value = PickupsHud.Text(cell, "Value", "0", 50, new Vector2(0.5f, 1f), new Vector2(0, -8), new Vector2(150, 64));
        value.Color = Color.FromHex(0xFFD35C);
        return value;
    }

    /// <summary>
    /// Both buttons are 300 wide, so their centres at -170 and 170 leave 40 between them.
    /// </summary>
    private static UIButton Button(SceneObject panel, string name, string label, Runtime runtime, Vector2 position, Color color)
    {
        var obj = panel.CreateChild(name);
        obj.AddComponent<UIRect>().Set(new Vector2(0.5f, 0f), position, new Vector2(300, 96), new Vector2(0.5f, 0f));
        obj.AddComponent(new UIImage { Sprite = PickupsHud.Sprite(runtime, "button"), Color = color });
        var button = obj.AddComponent<UIButton>();
        PickupsHud.Text(obj, "Label", label, 40, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 96));
        return button;
    }
}
