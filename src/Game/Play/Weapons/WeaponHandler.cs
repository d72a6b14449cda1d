namespace Shatterhouse.Game.Play;

/// <summary>Marks where the cutscene character holds its copy of the player's weapon.</summary>
public sealed class WeaponHandler : Component
{
}
