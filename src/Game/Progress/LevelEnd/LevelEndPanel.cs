using Shatterhouse.Engine;
using Shatterhouse.Game.Frontend;
using Shatterhouse.Game.Shared;

namespace Shatterhouse.Game.Progress;

/// <summary>The panel that closes a level: the run's stars and coins, the way back and the coin-doubling offer.</summary>
public sealed class LevelEndPanel : Component
{
    public UIImage?[] starsImgs = Array.Empty<UIImage?>();
    public Sprite? starFilled;
    public UIText? coinsTxt;

    protected override void OnStart()
    {
        var scores = ScoreManager.Instance!;
        var stars = Math.Min(scores.StarsInCurrentLevel, starsImgs.Length);
        for (var i = 0; i < stars; i++)
            if (starsImgs[i] != null) starsImgs[i]!.Sprite = starFilled;
        if (coinsTxt != null) coinsTxt.Text = NumberText.Of(scores.CurrentLevelCoins);
    }

    // The game has no advertising layer yet, which is the documented ad-less path: no interstitial
    // on the way out, and the doubling is owed at once instead of after a video.
    public void Next()
    {
        if (Live(AudioManager.Instance)) AudioManager.Instance.PlayMusic("Entrance");
        LoadReturnScene();
    }

    public void GetDoubleCoins()
    {
        if (!Utility.IsInternetAvailable())
        {
            UIManager.Instance!.ShowNoIntenetPanel();
            return;
        }
        Data.DoubleCoinsToAdd = ScoreManager.Instance!.CurrentLevelCoins;
        LoadReturnScene();
    }

    private static void LoadReturnScene()
    {
        if (Live(ScenesController.Instance)) ScenesController.Instance.LoadLevelByName(LevelManager.Instance!.Location);
    }
}
