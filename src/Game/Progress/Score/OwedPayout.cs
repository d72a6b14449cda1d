namespace Shatterhouse.Game.Progress;

/// <summary>
/// What is left to settle of one payout of coins that are owed: each coin it credits takes one off the
/// stored debt in the same frame, so the debt and the total always add up to what was promised, and a
/// quit at any moment leaves the rest owed for the next payout. A payout below ten still spawns ten
/// coins; only the amount owed is taken off.
/// </summary>
internal sealed class OwedPayout
{
    private readonly Data data;
    private int unsettled;

    public OwedPayout(Data data, int amount)
    {
        this.data = data;
        unsettled = amount;
    }

    /// <summary>Credits <paramref name="coins"/> to the total and takes as much as is still owed by this payout off the debt.</summary>
    public void Credit(int coins)
    {
        data.Coins += coins;
        var settled = Math.Min(coins, unsettled);
        if (settled <= 0) return;
        unsettled -= settled;
        data.DoubleCoinsToAdd = Math.Max(0, data.DoubleCoinsToAdd - settled);
    }
}
