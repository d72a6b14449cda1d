namespace Shatterhouse.Engine;

/// <summary>
/// An advertising provider as the game sees it. Every call comes from the main loop, and every
/// callback is delivered on it, so a provider that works on other threads marshals back itself.
/// </summary>
public interface IAdProvider
{
    /// <summary>Turns off the provider's own request for the device's location.</summary>
    void DisableLocationPermissionCheck();

    /// <summary>Starts the provider for the given kinds with the application's key.</summary>
    void Initialize(string appKey, AdKind kinds);

    /// <summary>Sets the receiver of the rewarded-video callbacks (one receiver; a later call replaces it).</summary>
    void SetRewardedVideoCallbacks(IRewardedVideoListener listener);

    /// <summary>Whether an advertisement of one kind is ready to be shown now.</summary>
    bool IsLoaded(AdKind kind);

    /// <summary>Shows an advertisement of one kind over the game; does nothing when none is loaded.</summary>
    void Show(AdKind kind);
}
