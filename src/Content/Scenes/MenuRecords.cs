/*
 * Lays out a table with one row per level and a totals row beneath, plus the button that opens it.
 * Build creates the button, the headers and the panel component, then calls Row for each line; Row
 * leaves every number at "0" and stores its text in the panel's flat cells array, through which
 * RecordsPanel can reach it.
 */
namespace Shatterhouse.Content.Scenes;

/// <summary>The menu's "Records" page: a table of the six levels' best runs with totals, and its button.</summary>
internal static class MenuRecords
{
    private const float RowHeight = 70f;
    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly string[] Headers =
        { "records_level", "records_stars", "level_end_smashed", "level_end_knocked_down", "level_end_best_combo", "level_end_chains", "level_end_time" };
    /// <summary>
    /// Centre of each column, index for index with Headers. Column 0 holds the row's name, so value
    /// c stands at ColumnX[c + 1] and RecordsPanel.Columns can be at most one less than this
    /// length.
    /// </summary>
    private static readonly float[] ColumnX = { -560, -380, -200, 10, 220, 400, 560 };

    /// <summary>The page, with its button where the menu's file puts it; the button comes first so the open page covers it.</summary>
    public static RecordsPanel Build(SceneObject canvas, string button, Vector2 anchor, Vector2 at, Vector2 size, string label, Color tint)
    {
        var runtime = canvas.Runtime;
        RecordsPanel? panel = null;
        // The lambda captures the variable, not its present null; panel is assigned further down,
        // before Build returns and the button can be pressed.
        UIKit.Button(canvas, button, anchor, at, size, label, tint, () => panel!.Show());
        var shade = UIKit.Panel(canvas, "Records Panel", new Vector2(1440, 900), Texts.Get(runtime, "records_title"));
        var body = UIKit.BodyOf(shade);
        var top = 260f;
        for (var c = 0; c < Headers.Length; c++)
            UIKit.Text(body, "Header " + (c + 1), Center, new Vector2(ColumnX[c], top), new Vector2(190, 60), Texts.Get(runtime, Headers[c]), 28).Color = Color.FromHex(0xB9C3DA);
        panel = shade.AddComponent<RecordsPanel>();
        // Must be allocated before the loop, since Row writes into it; the extra row is for the
        // totals.
        panel.cells = new UIText?[(RecordsPanel.Levels + 1) * RecordsPanel.Columns];
        // Rows step down by 70 from the headers at 260: row 0 at 190, row 1 at 120. The totals
        // row, whose index equals Levels, drops 14 more to stand apart.
        for (var row = 0; row <= RecordsPanel.Levels; row++)
            Row(body, panel, row, top - (row + 1) * RowHeight - (row == RecordsPanel.Levels ? 14 : 0));
        UIKit.Button(body, "Close Btn", new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(360, 96), Texts.Get(runtime, "records_close"), UIKit.ButtonTint, panel.Hide);
        return panel;
    }

    private static void Row(SceneObject body, RecordsPanel panel, int row, float y)
    {
        var runtime = body.Runtime;
        var totals = row == RecordsPanel.Levels;
        var strip = UIKit.Image(body, totals ? "Totals" : "Level " + (row + 1), Center, new Vector2(0, y), new Vector2(1320, RowHeight - 8), "button",
            totals ? Color.FromHex(0x34406A) : Color.FromHex(0x1A2236)).SceneObject;
        var name = totals ? Texts.Get(runtime, "records_total") : Texts.Get(runtime, "records_level") + " " + (row + 1);
        UIKit.Text(strip, "Name", Center, new Vector2(ColumnX[0], 0), new Vector2(220, 60), name, 32);
        for (var c = 0; c < RecordsPanel.Columns; c++)
        {
            var value = UIKit.Text(strip, "Value " + (c + 1), Center, new Vector2(ColumnX[c + 1], 0), new Vector2(180, 60), "0", 40);
            value.Color = Color.FromHex(0xFFD35C);
            // Row-major order: the third value of the second row is at Columns + 2.
            panel.cells[row * RecordsPanel.Columns + c] = value;
        }
    }
}
