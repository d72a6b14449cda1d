using Shatterhouse.Content.Art;

namespace Shatterhouse.Content;

/// <summary>
/// The breakable kinds made from the art catalogue's props, with the scene values of each kind:
/// health in blows of the bat, the score it pays and the mass of one of its pieces.
/// </summary>
public static class BreakableKinds
{
    // Light things break at one blow of the bat, furniture at two, the big storage pieces at three; the
    // score follows the effort. The blast of a break is a fixed push, so a piece's mass sets how far it
    // flies: at 6 to 8 kg a piece leaves at 2.5 to 3.5 m/s and lands one to four metres away, in the
    // room and in sight, whether it came from a keyboard or a sofa.
    private static readonly (string Prop, float MaxHealth, int Score, float PieceMass)[] Values =
    {
        (PropCatalog.OfficeChair, 2f, 100, 6.5f),
        (PropCatalog.Desk, 3f, 150, 7f),
        (PropCatalog.Monitor, 1f, 100, 6f),
        (PropCatalog.Keyboard, 1f, 50, 6f),
        (PropCatalog.Vase, 1f, 50, 6f),
        (PropCatalog.Crate, 2f, 100, 7f),
        (PropCatalog.WaterCooler, 2f, 150, 6.5f),
        (PropCatalog.Bookshelf, 3f, 200, 7.5f),
        (PropCatalog.PottedPlant, 1f, 50, 6f),
        (PropCatalog.Sofa, 3f, 200, 8f),
        (PropCatalog.FloorLamp, 1f, 50, 6f),
        (PropCatalog.FilingCabinet, 3f, 150, 7.5f),
        (PropCatalog.Printer, 2f, 150, 7f),
        (PropCatalog.CoffeeTable, 2f, 100, 7f),
        (PropCatalog.Tv, 2f, 150, 6.5f),
    };

    private static readonly Dictionary<string, BreakableKind> built = new();

    /// <summary>The breakable made from the catalogue prop of this name; built once and shared.</summary>
    public static BreakableKind Get(string prop)
    {
        lock (built)
        {
            if (built.TryGetValue(prop, out var kind)) return kind;
            kind = Build(prop);
            built[prop] = kind;
            return kind;
        }
    }

    private static BreakableKind Build(string prop)
    {
        foreach (var (name, maxHealth, score, pieceMass) in Values)
            if (name == prop) return FromModel(PropCatalog.Get(prop), maxHealth, score, pieceMass);
        throw new KeyNotFoundException($"No breakable kind for the prop '{prop}'.");
    }

    private static BreakableKind FromModel(PropModel model, float maxHealth, int score, float pieceMass)
    {
        var pieces = new List<BreakablePiece>(model.Pieces.Count);
        foreach (var piece in model.Pieces)
            pieces.Add(new BreakablePiece(piece.Mesh, piece.LocalPosition, piece.LocalRotation, piece.ColliderSize));
        return new BreakableKind(model.Name, model.Intact, model.Collider.Center, model.Collider.Size, pieces, maxHealth, score, pieceMass);
    }
}
