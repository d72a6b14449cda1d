/*
 * Resolves the kind names written in scene files to the code that places them. TryGet looks in a
 * fixed table first and then among the prop catalogue's names turned into slugs, for which it
 * makes a kind on the spot. The builder of such a kind ends in PlaceCatalogued, which chooses
 * between a breakable and a plain mesh by whether the build is still. CatalogueName makes the same
 * slug comparison but returns the catalogue's own name.
 */
using System.Collections.Frozen;

namespace Shatterhouse.Content.Scenes;

/// <summary>
/// Every kind a scene file can name: each breakable of the catalogue under its name in kebab case
/// ("office-chair", "tv"), and the fixed furniture, fittings and sounds the kits build.
/// </summary>
internal static class PropKinds
{
    /// <summary>
    /// The values after each name are the count of size numbers, the count of colours and whether a
    /// track is needed, so "sign" takes two sizes, two colours and, by its named flag, a text.
    /// Names must be unique, as a repeated key makes building the dictionary throw when the class
    /// is first used.
    /// </summary>
    private static readonly FrozenDictionary<string, PropKind> Fixed = new PropKind[]
    {
        new("workstation", 0, 0, false, Fittings.Workstation, Breakable: true),
        new("block", 3, 1, false, Fittings.Block),
        new("glass-partition", 3, 0, false, Fittings.GlassPartition),
        new("server-racks", 3, 0, false, Fittings.ServerRacks),
        new("pallet-rack", 3, 0, false, Fittings.PalletRack),
        new("counter", 3, 0, false, Fittings.Counter),
        new("fridge", 3, 0, false, Fittings.Fridge),
        new("pillar", 3, 0, false, Fittings.Pillar),
        new("bonus-room", 2, 1, false, Fittings.BonusRoom),
        new("key-room", 2, 1, false, Fittings.KeyRoom),
        new("window", 2, 2, false, Decor.Window),
        new("rug", 2, 2, false, Decor.Rug),
        new("whiteboard", 0, 0, false, Decor.Whiteboard),
        new("crest", 0, 0, false, Decor.Crest),
        new("tiles", 0, 0, false, Decor.Tiles),
        new("floor-grid", 0, 0, false, Decor.FloorGrid),
        new("lane-lines", 0, 0, false, Decor.LaneLines),
        new("radio", 0, 0, true, (build, entry) => HubSources.Radio(build, entry)),
        new("server-hum", 0, 0, false, (build, _) => HubSources.ServerHum(build.Scene)),
        new("reception-desk", 3, 2, false, FloorFurniture.ReceptionDesk),
        new("chair", 0, 1, false, FloorFurniture.Chair),
        new("sofa-seat", 3, 1, false, FloorFurniture.Sofa),
        new("plant", 1, 0, false, FloorFurniture.Plant),
        new("cooler", 0, 0, false, FloorFurniture.Cooler),
        new("office-desk", 0, 2, false, FloorFurniture.OfficeDesk),
        new("bookcase", 0, 1, false, FloorFurniture.Bookcase),
        new("screen", 0, 0, false, FloorFurniture.Screen),
        new("sign", 2, 2, false, FloorFurniture.Sign, TakesText: true),
        new("logo-wall", 0, 0, false, FloorFurniture.LogoWall),
        new("lobby-table", 0, 0, false, FloorFurniture.LobbyTable),
        new("low-table", 0, 0, false, FloorFurniture.LowTable),
        new("meeting-table", 0, 0, false, FloorFurniture.MeetingTable),
        new("printer-stand", 0, 0, false, FloorFurniture.PrinterStand),
        new("roulette", 0, 0, false, FloorFurniture.Roulette),
        new("low-partition", 1, 0, false, FloorFurniture.LowPartition),
        new("doorway", 2, 1, false, FloorFurniture.Doorway),
        new("bench", 1, 1, false, FloorFurniture.Bench),
        new("notice-board", 2, 0, false, FloorFurniture.NoticeBoard),
        new("kitchen-counter", 1, 2, false, FloorFurniture.KitchenCounter),
        new("kitchen-fridge", 0, 0, false, FloorFurniture.KitchenFridge),
        new("vending-machine", 0, 1, false, FloorFurniture.VendingMachine),
        new("cafe-table", 0, 1, false, FloorFurniture.CafeTable),
        new("stool", 0, 1, false, FloorFurniture.Stool),
        new("cross-wall", 1, 1, false, SetPieces.CrossWall),
        new("floor-patch", 2, 1, false, SetPieces.FloorPatch),
        new("firm-sign", 0, 0, false, SetPieces.FirmSign),
        new("bat", 0, 0, false, SetPieces.Bat),
    }.ToFrozenDictionary(k => k.Name, StringComparer.Ordinal);

    /// <summary>
    /// Matching is case-sensitive against lower-case slugs: "office-chair" finds a prop named
    /// "Office Chair", but "Office-Chair" finds nothing. A fixed kind wins over a catalogue prop
    /// with the same slug. When the result is false, kind is null despite its non-nullable type, so
    /// callers must check the result first.
    /// </summary>
    public static bool TryGet(string? name, out PropKind kind)
    {
        kind = null!;
        if (name == null) return false;
        if (Fixed.TryGetValue(name, out kind!)) return true;
        foreach (var prop in PropCatalog.Names)
            if (Slug(prop) == name)
            {
                // Fetched at lookup and captured by the builder below, so placing many entries
                // with one kind reuses the same breakable.
                var breakable = BreakableKinds.Get(prop);
                // The zero counts mean a catalogue prop takes neither size nor colours from its
                // entry. A new record is made on each lookup.
                kind = new PropKind(name, 0, 0, false, (build, entry) => PlaceCatalogued(build, entry, prop, breakable), Breakable: true);
                return true;
            }
        return false;
    }

    // A set's props are the catalogue's meshes standing whole; anywhere else they are breakables.
    private static void PlaceCatalogued(SceneBuild build, PropEntry entry, string prop, BreakableKind breakable)
    {
        // Read before the branch, so both outcomes need a valid position; the kind's name labels
        // it for the parser.
        var at = SceneVectors.Three(entry.At, entry.Kind);
        // An unnamed entry passes a null name to Place, while the still mesh falls back to the
        // catalogue name.
        if (!build.Still) build.Place(breakable, at, entry.Yaw, entry.Name);
        else SceneKit.Visual(build.Scene, null, entry.Name ?? prop, at, PropCatalog.Get(prop).Intact, MathX.FromEuler(0, entry.Yaw, 0));
    }

    /// <summary>The catalogue prop a breakable kind names, or null.</summary>
    public static string? CatalogueName(string kind)
    {
        // The fixed table is not consulted, so a fixed kind such as "workstation" yields null
        // unless the catalogue has a prop with that slug.
        foreach (var prop in PropCatalog.Names)
            if (Slug(prop) == kind) return prop;
        return null;
    }

    /// <summary>A catalogue name as files write it: lower case, words joined by '-'.</summary>
    public static string Slug(string name) => name.ToLowerInvariant().Replace(' ', '-');
}
