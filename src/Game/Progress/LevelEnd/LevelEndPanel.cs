namespace Shatterhouse.Game.Progress;

/// <summary>The panel that closes a level: the run's stars and coins, the way back and the coin-doubling offer.</summary>
public sealed class LevelEndPanel : Component
{
    public UIImage?[] starsImgs = Array.Empty<UIImage?>();
    public Sprite? starFilled;
    public UIText? coinsTxt;
    public UIText? smashedTxt;
    public UIText? knockedDownTxt;
    public UIText? bestComboTxt;
    public UIText? chainsTxt;
    public UIText? timeTxt;

    private bool coinsOwed;

    protected override void OnStart()
    {
        var scores = ScoreManager.Of(Runtime)!;
        var stars = Math.Min(scores.StarsInCurrentLevel, starsImgs.Length);
        for (var i = 0; i < stars; i++)
            if (starsImgs[i] != null) starsImgs[i]!.Sprite = starFilled;
        if (coinsTxt != null) coinsTxt.Text = NumberText.Of(scores.CurrentLevelCoins);
        ShowRecord(scores.GetComponent<RampageRecord>());
    }

    private void ShowRecord(RampageRecord? record)
    {
        if (record == null) return;
        var run = record.Stats;
        Set(smashedTxt, NumberText.Of(run.Smashed));
        Set(knockedDownTxt, NumberText.Of(run.KnockedDown));
        Set(bestComboTxt, NumberText.Of(run.BestCombo));
        Set(chainsTxt, NumberText.Of(run.Chains));
        Set(timeTxt, RecordText.Time(run.Seconds));
    }

    private static void Set(UIText? text, string value)
    {
        if (text != null) text.Text = value;
    }

    /// <summary>Back to the level's return scene, with an interstitial on the way when one is ready; the load does not wait for it.</summary>
    public void Next()
    {
        if (Live(AdsManager.Of(Runtime))) AdsManager.Of(Runtime)!.ShowIntersitial();
        if (Live(AudioManager.Of(Runtime))) AudioManager.Of(Runtime)!.PlayMusic("Entrance");
        LoadReturnScene();
    }

    /// <summary>
    /// The coin-doubling offer: a rewarded video when one is ready (its finish owes the coins and
    /// leaves the level); without an advertising manager the coins are owed at once.
    /// </summary>
    public void GetDoubleCoins()
    {
        if (!Utility.IsInternetAvailable(Runtime))
        {
            UIManager.Of(Runtime)!.ShowNoIntenetPanel();
            return;
        }
        if (!Live(AdsManager.Of(Runtime)))
        {
            // Added to what an unfinished payout still owes, once however often the button is pressed
            // before the return scene comes.
            if (!coinsOwed) Data.Of(Runtime).DoubleCoinsToAdd += ScoreManager.Of(Runtime)!.CurrentLevelCoins;
            coinsOwed = true;
            LoadReturnScene();
            return;
        }
        AdsManager.Of(Runtime)!.ShowRewardedVideo();
    }

    private void LoadReturnScene()
    {
        if (Live(ScenesController.Of(Runtime))) ScenesController.Of(Runtime)!.LoadLevelByName(LevelManager.Of(Runtime)!.Location);
    }
}
