using Shatterhouse.Engine;

namespace Shatterhouse.Game.Progress;

/// <summary>
/// Placeholder of the scene's score, stars, coins and rage until the score branch lands: it holds
/// the values and the coin-payout entry the level selector calls, and nothing else.
/// </summary>
public sealed class ScoreManager : Component
{
    public static ScoreManager? Instance;

    public int StarsInCurrentLevel { get; internal set; }
    public int CurrentLevelCoins { get; internal set; }
    internal int Score { get; set; }
    internal float Rage { get; set; }

    protected override void OnCreated()
    {
        if (Live(Instance) && Instance != this)
        {
            Destroy(SceneObject);
            return;
        }
        Instance = this;
    }

    /// <summary>Pays coins owed by a rewarded video; the placeholder only clears the debt into the total.</summary>
    public void CheckCoinsToAdded()
    {
        var owed = Data.DoubleCoinsToAdd;
        if (owed <= 0) return;
        Data.DoubleCoinsToAdd = 0;
        Data.Coins += owed;
    }
}
