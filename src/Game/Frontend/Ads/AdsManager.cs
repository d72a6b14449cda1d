namespace Shatterhouse.Game.Frontend;

/// <summary>
/// Starts the advertising provider once per run and receives its rewarded-video callbacks: a video
/// watched to the end owes the level's coins a second time and takes the player back to the level's
/// return scene, which pays them. Lives for the whole run.
/// </summary>
public sealed class AdsManager : Component, IRewardedVideoListener
{
    /// <summary>The ads manager of a runtime, or null; test it with <see cref="Component.Live"/>.</summary>
    public static AdsManager? Of(Runtime runtime) => runtime.Services.Find<AdsManager>();

    public string appKey = "";

    /// <summary>The advertising provider of a runtime.</summary>
    public static IAdProvider Sdk(Runtime runtime) => AdService.Of(runtime).Provider;

    protected override void OnCreated() => KeptSingleton.Claim(this);

    protected override void OnStart()
    {
        // A copy removed on creation still reaches its start in the same frame.
        if (Of(Runtime) != this) return;
        var sdk = Sdk(Runtime);
        sdk.DisableLocationPermissionCheck();
        sdk.Initialize(appKey, AdKind.Interstitial | AdKind.RewardedVideo);
        sdk.SetRewardedVideoCallbacks(this);
    }

    public void ShowIntersitial() => ShowIfLoaded(AdKind.Interstitial);

    public void ShowRewardedVideo() => ShowIfLoaded(AdKind.RewardedVideo);

    public void ShowNonSkippableVideo() => ShowRewardedVideo();

    private void ShowIfLoaded(AdKind kind)
    {
        var sdk = Sdk(Runtime);
        if (sdk.IsLoaded(kind)) sdk.Show(kind);
    }

    public void OnRewardedVideoLoaded(bool isPrecache) { }

    public void OnRewardedVideoFailedToLoad() { }

    public void OnRewardedVideoShown() { }

    // Outside a level there are no level coins to owe and no return scene; such a video pays nothing.
    public void OnRewardedVideoFinished(double amount, string name)
    {
        if (!Live(ScoreManager.Of(Runtime)) || !Live(LevelManager.Of(Runtime))) return;
        // Added to what an unfinished payout still owes: the debt is only ever taken off as it is paid.
        Data.Of(Runtime).DoubleCoinsToAdd += ScoreManager.Of(Runtime)!.CurrentLevelCoins;
        if (Live(ScenesController.Of(Runtime))) ScenesController.Of(Runtime)!.LoadLevelByName(LevelManager.Of(Runtime)!.Location);
    }

    public void OnRewardedVideoClosed(bool finished) { }

    public void OnRewardedVideoExpired() { }

    public void OnRewardedVideoClicked() { }
}
