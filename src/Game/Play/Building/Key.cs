namespace Shatterhouse.Game.Play.Building;

/// <summary>A key: an item picked up into the inventory. No door looks at it.</summary>
public sealed class Key : Item
{
}
