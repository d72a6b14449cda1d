namespace Shatterhouse.Game.Population;

/// <summary>A won coin: credited to the score manager when it reports its collection, then removed.</summary>
public sealed class Coin : Component
{
    public bool isDoubleCoin;

    private OwedPayout? owed;

    /// <summary>Makes this double coin part of a payout of owed coins, which it settles as it is credited.</summary>
    internal void PaysOff(OwedPayout? payout) => owed = payout;

    public void AddCoin()
    {
        var scores = Live(ScoreManager.Of(Runtime)) ? ScoreManager.Of(Runtime) : null;
        if (isDoubleCoin) scores?.AddDoubleCoin(owed);
        else scores?.AddCoin();
        Destroy(SceneObject);
    }
}
