using System.Collections.Frozen;
using Shatterhouse.Content.Art;
using Shatterhouse.Content.Scenes.Files;

namespace Shatterhouse.Content.Scenes;

/// <summary>
/// Every kind a scene file can name: each breakable of the catalogue under its name in kebab case
/// ("office-chair", "tv"), and the fixed furniture, fittings and sounds the kits build.
/// </summary>
internal static class PropKinds
{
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
    }.ToFrozenDictionary(k => k.Name, StringComparer.Ordinal);

    public static bool TryGet(string? name, out PropKind kind)
    {
        kind = null!;
        if (name == null) return false;
        if (Fixed.TryGetValue(name, out kind!)) return true;
        foreach (var prop in PropCatalog.All)
            if (Slug(prop.Name) == name)
            {
                var breakable = BreakableKinds.Get(prop.Name);
                kind = new PropKind(name, 0, 0, false, (build, entry) => build.Place(breakable, SceneVectors.Three(entry.At, name), entry.Yaw, entry.Name), Breakable: true);
                return true;
            }
        return false;
    }

    /// <summary>The catalogue prop a breakable kind names, or null.</summary>
    public static string? CatalogueName(string kind)
    {
        foreach (var prop in PropCatalog.All)
            if (Slug(prop.Name) == kind) return prop.Name;
        return null;
    }

    /// <summary>A catalogue name as files write it: lower case, words joined by '-'.</summary>
    public static string Slug(string name) => name.ToLowerInvariant().Replace(' ', '-');
}
