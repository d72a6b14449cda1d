namespace Shatterhouse.Game.Shared;

/// <summary>The player's answer to the rate prompt; stored as its int value under "Ask Rate Status".</summary>
public enum AskRateType
{
    None = 0,
    Asked = 1,
    AskLater = 2,
    DontAskAgain = 3,
}
