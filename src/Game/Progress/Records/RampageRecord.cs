namespace Shatterhouse.Game.Progress;

/// <summary>
/// Keeps the record of the level in play beside its score manager: counts breaks and knock-downs,
/// builds combos of those that come less than <see cref="comboWindow"/> apart, pays a long combo's
/// bonus coins when it ends, times the run, and stores the level's best values when it is finished.
/// Combos pay coins only, never score, so the stars keep their thresholds.
/// </summary>
public sealed class RampageRecord : Component
{
    /// <summary>The first combo length that pays; each step from here on pays one coin.</summary>
    public const int PayingCombo = 5;

    public float comboWindow = 1.5f;
    public SceneObject? comboPanel;
    public UIText? comboTxt;
    public UIImage? comboBar;
    public AudioSource? comboStep;

    private RampageStats stats;
    private int combo;
    private float sinceLastBlow;
    private bool finished;

    /// <summary>The record of the scene's score manager, or null where there is none.</summary>
    public static RampageRecord? Of(Runtime runtime)
    {
        var scores = ScoreManager.Of(runtime);
        return Live(scores) ? scores!.GetComponent<RampageRecord>() : null;
    }

    public RampageStats Stats
    {
        get
        {
            var current = stats;
            current.BestCombo = Math.Max(current.BestCombo, combo);
            return current;
        }
    }

    internal int Combo => combo;

    /// <summary>Coins a combo of <paramref name="length"/> pays when it ends.</summary>
    public static int ComboCoins(int length) => Math.Max(0, length - (PayingCombo - 1));

    protected override void OnStart() => comboPanel?.SetActive(false);

    protected override void OnFrame()
    {
        if (finished) return;
        var delta = Time.DeltaTime;
        if (Live(GameController.Of(Runtime))) stats.Seconds += delta;
        if (combo == 0) return;
        sinceLastBlow += delta;
        if (comboBar != null) comboBar.FillAmount = MathF.Max(0f, 1f - sinceLastBlow / comboWindow);
        if (sinceLastBlow >= comboWindow) EndCombo();
    }

    public void Smashed()
    {
        if (finished) return;
        stats.Smashed++;
        AddToCombo();
    }

    public void KnockedDown()
    {
        if (finished) return;
        stats.KnockedDown++;
        AddToCombo();
    }

    /// <summary>A blast that broke at least two other things.</summary>
    public void Chained()
    {
        if (!finished) stats.Chains++;
    }

    /// <summary>The level is over: the combo in progress ends (and pays), the time stops and the records are kept.</summary>
    public void Finish(int level)
    {
        if (finished) return;
        EndCombo();
        finished = true;
        LevelRecords.Record(Runtime.Settings, level, stats);
    }

    private void AddToCombo()
    {
        if (combo > 0 && sinceLastBlow >= comboWindow) EndCombo();
        combo++;
        sinceLastBlow = 0f;
        ShowCombo();
    }

    private void ShowCombo()
    {
        if (combo < 2) return;
        comboPanel?.SetActive(true);
        if (comboTxt != null) comboTxt.Text = "x" + NumberText.Of(combo);
        if (comboBar != null) comboBar.FillAmount = 1f;
        if (comboStep == null) return;
        // Each step a semitone up, so a growing combo climbs; past two octaves it holds.
        comboStep.Pitch = MathF.Pow(2f, Math.Min(combo - 2, 24) / 12f);
        comboStep.Play();
    }

    private void EndCombo()
    {
        stats.BestCombo = Math.Max(stats.BestCombo, combo);
        var coins = ComboCoins(combo);
        combo = 0;
        sinceLastBlow = 0f;
        comboPanel?.SetActive(false);
        var scores = ScoreManager.Of(Runtime);
        if (coins > 0 && Live(scores)) scores!.AddBonusCoins(coins);
    }
}
