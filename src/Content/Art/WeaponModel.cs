using Shatterhouse.Engine;

namespace Shatterhouse.Content.Art;

/// <summary>
/// A melee weapon: the grip starts at the origin and the weapon runs up +Y, its striking side towards +Z.
/// <see cref="Blade"/> is the hit region for the blade's trigger box, in the weapon's space.
/// </summary>
public sealed record WeaponModel(int Id, string Name, Mesh Mesh, ColliderBox Blade)
{
    /// <summary>From the end of the grip to the tip.</summary>
    public float Length => Mesh.Bounds.Max.Y;
}
