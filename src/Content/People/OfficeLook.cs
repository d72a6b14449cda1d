namespace Shatterhouse.Content.People;

/// <summary>
/// What one office worker looks like: clothes, skin, hair and the small things that tell people apart
/// at a glance (a tie or a lanyard, a cardigan, glasses, a skirt).
/// </summary>
public sealed record OfficeLook(
    string Name,
    BodyType Body,
    Color Skin,
    Color Shirt,
    Color Trousers,
    Color Shoes,
    Color Hair,
    HairStyle HairStyle,
    Color? Tie = null,
    Color? Cardigan = null,
    bool Glasses = false,
    bool Skirt = false,
    bool ShortSleeves = false,
    Color? Lanyard = null);
