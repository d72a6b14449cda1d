using Shatterhouse.Engine;
using Shatterhouse.Game.Progress;

namespace Shatterhouse.Game.Population;

/// <summary>A won coin: credited to the score manager when it reports its collection, then removed.</summary>
public sealed class Coin : Component
{
    public bool isDoubleCoin;

    public void AddCoin()
    {
        var scores = Live(ScoreManager.Of(Runtime)) ? ScoreManager.Of(Runtime) : null;
        if (isDoubleCoin) scores?.AddDoubleCoin();
        else scores?.AddCoin();
        Destroy(SceneObject);
    }
}
