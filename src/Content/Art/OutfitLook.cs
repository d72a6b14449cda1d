/*
 * Maps an outfit and skin tone to the colours PeopleCatalog paints its meshes with. A null Cap
 * adds no cap, and null Gloves leave the hands skin-coloured.
 */
namespace Shatterhouse.Content.Art;

/// <summary>The colours of an outfit and the few details that set it apart.</summary>
internal sealed record OutfitLook(
    Color Shirt, Color Sleeve, Color Trousers, Color Belt, Color Shoes, Color Hair, Color Accent,
    bool LongSleeves, Color? Gloves, Color? Cap)
{
    public static OutfitLook For(Outfit outfit, int skinTone) => outfit switch
    {
        Outfit.SecurityGuard => new(Palette.NavyLight, Palette.NavyLight, Palette.Navy, Palette.Black, Palette.Black,
            HairColor(skinTone), Palette.Gold, true, null, Palette.Navy),
        Outfit.Cleaner => new(Palette.Teal, Palette.Teal, Palette.TealDark, Palette.Orange, Palette.Graphite,
            HairColor(skinTone + 2), Palette.Orange, false, Palette.Yellow, Palette.Orange),
        _ => new(Palette.PaperWhite, Palette.PaperWhite, Palette.Graphite, Palette.Walnut, Palette.Walnut,
            HairColor(skinTone + 1), skinTone % 2 == 0 ? Palette.Red : Palette.Orange, true, null, null),
    };

    /// <summary>
    /// The outfits pass shifted indices, so one skin tone gets different hair in each: tone 0 gives
    /// 0 for the guard, 1 for the office worker, 2 for the cleaner. Index 4 wraps to 0.
    /// </summary>
    private static Color HairColor(int index) => (index % 4) switch
    {
        0 => Color.FromHex(0x3B2A20),
        1 => Color.FromHex(0x8A5A2B),
        2 => Color.FromHex(0x1C1A1A),
        _ => Color.FromHex(0xD9A85B),
    };
}
