/*
 * Checks the pieces a breakable prop falls into, as BreakableKinds.Get returns them. Parts feeds
 * one theory with a prop, a name fragment and an inclusive range for the number of pieces carrying
 * it, while Kinds feeds the two shape theories with BreakableKinds.Props. The shape theories
 * reduce a piece's mesh to its distinct positions and judge those as hull corners. SpansVolume and
 * OnBoxCorner hold the geometry and keep no state.
 */
using Shatterhouse.Content.Art;

namespace Shatterhouse.Content.Tests.Art;

public class BreakablePiecesTests
{
    // A player tells what broke by its parts: a name fragment, and how many pieces carry it.
    public static TheoryData<string, string, int, int> Parts() => new()
    {
        { PropCatalog.Desk, "Top Plank", 2, 4 }, { PropCatalog.Desk, "Leg", 2, 2 }, { PropCatalog.Desk, "Drawer", 3, 4 },
        { PropCatalog.CoffeeTable, "Top Plank", 2, 4 }, { PropCatalog.CoffeeTable, "Leg", 4, 4 },
        { PropCatalog.Monitor, "Screen Shard", 4, 8 }, { PropCatalog.Monitor, "Stand", 1, 1 },
        { PropCatalog.Tv, "Screen Shard", 4, 8 }, { PropCatalog.Tv, "Stand", 1, 1 },
        { PropCatalog.OfficeChair, "Seat", 1, 2 }, { PropCatalog.OfficeChair, "Backrest", 1, 1 }, { PropCatalog.OfficeChair, "Wheel Base", 1, 1 },
        { PropCatalog.WaterCooler, "Bottle", 2, 5 }, { PropCatalog.WaterCooler, "Body", 2, 2 },
        { PropCatalog.FilingCabinet, "Drawer", 4, 4 }, { PropCatalog.Bookshelf, "Shelf", 3, 3 }, { PropCatalog.Bookshelf, "Books", 3, 3 },
        { PropCatalog.PottedPlant, "Pot Shard", 3, 4 }, { PropCatalog.PottedPlant, "Soil", 1, 1 }, { PropCatalog.PottedPlant, "Leaves", 2, 3 },
        { PropCatalog.Vase, "Shard", 6, 10 }, { PropCatalog.FloorLamp, "Shade Shard", 2, 4 },
        { PropCatalog.Keyboard, "Case", 2, 2 }, { PropCatalog.Keyboard, "Row", 4, 4 },
        { PropCatalog.Crate, "Lid Board", 3, 3 }, { PropCatalog.Crate, "Front", 1, 1 },
    };

    public static TheoryData<string> Kinds()
    {
        var data = new TheoryData<string>();
        foreach (var prop in BreakableKinds.Props) data.Add(prop);
        return data;
    }

    [Theory]
    [MemberData(nameof(Parts))]
    public void Kind_BreaksIntoThePartsItIsMadeOf(string prop, string part, int least, int most)
    {
        // The fragment must follow a slash or a space, so it matches only at the start of a word:
        // "Row" counts "Keyboard/Row 1" but not a name containing "Narrow".
        var names = BreakableKinds.Get(prop).Pieces.Select(p => p.Mesh.Name).ToList();
        Assert.InRange(names.Count(n => n.Contains("/" + part) || n.Contains(" " + part)), least, most);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryPiece_CollidesAsAFewPointHullInsideTheIntactObject(string prop)
    {
        var kind = BreakableKinds.Get(prop);
        // Centre plus and minus half the size gives the intact collider, widened by 0.0001 on each
        // side so that a corner lying exactly on a face survives rounding.
        var box = Bounds.FromMinMax(kind.ColliderCenter - kind.ColliderSize / 2 - new Vector3(1e-4f), kind.ColliderCenter + kind.ColliderSize / 2 + new Vector3(1e-4f));
        foreach (var piece in kind.Pieces)
        {
            Assert.Null(piece.ColliderSize);
            // Vertices at equal positions merge first, so a cube stored with 24 vertices counts as
            // 8 corners.
            var corners = piece.Mesh.Positions.Distinct().ToArray();
            Assert.True(SpansVolume(corners), $"{piece.Mesh.Name} is flat and has no hull");
            Assert.InRange(corners.Length, 4, 128);
            foreach (var p in corners)
            {
                // Rotation comes before the offset: this carries a corner from the piece's frame
                // into the prop's, where the box is expressed.
                var placed = Vector3.Transform(p, piece.LocalRotation) + piece.LocalPosition;
                Assert.True(box.Contains(placed), $"{piece.Mesh.Name}: corner {placed} outside {box.Min}..{box.Max}");
            }
        }
        // Every rigid piece's hull is a support scan over its corners: keep the whole break cheap.
        Assert.InRange(kind.Pieces.Sum(p => p.Mesh.Positions.Distinct().Count()), 4, 600);
    }

    // Planks and shards end in a broken edge: more corners than a slab's eight, not all on its box.
    [Theory]
    [MemberData(nameof(Kinds))]
    public void BrokenPieces_HaveJaggedEdges_NotCleanSlabs(string prop)
    {
        foreach (var piece in BreakableKinds.Get(prop).Pieces)
        {
            var name = piece.Mesh.Name;
            // The trailing space in "Case " demands more text after the word, and "Seat" counts
            // for the office chair alone. Other pieces are skipped.
            var broken = name.Contains("Plank") || name.Contains("Shard") || name.Contains("Case ") || (prop == PropCatalog.OfficeChair && name.Contains("Seat"));
            if (!broken) continue;
            var corners = piece.Mesh.Positions.Distinct().ToArray();
            var b = piece.Mesh.Bounds;
            var offBox = corners.Count(p => !OnBoxCorner(p, b));
            Assert.True(corners.Length > 8 && offBox >= 4, $"{name}: {corners.Length} corners, {offBox} off its box's corners");
        }
    }

    private static bool OnBoxCorner(Vector3 p, Bounds b)
    {
        // All three coordinates must sit within 0.0001 of an end of the box. A point at the lowest
        // X and Y but halfway along Z is on an edge, and so counts as off the corners.
        static bool At(float v, float lo, float hi) => MathF.Abs(v - lo) < 1e-4f || MathF.Abs(v - hi) < 1e-4f;
        return At(p.X, b.Min.X, b.Max.X) && At(p.Y, b.Min.Y, b.Max.Y) && At(p.Z, b.Min.Z, b.Max.Z);
    }

    /// <summary>
    /// Needs at least one point, because the first serves as the origin for the rest.
    /// </summary>
    private static bool SpansVolume(Vector3[] points)
    {
        var a = points[0];
        var far = points.MaxBy(p => Vector3.DistanceSquared(p, a));
        // The cross product's length grows with distance from the line through a and far, so this
        // picks the point that makes the widest triangle.
        var side = points.MaxBy(p => Vector3.Cross(far - a, p - a).LengthSquared());
        // When the points all lie on one line the cross product is zero and normalising gives NaN.
        // Comparisons with NaN are false, so the result is then false, as it is for a flat set.
        var normal = Vector3.Normalize(Vector3.Cross(far - a, side - a));
        return points.Any(p => MathF.Abs(Vector3.Dot(p - a, normal)) > 1e-3f);
    }
}
