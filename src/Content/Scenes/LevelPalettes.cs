/*
 * Maps the palette name in a level's file to the eight surface colours its room, exit and hall are
 * built with. The table is filled once, when the class is first used, and only read after that.
 * LevelScene.Build looks the name up before it creates anything and throws a FormatException when
 * TryGet returns false, so a new palette name works in a level file only once it has an entry
 * here.
 */
using System.Collections.Frozen;

namespace Shatterhouse.Content.Scenes;

/// <summary>The named palettes a level's file can choose, one for each floor of the company.</summary>
internal static class LevelPalettes
{
    /// <summary>
    /// Keys compare ordinally, so "Open-Plan" does not find "open-plan". A repeated key would
    /// silently replace the earlier entry, since the indexer form is used.
    /// </summary>
    private static readonly FrozenDictionary<string, LevelLook> All = new Dictionary<string, LevelLook>
    {
        ["open-plan"] = new(Floor: Color.FromHex(0x5C6B7A), Walls: Color.FromHex(0xF1E6D2), Ceiling: Palette.CeilingWhite, Trim: Palette.Graphite,
            Door: Color.FromHex(0x4CB84A), HallFloor: Palette.TileLight, HallWalls: Palette.WallMint, Lights: Color.FromHex(0xFFFBEA)),
        ["meeting-rooms"] = new(Floor: Palette.CarpetTeal, Walls: Color.FromHex(0xDDEBF7), Ceiling: Palette.CeilingWhite, Trim: Palette.Navy,
            Door: Palette.SkyDeep, HallFloor: Palette.TileLight, HallWalls: Color.FromHex(0xF6EBD3), Lights: Palette.LightPanel),
        ["server-room"] = new(Floor: Color.FromHex(0x49525E), Walls: Color.FromHex(0x34495E), Ceiling: Color.FromHex(0x5D6D7E), Trim: Color.FromHex(0x1ABC9C),
            Door: Color.FromHex(0xE67E22), HallFloor: Color.FromHex(0xAEB6BF), HallWalls: Color.FromHex(0xE8EEF2), Lights: Color.FromHex(0xD6F0FF)),
        ["break-room"] = new(Floor: Palette.TileDark, Walls: Color.FromHex(0xF6DCCB), Ceiling: Palette.CeilingWhite, Trim: Palette.Terracotta,
            Door: Palette.Coral, HallFloor: Palette.TileLight, HallWalls: Palette.WallMint, Lights: Color.FromHex(0xFFF1D0)),
        ["storeroom"] = new(Floor: Color.FromHex(0x8A8F96), Walls: Color.FromHex(0xD8D2C4), Ceiling: Color.FromHex(0xB8B4AC), Trim: Palette.Yellow,
            Door: Palette.Orange, HallFloor: Color.FromHex(0x9AA0A6), HallWalls: Palette.Cream, Lights: Color.FromHex(0xFFF6DA)),
        ["boss-floor"] = new(Floor: Color.FromHex(0x6B4A34), Walls: Color.FromHex(0xF3EFC9), Ceiling: Palette.Cream, Trim: Palette.Gold,
            Door: Color.FromHex(0x7A2E2E), HallFloor: Palette.Marble, HallWalls: Color.FromHex(0xE8D9B0), Lights: Palette.GoldLight),
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>
    /// Returns false for a null name as well as for an unknown one; look is then null in spite of
    /// its type, so read it only after a true result.
    /// </summary>
    public static bool TryGet(string? name, out LevelLook look)
    {
        // Set first because a null name skips the lookup, which throws on a null key.
        look = null!;
        return name != null && All.TryGetValue(name, out look!);
    }
}
