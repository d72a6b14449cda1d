namespace Shatterhouse.Engine;

/// <summary>The kinds of advertisement a provider can show; combinable when initialising.</summary>
[Flags]
public enum AdKind
{
    None = 0,

    /// <summary>A full-screen advertisement between two parts of the game.</summary>
    Interstitial = 1,

    /// <summary>A video that rewards the player when watched to the end.</summary>
    RewardedVideo = 2,
}
