namespace Shatterhouse.Game.Frontend;

/// <summary>
/// The menu's page of records: each level's stars and best run (smashed, knocked down, best combo,
/// chains, best time) with a row of totals, read from the store each time the page opens.
/// </summary>
public sealed class RecordsPanel : Component
{
    public const int Levels = 6;

    /// <summary>Columns of the table after the level's own: stars, then the five values of a run.</summary>
    public const int Columns = 6;

    /// <summary>Value cells, row by row: one row per level, then the totals.</summary>
    public UIText?[] cells = Array.Empty<UIText?>();

    public void Show()
    {
        Fill();
        SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);

    private void Fill()
    {
        var store = Runtime.Settings;
        var total = new RampageStats();
        var stars = 0;
        for (var level = 1; level <= Levels; level++)
        {
            var best = LevelRecords.Best(store, level);
            var levelStars = Data.Of(Runtime).GetStarsInLevel(level);
            WriteRow(level - 1, levelStars, best);
            stars += levelStars;
            total.Smashed += best.Smashed;
            total.KnockedDown += best.KnockedDown;
            total.BestCombo = Math.Max(total.BestCombo, best.BestCombo);
            total.Chains += best.Chains;
            total.Seconds += best.Seconds;
        }
        WriteRow(Levels, stars, total);
    }

    private void WriteRow(int row, int stars, in RampageStats run)
    {
        var at = row * Columns;
        if (at + Columns > cells.Length) return;
        Set(at, NumberText.Of(stars));
        Set(at + 1, NumberText.Of(run.Smashed));
        Set(at + 2, NumberText.Of(run.KnockedDown));
        Set(at + 3, NumberText.Of(run.BestCombo));
        Set(at + 4, NumberText.Of(run.Chains));
        Set(at + 5, RecordText.Time(run.Seconds));
    }

    private void Set(int index, string text)
    {
        if (cells[index] != null) cells[index]!.Text = text;
    }
}
