namespace Shatterhouse.Content;

/// <summary>Splits a box-shaped object into a grid of box pieces: crates, cabinets, and small test fixtures.</summary>
public static class BoxShatter
{
    /// <summary>A breakable box of <paramref name="size"/> standing on the floor, split into x × y × z pieces.</summary>
    public static BreakableKind Crate(string kind, Vector3 size, Color color, int x, int y, int z, float maxHealth, int score, float pieceMass)
    {
        var intact = new MeshBuilder().Box(new Vector3(0, size.Y / 2, 0), size, color).Build(kind);
        var pieces = new List<BreakablePiece>(x * y * z);
        var cell = new Vector3(size.X / x, size.Y / y, size.Z / z);
        var pieceMesh = new MeshBuilder().Box(Vector3.Zero, cell * 0.98f, color).Build(kind + " Piece");
        for (var i = 0; i < x; i++)
            for (var j = 0; j < y; j++)
                for (var k = 0; k < z; k++)
                {
                    var centre = new Vector3(-size.X / 2 + (i + 0.5f) * cell.X, (j + 0.5f) * cell.Y, -size.Z / 2 + (k + 0.5f) * cell.Z);
                    pieces.Add(new BreakablePiece(pieceMesh, centre, Quaternion.Identity));
                }
        return new BreakableKind(kind, intact, new Vector3(0, size.Y / 2, 0), size, pieces, maxHealth, score, pieceMass);
    }
}
