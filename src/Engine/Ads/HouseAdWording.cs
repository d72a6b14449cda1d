namespace Shatterhouse.Engine;

/// <summary>
/// The words of the house advertisement's controls, given by the game in the player's language.
/// The countdown lines take the whole seconds left as {0}.
/// </summary>
public sealed record HouseAdWording(string RewardIn, string CloseIn, string Close, string Skip, string Sponsor)
{
    /// <summary>Numbers only, for a game that set no wording.</summary>
    public static readonly HouseAdWording Bare = new("{0}", "{0}", "X", "X", "");
}
