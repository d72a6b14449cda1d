using System.Numerics;

namespace Shatterhouse.Content.Art;

/// <summary>
/// The player's first-person arms in their rest pose. A weapon (grip at its origin, running up +Y) goes
/// under the right hand at <see cref="GripPosition"/> and <see cref="GripRotation"/>, in the hand's space.
/// </summary>
public sealed record ArmsModel(IReadOnlyList<ArmPart> Parts, Vector3 GripPosition, Quaternion GripRotation)
{
    public ArmPart Part(string name)
    {
        foreach (var part in Parts)
            if (part.Name == name) return part;
        throw new KeyNotFoundException($"No arm part named '{name}'.");
    }
}
