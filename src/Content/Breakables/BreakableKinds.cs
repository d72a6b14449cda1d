namespace Shatterhouse.Content;

/// <summary>
/// The breakable kinds made from the art catalogue's props, with the scene values of each kind:
/// health in blows of the bat, the score it pays, the mass of one of its pieces, what it is made of,
/// and whether papers fly out of it when it breaks.
/// </summary>
public static class BreakableKinds
{
    // Light things break at one blow of the bat, furniture at two, the big storage pieces at three; the
    // score follows the effort. The blast of a break is a fixed push, so a piece's mass sets how far it
    // flies: at 6 to 8 kg a piece leaves at 2.5 to 3.5 m/s and lands one to four metres away, in the
    // room and in sight, whether it came from a keyboard or a sofa.
    private static readonly (string Prop, float MaxHealth, int Score, float PieceMass, Material Material, bool PapersFly)[] Values =
    {
        (PropCatalog.OfficeChair, 2f, 100, 6.5f, Material.Plastic, false),
        (PropCatalog.Desk, 3f, 150, 7f, Material.Wood, true),
        (PropCatalog.Monitor, 1f, 100, 6f, Material.Electronics, false),
        (PropCatalog.Keyboard, 1f, 50, 6f, Material.Plastic, false),
        (PropCatalog.Vase, 1f, 50, 6f, Material.Ceramic, false),
        (PropCatalog.Crate, 2f, 100, 7f, Material.Wood, false),
        (PropCatalog.WaterCooler, 2f, 150, 6.5f, Material.Plastic, false),
        (PropCatalog.Bookshelf, 3f, 200, 7.5f, Material.Paper, true),
        (PropCatalog.PottedPlant, 1f, 50, 6f, Material.Ceramic, false),
        (PropCatalog.Sofa, 3f, 200, 8f, Material.Fabric, false),
        (PropCatalog.FloorLamp, 1f, 50, 6f, Material.Glass, false),
        (PropCatalog.FilingCabinet, 3f, 150, 7.5f, Material.Metal, true),
        (PropCatalog.Printer, 2f, 150, 7f, Material.Electronics, true),
        (PropCatalog.CoffeeTable, 2f, 100, 7f, Material.Wood, false),
        (PropCatalog.Tv, 2f, 150, 6.5f, Material.Electronics, false),
        (PropCatalog.FireExtinguisher, 1f, 150, 6f, Material.Metal, false),
        (PropCatalog.GasBottle, 2f, 200, 7f, Material.Metal, false),
        (PropCatalog.ServerCabinet, 3f, 250, 8f, Material.Electronics, false),
        (PropCatalog.GlassScreen, 1f, 100, 6f, Material.Glass, false),
    };

    // What goes off when it breaks. The extinguisher's blow reaches 2 m and breaks what it reaches; the
    // gas bottle reaches further and harder; the cabinet shorts out onto what stands right by it.
    private static readonly (string Prop, BlastKind Blast)[] Blasts =
    {
        (PropCatalog.FireExtinguisher, new BlastKind(2f, 3f, 1500f, BlastTemplates.ExtinguisherCloud, "Extinguisher Burst")),
        (PropCatalog.GasBottle, new BlastKind(3.5f, 4f, 3000f, BlastTemplates.GasFireball, "Gas Blast")),
        (PropCatalog.ServerCabinet, new BlastKind(1.6f, 3f, 600f, BlastTemplates.ShortSparks, "Short Circuit")),
    };

    /// <summary>Every prop that has a breakable kind, in a fixed order.</summary>
    public static IEnumerable<string> Props
    {
        get
        {
            foreach (var row in Values) yield return row.Prop;
        }
    }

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
        foreach (var row in Values)
            if (row.Prop == prop) return FromModel(PropCatalog.Get(prop), row);
        throw new KeyNotFoundException($"No breakable kind for the prop '{prop}'.");
    }

    private static BreakableKind FromModel(PropModel model, (string Prop, float MaxHealth, int Score, float PieceMass, Material Material, bool PapersFly) row)
    {
        var pieces = new List<BreakablePiece>(model.Pieces.Count);
        foreach (var piece in model.Pieces)
            // Each piece collides as the hull of its own corners: a plank's broken end or a shard's point stays where it is drawn.
            pieces.Add(new BreakablePiece(piece.Mesh, piece.LocalPosition, piece.LocalRotation));
        return new BreakableKind(model.Name, model.Intact, model.Collider.Center, model.Collider.Size, pieces, row.MaxHealth, row.Score, row.PieceMass,
            row.Material, row.PapersFly, BlastOf(row.Prop));
    }

    private static BlastKind? BlastOf(string prop)
    {
        foreach (var (name, blast) in Blasts)
            if (name == prop) return blast;
        return null;
    }
}
