/*
 * Holds the named colours that props, people and pickups draw from, so a change here reaches every
 * model that uses the name. The fields are filled once, when the class is first initialised, and
 * meshes take their colours while being built. SkinTones is also an index table: its length sets
 * how many figures PeopleCatalog builds per outfit, and its order decides which tone a number
 * means. Shade multiplies red, green and blue and leaves alpha alone, so 0.8 darkens by a fifth
 * and 1 changes nothing.
 */
namespace Shatterhouse.Content.Art;

/// <summary>The shared colours of the game's look: warm woods, bright plastics, teal and orange accents.</summary>
public static class Palette
{
    /// <summary>
    /// The six hex digits are read as red, green and blue, two digits each.
    /// </summary>
    public static readonly Color Oak = Color.FromHex(0xC98B4F);
    public static readonly Color OakLight = Color.FromHex(0xDDA468);
    public static readonly Color Walnut = Color.FromHex(0x8A5533);
    public static readonly Color Pine = Color.FromHex(0xE3B778);
    public static readonly Color PineDark = Color.FromHex(0xB9884E);
    public static readonly Color Teal = Color.FromHex(0x1FA7A0);
    /// <summary>
    /// The dark and light variants are separate values, not computed with Shade, so changing Teal
    /// leaves TealDark and TealLight as they are.
    /// </summary>
    public static readonly Color TealDark = Color.FromHex(0x157C78);
    public static readonly Color TealLight = Color.FromHex(0x7AD6CE);
    public static readonly Color Orange = Color.FromHex(0xF2862E);
    public static readonly Color OrangeDark = Color.FromHex(0xC9621A);
    public static readonly Color Coral = Color.FromHex(0xF0654F);
    public static readonly Color Red = Color.FromHex(0xD93A3A);
    public static readonly Color Yellow = Color.FromHex(0xF7C843);
    public static readonly Color Gold = Color.FromHex(0xF5B82E);
    public static readonly Color GoldDark = Color.FromHex(0xC98A12);
    public static readonly Color GoldLight = Color.FromHex(0xFFDC6B);
    public static readonly Color Leaf = Color.FromHex(0x4CB84A);
    public static readonly Color LeafDark = Color.FromHex(0x2F8A3B);
    public static readonly Color Soil = Color.FromHex(0x5A3B26);
    public static readonly Color Terracotta = Color.FromHex(0xD9713F);
    public static readonly Color Cream = Color.FromHex(0xF6EBD3);
    public static readonly Color White = Color.FromHex(0xF4F4F0);
    /// <summary>
    /// Eight steps brighter than White in each channel, which sets the paper stack apart from the
    /// printer's white body.
    /// </summary>
    public static readonly Color PaperWhite = Color.FromHex(0xFCFCF8);
    public static readonly Color LightGray = Color.FromHex(0xC9CDD2);
    public static readonly Color Steel = Color.FromHex(0x9AA6B2);
    public static readonly Color SteelLight = Color.FromHex(0xD3DBE2);
    public static readonly Color Charcoal = Color.FromHex(0x34383F);
    /// <summary>
    /// Graphite is lighter than Charcoal, and Black is a very dark blue-grey, not pure black.
    /// </summary>
    public static readonly Color Graphite = Color.FromHex(0x4A505A);
    public static readonly Color Black = Color.FromHex(0x1E2126);
    public static readonly Color Navy = Color.FromHex(0x27365C);
    public static readonly Color NavyLight = Color.FromHex(0x3C5488);
    public static readonly Color Sky = Color.FromHex(0x8FD3F4);
    public static readonly Color SkyDeep = Color.FromHex(0x4FA8DE);
    /// <summary>
    /// The cooler's neck, wall and shoulder are separate pieces that share this colour, so they
    /// read as one bottle.
    /// </summary>
    public static readonly Color WaterBlue = Color.FromHex(0x5CB8E8);
    public static readonly Color ScreenOff = Color.FromHex(0x1B2A3A);
    public static readonly Color Plum = Color.FromHex(0x8E4FA8);
    public static readonly Color Mint = Color.FromHex(0x9FE0C0);

    /// <summary>Interior walls, floors and trims.</summary>
    public static readonly Color WallCream = Color.FromHex(0xF1E6D2);
    public static readonly Color WallMint = Color.FromHex(0xCFEDE4);
    public static readonly Color Skirting = Color.FromHex(0x7A5A43);
    public static readonly Color TileLight = Color.FromHex(0xE9E4DA);
    public static readonly Color TileDark = Color.FromHex(0xCFC6B8);
    public static readonly Color CarpetBlue = Color.FromHex(0x4D6FA8);
    public static readonly Color CarpetTeal = Color.FromHex(0x2E8F8A);
    public static readonly Color CeilingWhite = Color.FromHex(0xF7F5EF);
    public static readonly Color LightPanel = Color.FromHex(0xFFFBE6);
    public static readonly Color Marble = Color.FromHex(0xE8E2D8);

    /// <summary>Skin tones for people and the player's arms, light to dark.</summary>
    public static readonly IReadOnlyList<Color> SkinTones =
    [
        Color.FromHex(0xF6D1B1), Color.FromHex(0xE0AC84), Color.FromHex(0xB97D55), Color.FromHex(0x7E5237),
    ];

    /// <summary>The same colour a little darker, for trims and shadows baked into the faces.</summary>
    public static Color Shade(Color color, float amount = 0.8f) => new(color.R * amount, color.G * amount, color.B * amount, color.A);
}
