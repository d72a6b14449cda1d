namespace Shatterhouse.Engine;

/// <summary>What a physics-world body stands for.</summary>
internal enum BodyKind
{
    /// <summary>One collider without a rigid body: fixed geometry that follows its transform when moved.</summary>
    Static,

    /// <summary>The capsule of a character body, moved only by its own collide-and-slide.</summary>
    Character,

    /// <summary>A rigid body component with the colliders attached to it.</summary>
    Rigid,
}
