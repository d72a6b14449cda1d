using Shatterhouse.Content.Art;

namespace Shatterhouse.Bench;

/// <summary>
/// The benchmark's level: a walled floor, the level manager with a spawn point, the touch controls,
/// the managers and the rewards HUD as the real levels have them, and a grid of breakables of every kind.
/// </summary>
internal static class SmashLevel
{
    public static void Build(Runtime runtime, List<DamageableObject> into, int count)
    {
        BenchLevelKit.WalledFloor(runtime);
        BenchLevelKit.LevelSetup(runtime, new Vector3(0, 0.05f, -14));
        Furnish(runtime, into, count);
        BenchLevelKit.Managers(runtime);
    }

    // The kinds that shatter into the most pieces, so that 60 of them make about 600.
    private static readonly string[] Kinds =
    {
        PropCatalog.Bookshelf, PropCatalog.PottedPlant, PropCatalog.Sofa, PropCatalog.Vase,
        PropCatalog.FilingCabinet, PropCatalog.Desk, PropCatalog.WaterCooler,
    };

    // Ten columns of six, the kinds in turn with a 12-piece crate among them, all in front of the player.
    private static void Furnish(Runtime runtime, List<DamageableObject> into, int count)
    {
        var crate = BoxShatter.Crate("Crate", new Vector3(0.9f, 0.9f, 0.9f), Color.FromHex(0xC08A4E), 3, 2, 2, 2f, 100, 3f);
        for (var i = 0; i < count; i++)
        {
            var position = new Vector3(-13.5f + (i % 10) * 3f, 0, -6 + (i / 10) * 3f);
            var kind = i % (Kinds.Length + 1) == Kinds.Length ? crate : BreakableKinds.Get(Kinds[i % (Kinds.Length + 1)]);
            into.Add(BreakableFactory.Place(runtime.Scenes.Current, kind, position, 0, name: "Breakable " + i));
        }
    }
}
