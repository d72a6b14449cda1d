namespace Shatterhouse.Content.Art;

/// <summary>One mesh of the art catalogue with a path-like name ("Props/Sofa", "Weapons/Axe"), for contact sheets and checks.</summary>
public sealed record CatalogMesh(string Name, Mesh Mesh);
