namespace Shatterhouse.Game.Population;

/// <summary>A won coin: credited to the score manager when it reports its collection, then put away to fly again, or removed.</summary>
public sealed class Coin : Component
{
    public bool isDoubleCoin;

    private OwedPayout? owed;

    // The manager's coins of this kind, which take this one back once it has landed.
    internal CoinPool? pool;

    /// <summary>Makes this double coin part of a payout of owed coins, which it settles as it is credited.</summary>
    internal void PaysOff(OwedPayout? payout) => owed = payout;

    public void AddCoin()
    {
        var scores = Live(ScoreManager.Of(Runtime)) ? ScoreManager.Of(Runtime) : null;
        if (isDoubleCoin) scores?.AddDoubleCoin(owed);
        else scores?.AddCoin();
        owed = null;
        if (pool == null || !pool.Keep(this)) Destroy(SceneObject);
    }
}
