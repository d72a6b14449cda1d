/*
 * Holds the fixed table of office workers and turns a look's name into its record or its template
 * path. Crowd.Place looks a name up with Get and passes the result to TemplatePath to find what to
 * instantiate. LevelCrowds instead indexes All by level and slot, so the order of the table
 * decides who appears where: level 1 starts at index 5, the Receptionist.
 */
using static Shatterhouse.Content.Art.Palette;

namespace Shatterhouse.Content.People;

/// <summary>The office workers of the levels: a dozen looks over five builds, four skin tones and five hair styles.</summary>
public static class OfficeLooks
{
    /// <summary>
    /// These colours must stay above All. Static fields are initialised in textual order, so a
    /// colour declared after the table would still hold its default value when the looks are
    /// created.
    /// </summary>
    private static readonly Color Blonde = Color.FromHex(0xD9A85B);
    private static readonly Color Brown = Color.FromHex(0x6B4428);
    private static readonly Color DarkBrown = Color.FromHex(0x3B2A20);
    private static readonly Color BlackHair = Color.FromHex(0x1C1A1A);
    private static readonly Color Auburn = Color.FromHex(0xA4522C);
    private static readonly Color Grey = Color.FromHex(0xB8B4AE);
    private static readonly Color ShirtBlue = Color.FromHex(0xA9CDEB);
    private static readonly Color ShirtPink = Color.FromHex(0xF2B8C6);
    private static readonly Color Khaki = Color.FromHex(0xB7A27A);
    private static readonly Color Burgundy = Color.FromHex(0x7E2D3A);
    private static readonly Color Moss = Color.FromHex(0x6F8F4E);

    /// <summary>Every look, in a fixed order; templates are named "People/" and the look's name.</summary>
    public static readonly IReadOnlyList<OfficeLook> All = new OfficeLook[]
    {
        new("Accountant", BodyType.Average, SkinTones[0], PaperWhite, Graphite, Black, DarkBrown, HairStyle.Short, Tie: Red),
        new("Designer", BodyType.Slim, SkinTones[1], Mint, Navy, Walnut, Auburn, HairStyle.Long, Skirt: true, ShortSleeves: true),
        new("Manager", BodyType.Broad, SkinTones[2], ShirtBlue, Charcoal, Black, Grey, HairStyle.Bald, Tie: NavyLight, Glasses: true),
        new("Intern", BodyType.Short, SkinTones[3], Yellow, Khaki, Walnut, BlackHair, HairStyle.Curly, ShortSleeves: true, Lanyard: Teal),
        new("Analyst", BodyType.Tall, SkinTones[1], White, NavyLight, Black, Brown, HairStyle.Short, Cardigan: Burgundy, Glasses: true),
        new("Receptionist", BodyType.Average, SkinTones[0], ShirtPink, Graphite, Black, Blonde, HairStyle.Bun, Skirt: true, Lanyard: Coral),
        new("Programmer", BodyType.Average, SkinTones[2], Graphite, Navy, White, BlackHair, HairStyle.Curly, ShortSleeves: true),
        new("Lawyer", BodyType.Tall, SkinTones[3], PaperWhite, Black, Black, BlackHair, HairStyle.Short, Tie: Gold, Cardigan: Charcoal),
        new("Clerk", BodyType.Slim, SkinTones[0], Cream, Moss, Walnut, Auburn, HairStyle.Bun, Glasses: true),
        new("Salesman", BodyType.Broad, SkinTones[1], ShirtBlue, Khaki, Walnut, DarkBrown, HairStyle.Short, Tie: Orange, ShortSleeves: true),
        new("Secretary", BodyType.Short, SkinTones[2], Plum, Charcoal, Black, DarkBrown, HairStyle.Long, Skirt: true),
        new("Director", BodyType.Average, SkinTones[3], PaperWhite, Navy, Black, Grey, HairStyle.Short, Tie: Red, Glasses: true, Cardigan: Navy),
    };

    public const string Folder = "People";

    /// <summary>
    /// The Intern's path is "People/Intern". Renaming a look therefore changes its template path as
    /// well as the name callers must pass to Get.
    /// </summary>
    public static string TemplatePath(OfficeLook look) => Folder + "/" + look.Name;

    /// <summary>The look with a name; throws for an unknown one.</summary>
    public static OfficeLook Get(string name)
    {
        // Compares exactly, including case, so "intern" finds nothing and ends in the exception.
        // Were two looks to share a name, the earlier one would win.
        foreach (var look in All)
            if (look.Name == name) return look;
        throw new KeyNotFoundException($"No office look named '{name}'.");
    }
}
