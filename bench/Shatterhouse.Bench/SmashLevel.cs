using Shatterhouse.Content.Art;

namespace Shatterhouse.Bench;

/// <summary>
/// The smash benchmarks' level: a walled floor, the level manager with a spawn point, the touch
/// controls, the managers and the rewards HUD as the real levels have them, and rows of breakables
/// in front of the player.
/// </summary>
internal static class SmashLevel
{
    // The kinds that shatter into the most pieces, with a 12-piece crate among them: about eleven
    // pieces a breakable.
    private static readonly BreakableKind[] Busiest =
    {
        BreakableKinds.Get(PropCatalog.Bookshelf), BreakableKinds.Get(PropCatalog.PottedPlant), BreakableKinds.Get(PropCatalog.Sofa),
        BreakableKinds.Get(PropCatalog.Vase), BreakableKinds.Get(PropCatalog.FilingCabinet), BreakableKinds.Get(PropCatalog.Desk),
        BreakableKinds.Get(PropCatalog.WaterCooler),
        BoxShatter.Crate("Crate", new Vector3(0.9f, 0.9f, 0.9f), Color.FromHex(0xC08A4E), 3, 2, 2, 2f, 100, 3f),
    };

    /// <summary>The busiest kinds in turn, <paramref name="count"/> of them.</summary>
    public static List<BreakableKind> Busy(int count)
    {
        var kinds = new List<BreakableKind>(count);
        for (var i = 0; i < count; i++) kinds.Add(Busiest[i % Busiest.Length]);
        return kinds;
    }

    /// <summary>
    /// The busiest kinds in turn until they hold exactly <paramref name="pieces"/> pieces between them,
    /// the last one or two picked by their piece count from every kind that does not blow up.
    /// </summary>
    public static List<BreakableKind> Holding(int pieces)
    {
        var kinds = new List<BreakableKind>();
        var left = pieces;
        var smallest = Quiet().Min(k => k.Pieces.Count);
        var largest = Quiet().Max(k => k.Pieces.Count);
        for (var i = 0; left >= largest + smallest; i++)
        {
            kinds.Add(Busiest[i % Busiest.Length]);
            left -= kinds[^1].Pieces.Count;
        }
        if (left > largest)
        {
            kinds.Add(Quiet().First(k => k.Pieces.Count == smallest));
            left -= smallest;
        }
        if (left > 0) kinds.Add(Quiet().First(k => k.Pieces.Count == left));
        return kinds;
    }

    private static IEnumerable<BreakableKind> Quiet()
    {
        foreach (var prop in BreakableKinds.Props)
        {
            var kind = BreakableKinds.Get(prop);
            if (kind.Blast == null) yield return kind;
        }
    }

    /// <summary>
    /// Builds the level with the kinds placed in rows of <paramref name="columns"/>, <paramref name="spacing"/>
    /// apart across and along, from 6 m behind the centre onwards; the player spawns at the near wall.
    /// </summary>
    public static void Build(Scene scene, List<BreakableKind> kinds, int columns, Vector2 spacing, List<DamageableObject> into)
    {
        BenchLevelKit.WalledFloor(scene);
        BenchLevelKit.LevelSetup(scene, new Vector3(0, 0.05f, -14));
        var left = -(columns - 1) * spacing.X / 2;
        for (var i = 0; i < kinds.Count; i++)
        {
            var position = new Vector3(left + (i % columns) * spacing.X, 0, -10 + (i / columns) * spacing.Y);
            into.Add(BreakableFactory.Place(scene, kinds[i], position, 0, name: "Breakable " + i));
        }
        BenchLevelKit.Managers(scene);
    }
}
