namespace Shatterhouse.Content.Art;

/// <summary>
/// Draws a prop piece by piece in the prop's own space, then cuts it into a <see cref="PropModel"/>:
/// each piece is re-centred on its own origin, and the intact mesh is the pieces put back in place,
/// so the two can never drift apart.
/// </summary>
internal sealed class PropSketch
{
    private readonly string name;
    private readonly List<(string Name, MeshBuilder Builder, Quaternion Frame)> pieces = new();

    public PropSketch(string name) => this.name = name;

    /// <summary>
    /// Starts a piece drawn in prop space. <paramref name="frame"/> is the piece's own orientation
    /// (for a tilted part), so the piece is centred on its own middle, not on the middle of its tilted box.
    /// </summary>
    public MeshBuilder Piece(string pieceName, Quaternion? frame = null)
    {
        var builder = new MeshBuilder();
        pieces.Add((pieceName, builder, frame ?? Quaternion.Identity));
        return builder;
    }

    public PropModel Build()
    {
        var intact = new MeshBuilder();
        var result = new List<PropPiece>(pieces.Count);
        foreach (var (pieceName, builder, frame) in pieces)
        {
            var piece = Cut($"{name}/{pieceName}", builder.Build(pieceName), frame);
            intact.Append(piece.Mesh, Matrix4x4.CreateFromQuaternion(piece.LocalRotation) * Matrix4x4.CreateTranslation(piece.LocalPosition));
            result.Add(piece with { Name = pieceName });
        }
        var mesh = intact.Build(name);
        return new PropModel(name, mesh, result, new ColliderBox(mesh.Bounds.Center, mesh.Bounds.Size));
    }

    private static PropPiece Cut(string meshName, Mesh drawn, Quaternion frame)
    {
        var toFrame = Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(frame));
        var inFrame = new MeshBuilder().Append(drawn, toFrame).Build(meshName);
        var centre = inFrame.Bounds.Center;
        var local = new MeshBuilder().Append(inFrame, Matrix4x4.CreateTranslation(-centre)).Build(meshName);
        return new PropPiece(meshName, local, Vector3.Transform(centre, frame), frame);
    }
}
