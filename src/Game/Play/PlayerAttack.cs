using Shatterhouse.Engine;

namespace Shatterhouse.Game.Play;

/// <summary>Placeholder of the player's attack until the weapons branch lands: it only counts the swings asked for.</summary>
public sealed class PlayerAttack : Component
{
    internal int AttackRequests { get; private set; }

    public void Attack() => AttackRequests++;
}
