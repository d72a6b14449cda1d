namespace Shatterhouse.Game.Shared;

/// <summary>Marks the child of a breakable object that holds loose extras, hidden when the object breaks.</summary>
public sealed class ExtraObjects : Component
{
}
