namespace Shatterhouse.Content.Art;

/// <summary>
/// A breakable prop: the intact mesh (origin at the centre of its footprint on the floor, front towards -Z)
/// and the pieces it shatters into, which together are exactly the intact mesh.
/// </summary>
public sealed record PropModel(string Name, Mesh Intact, IReadOnlyList<PropPiece> Pieces, ColliderBox Collider);
