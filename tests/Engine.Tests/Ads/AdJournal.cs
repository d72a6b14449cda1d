/*
 * Turns rewarded-video callbacks into short words in one list, so that a test can compare the
 * whole sequence and notice a missing, repeated or misplaced call.
 */
namespace Shatterhouse.Engine.Tests.Ads;

/// <summary>Writes down every rewarded-video callback in the order it arrives.</summary>
internal sealed class AdJournal : IRewardedVideoListener
{
    public List<string> Entries { get; } = new();

    public void OnRewardedVideoLoaded(bool isPrecache) => Entries.Add("loaded");
    public void OnRewardedVideoFailedToLoad() => Entries.Add("failed");
    public void OnRewardedVideoShown() => Entries.Add("shown");
    public void OnRewardedVideoFinished(double amount, string name) => Entries.Add("finished");
    /// <summary>
    /// The flag is kept in the text, as "closed True" or "closed False", because it separates a
    /// watched video from one closed early.
    /// </summary>
    public void OnRewardedVideoClosed(bool finished) => Entries.Add("closed " + finished);
    public void OnRewardedVideoExpired() => Entries.Add("expired");
    public void OnRewardedVideoClicked() => Entries.Add("clicked");
}
