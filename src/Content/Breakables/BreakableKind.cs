namespace Shatterhouse.Content;

/// <summary>
/// A kind of breakable: the intact mesh (origin on the floor under its centre), the box its collider
/// fits, its pieces, and the scene values of the kind: health, score, the mass of one piece, what it is
/// made of, whether papers fly out of it when it breaks, and how it goes off if it does.
/// </summary>
public sealed record BreakableKind(
    string Name,
    Mesh Intact,
    Vector3 ColliderCenter,
    Vector3 ColliderSize,
    IReadOnlyList<BreakablePiece> Pieces,
    float MaxHealth,
    int Score,
    float PieceMass,
    Material Material = Material.Wood,
    bool PapersFly = false,
    BlastKind? Blast = null);
