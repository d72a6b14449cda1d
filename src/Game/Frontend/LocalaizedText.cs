using Shatterhouse.Engine;

namespace Shatterhouse.Game.Frontend;

/// <summary>Placeholder: the slugs of an object's lines, indexed by its state number. Lookups come with the localization issue.</summary>
public sealed class LocalaizedText : Component
{
    public string[] slugs = Array.Empty<string>();
}
