namespace Shatterhouse.Engine;

/// <summary>Receives what happens to rewarded videos, on the main loop.</summary>
public interface IRewardedVideoListener
{
    /// <summary>A video is ready; <paramref name="isPrecache"/> when it came from the provider's pre-cache.</summary>
    void OnRewardedVideoLoaded(bool isPrecache);

    /// <summary>No video could be loaded.</summary>
    void OnRewardedVideoFailedToLoad();

    /// <summary>A video went on screen.</summary>
    void OnRewardedVideoShown();

    /// <summary>A video was watched to the end: the player has earned <paramref name="amount"/> of <paramref name="name"/>.</summary>
    void OnRewardedVideoFinished(double amount, string name);

    /// <summary>A video left the screen; <paramref name="finished"/> when it had been watched to the end.</summary>
    void OnRewardedVideoClosed(bool finished);

    /// <summary>A loaded video may no longer be shown.</summary>
    void OnRewardedVideoExpired();

    /// <summary>The player followed the video's link.</summary>
    void OnRewardedVideoClicked();
}
