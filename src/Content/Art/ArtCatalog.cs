namespace Shatterhouse.Content.Art;

/// <summary>Every mesh the art catalogue makes, each under a path-like name, in a fixed order.</summary>
public static class ArtCatalog
{
    private static readonly Lazy<IReadOnlyList<CatalogMesh>> meshes = new(Collect);

    public static IReadOnlyList<CatalogMesh> Meshes => meshes.Value;

    /// <summary>The mesh with a name from <see cref="Meshes"/>; throws for an unknown name.</summary>
    public static CatalogMesh Get(string name)
    {
        foreach (var entry in Meshes)
            if (entry.Name == name) return entry;
        throw new KeyNotFoundException($"No catalogue mesh named '{name}'.");
    }

    private static IReadOnlyList<CatalogMesh> Collect()
    {
        var list = new List<CatalogMesh>();
        foreach (var prop in PropCatalog.All)
        {
            list.Add(new CatalogMesh($"Props/{prop.Name}", prop.Intact));
            foreach (var piece in prop.Pieces) list.Add(new CatalogMesh($"Props/{prop.Name}/{piece.Name}", piece.Mesh));
        }
        foreach (var person in PeopleCatalog.All)
            foreach (var part in person.Parts) list.Add(new CatalogMesh($"People/{person.Name}/{part.Name}", part.Mesh));
        return list;
    }
}
