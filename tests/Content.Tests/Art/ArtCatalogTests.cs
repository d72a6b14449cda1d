/*
 * Checks the art catalogues entry by entry, with names as the test data so that a failure points
 * at one mesh or prop. The mesh test looks at geometry, vertex budget and colours. The prop test
 * puts the pieces back with their stored rotation and position and compares the result with the
 * intact mesh, first by bounds and count, then triangle by triangle. Triangles flattens a mesh
 * into corner positions and a colour, which lets the two be compared without regard to index or
 * triangle order.
 */
using Shatterhouse.Content.Art;
using Shatterhouse.Engine.Tests.Art;

namespace Shatterhouse.Content.Tests.Art;

public class ArtCatalogTests
{
    public static TheoryData<string> MeshNames()
    {
        var data = new TheoryData<string>();
        foreach (var entry in ArtCatalog.Meshes) data.Add(entry.Name);
        return data;
    }

    public static TheoryData<string> PropNames()
    {
        var data = new TheoryData<string>();
        foreach (var prop in PropCatalog.All) data.Add(prop.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(MeshNames))]
    public void CatalogueMesh_IsCleanClosedAndWithinItsBudget(string name)
    {
        var mesh = ArtCatalog.Get(name).Mesh;

        Assert.True(mesh.TriangleCount > 0, $"{name} is empty");
        Assert.Empty(MeshChecks.Problems(mesh));
        // The budget counts vertices, not triangles, and both ends of the range are allowed.
        Assert.InRange(mesh.Positions.Length, 3, Budget(name));
        foreach (var color in mesh.Colors)
            Assert.True(color.R is >= 0 and <= 1 && color.G is >= 0 and <= 1 && color.B is >= 0 and <= 1 && color.A > 0, $"{name}: colour {color}");
    }

    [Theory]
    [MemberData(nameof(PropNames))]
    public void PropPieces_AreCentredAndReassembleTheIntactMeshExactly(string name)
    {
        var prop = PropCatalog.Get(name);

        Assert.InRange(prop.Pieces.Count, 4, 12);
        Assert.Equal(prop.Pieces.Count, prop.Pieces.Select(p => p.Name).Distinct().Count());
        var bounds = prop.Intact.Bounds;
        // The prop stands on the ground: its lowest point is at height 0, to three decimals.
        Assert.Equal(0f, bounds.Min.Y, 3);
        Assert.True(bounds.Min.X < 0 && bounds.Max.X > 0 && bounds.Min.Z < 0 && bounds.Max.Z > 0, $"{name}: origin outside its footprint");
        AssertClose(bounds.Center, prop.Collider.Center, 1e-4f);
        AssertClose(bounds.Size, prop.Collider.Size, 1e-4f);

        var reassembled = new List<Triangle>();
        Bounds? union = null;
        foreach (var piece in prop.Pieces)
        {
            // Each piece is centred on its own bounds, so its offset in the prop lies wholly in
            // LocalPosition.
            AssertClose(Vector3.Zero, piece.Mesh.Bounds.Center, 1e-4f);
            // Rotates about the piece's centre first and moves it second; the other order would
            // swing the offset round as well.
            var placed = Triangles(piece.Mesh, p => Vector3.Transform(p, piece.LocalRotation) + piece.LocalPosition);
            reassembled.AddRange(placed);
            // Starts as a box of no size at the first corner, because a box started at the origin
            // would take in a point that may belong to no piece.
            foreach (var t in placed) union = (union ?? new Bounds(t.A, Vector3.Zero)).Encapsulate(t.A).Encapsulate(t.B).Encapsulate(t.C);
        }
        AssertClose(bounds.Min, union!.Value.Min, 1e-4f);
        AssertClose(bounds.Max, union.Value.Max, 1e-4f);
        // The search below only shows that each piece triangle has a twin. With equal counts and
        // no twin used twice, no intact triangle can be left over either.
        Assert.Equal(prop.Intact.TriangleCount, reassembled.Count);
        AssertSameTriangles(Triangles(prop.Intact, p => p), reassembled, name);
    }

    /// <summary>
    /// Goes by the part before the first slash: "Props/" names get 1500 vertices, "People/" names
    /// 900 and the rest 30000.
    /// </summary>
    private static int Budget(string name) => name.Split('/')[0] switch
    {
        "Props" => 1500,
        "People" => 900,
        _ => 30000,
    };

    private readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C, Color Color)
    {
        public Vector3 Centroid => (A + B + C) / 3;

        /// <summary>
        /// Corners are compared in order, so the same triangle listed from another corner does not
        /// match. The colour must be exactly equal.
        /// </summary>
        public bool Matches(Triangle o, float tol) =>
            Color == o.Color && Near(A, o.A, tol) && Near(B, o.B, tol) && Near(C, o.C, tol);
    }

    private static List<Triangle> Triangles(Mesh mesh, Func<Vector3, Vector3> place)
    {
        var list = new List<Triangle>(mesh.TriangleCount);
        // Three indices make one triangle, which takes the colour of its first corner.
        for (var i = 0; i < mesh.Indices.Length; i += 3)
            list.Add(new Triangle(place(mesh.Positions[mesh.Indices[i]]), place(mesh.Positions[mesh.Indices[i + 1]]),
                place(mesh.Positions[mesh.Indices[i + 2]]), mesh.Colors[mesh.Indices[i]]));
        return list;
    }

    /// <summary>Every reassembled triangle (corners in the same winding, same colour) has its own twin in the intact mesh.</summary>
    private static void AssertSameTriangles(List<Triangle> intact, List<Triangle> pieces, string name)
    {
        const float tol = 1e-4f;
        // Sorting by the centroid's X narrows the search: corners that each lie within tol put the
        // centroids within tol too, apart from rounding.
        var sorted = intact.OrderBy(t => t.Centroid.X).ToList();
        var keys = sorted.Select(t => t.Centroid.X).ToArray();
        // Marks twins already taken, so that two coinciding piece triangles need two in the intact
        // mesh.
        var used = new bool[sorted.Count];
        foreach (var t in pieces)
        {
            var i = Array.BinarySearch(keys, t.Centroid.X - tol);
            // A miss returns the complement of the index of the next larger key: with keys 0, 0.5
            // and 1, looking for 0.4999 gives ~1, so the scan starts at 1 and stops once a key
            // passes 0.5001.
            if (i < 0) i = ~i;
            var found = false;
            for (; i < keys.Length && keys[i] <= t.Centroid.X + tol; i++)
                if (!used[i] && sorted[i].Matches(t, tol)) { used[i] = found = true; break; }
            Assert.True(found, $"{name}: piece triangle {t} has no twin in the intact mesh");
        }
    }

    private static bool Near(Vector3 a, Vector3 b, float tol) => Vector3.Distance(a, b) <= tol;

    private static void AssertClose(Vector3 expected, Vector3 actual, float tol) =>
        Assert.True(Near(expected, actual, tol), $"expected {expected}, got {actual}");
}
