namespace Shatterhouse.Game.Shared;

/// <summary>Everything a weapon's blade can damage.</summary>
public interface IDamagable
{
    /// <summary>One blow of strength <paramref name="damage"/> landing at the world position <paramref name="pos"/>.</summary>
    void TakeDamage(float damage, Vector3 pos);

    /// <summary>Adds <paramref name="score"/> to the level's target score when the scene is a level.</summary>
    void SetScore(int score);
}
