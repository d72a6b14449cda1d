namespace Shatterhouse.Engine;

/// <summary>The provider of a run without advertising: nothing is ever loaded, so nothing is ever shown.</summary>
public sealed class NoAdProvider : IAdProvider
{
    public void DisableLocationPermissionCheck() { }

    public void Initialize(string appKey, AdKind kinds) { }

    public void SetRewardedVideoCallbacks(IRewardedVideoListener listener) { }

    public bool IsLoaded(AdKind kind) => false;

    public void Show(AdKind kind) { }
}
