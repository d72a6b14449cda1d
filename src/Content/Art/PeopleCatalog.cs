/*
 * Builds each outfit in each skin tone as a jointed figure, all together on the first read of All,
 * and serves them from that list afterwards. BuildAll fixes the order, outfit first and then tone,
 * and Get computes its index from that order, so the two must change together. Build takes colours
 * from OutfitLook, makes one mesh per part around that part's own joint, and links parts to their
 * parents by name. Limb meshes are modelled once for the right side and passed through Mirror for
 * the left.
 */
using static Shatterhouse.Content.Art.Palette;

namespace Shatterhouse.Content.Art;

/// <summary>
/// People as jointed low-poly figures of eleven parts (pelvis, chest, head, upper and lower arms and legs),
/// in three outfits and the skin tones of <see cref="Palette.SkinTones"/>. The pelvis is the root.
/// </summary>
public static class PeopleCatalog
{
    /// <summary>
    /// These names are at once part names, parent links and lookup keys for PersonModel.Part, which
    /// compares them exactly. Build puts the limb names together from "Left" or "Right" and a
    /// suffix, so renaming a limb constant means changing those strings too.
    /// </summary>
    public const string Pelvis = "Pelvis";
    public const string Chest = "Chest";
    public const string Head = "Head";
    public const string LeftUpperArm = "Left Upper Arm";
    public const string LeftLowerArm = "Left Lower Arm";
    public const string RightUpperArm = "Right Upper Arm";
    public const string RightLowerArm = "Right Lower Arm";
    public const string LeftUpperLeg = "Left Upper Leg";
    public const string LeftLowerLeg = "Left Lower Leg";
    public const string RightUpperLeg = "Right Upper Leg";
    public const string RightLowerLeg = "Right Lower Leg";

    /// <summary>Height of the hip joint above the feet.</summary>
    public const float HipHeight = 0.94f;

    /// <summary>
    /// Lazy runs BuildAll once even when several threads ask together; an exception thrown there is
    /// kept and thrown again on later reads.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<PersonModel>> all = new(BuildAll);

    /// <summary>Every outfit in every skin tone.</summary>
    public static IReadOnlyList<PersonModel> All => all.Value;

    /// <summary>The figure in an outfit and skin tone (an index into <see cref="Palette.SkinTones"/>, wrapped).</summary>
    public static PersonModel Get(Outfit outfit, int skinTone)
    {
        var tones = SkinTones.Count;
        // The double remainder wraps negative tones too: with four tones, -1 becomes 3 and 5
        // becomes 1, so a cleaner with tone 5 is at 2 * 4 + 1 = 9. The outfit is not wrapped, so
        // an undefined value runs past the list and throws.
        return All[(int)outfit * tones + ((skinTone % tones) + tones) % tones];
    }

    private static IReadOnlyList<PersonModel> BuildAll()
    {
        var list = new List<PersonModel>();
        // GetValues returns the outfits in ascending value, 0 to 2, which matches the cast in Get
        // as long as the enum counts up from zero without gaps. Three outfits in four tones give
        // twelve figures.
        foreach (var outfit in Enum.GetValues<Outfit>())
            for (var tone = 0; tone < SkinTones.Count; tone++)
                list.Add(Build(outfit, tone));
        return list;
    }

    /// <summary>
    /// The tone must already be a valid index into SkinTones; wrapping happens only in Get.
    /// </summary>
    private static PersonModel Build(Outfit outfit, int tone)
    {
        var look = OutfitLook.For(outfit, tone);
        var skin = SkinTones[tone];
        var name = $"{outfit} {tone + 1}";
        // Parents are listed before their children, as PersonModel promises. Each position is
        // relative to the parent's joint: the chest sits at 0.94 + 0.08 = 1.02 and the head at
        // 1.02 + 0.46 = 1.48.
        var parts = new List<BodyPart>
        {
            Part(Pelvis, null, PelvisMesh(look), new Vector3(0, HipHeight, 0), new Vector3(0, -0.02f, 0), 0.14f, 0.3f, 0, 0),
            Part(Chest, Pelvis, ChestMesh(outfit, look), new Vector3(0, 0.08f, 0), new Vector3(0, 0.23f, 0), 0.17f, 0.48f, 30, 20),
            Part(Head, Chest, HeadMesh(look, skin), new Vector3(0, 0.46f, 0), new Vector3(0, 0.18f, 0), 0.12f, 0.32f, 40, 40),
        };
        foreach (var side in new[] { -1f, 1f })
        {
            var s = side < 0 ? "Left" : "Right";
            // The sign of the roll follows the side, so the two arms lean symmetrically. Only the
            // upper arm is given it; the lower arm hangs from the upper one.
            var roll = MathX.FromEuler(0, 0, side * 6);
            parts.Add(Part($"{s} Upper Arm", Chest, Mirror(UpperArmMesh(look), side), new Vector3(side * 0.23f, 0.42f, 0), new Vector3(0, -0.15f, 0), 0.055f, 0.32f, 70, 30, roll));
            parts.Add(Part($"{s} Lower Arm", $"{s} Upper Arm", Mirror(LowerArmMesh(look, skin), side), new Vector3(0, -0.3f, 0), new Vector3(0, -0.17f, 0), 0.05f, 0.36f, 60, 10));
            parts.Add(Part($"{s} Upper Leg", Pelvis, Mirror(UpperLegMesh(look), side), new Vector3(side * 0.09f, -0.1f, 0), new Vector3(0, -0.21f, 0), 0.075f, 0.44f, 50, 20));
            // The joint offsets must add up to the hip height for the feet to touch the ground:
            // 0.94 - 0.1 - 0.42 puts the knee at 0.42, and the shoe's sole lies 0.42 below it.
            parts.Add(Part($"{s} Lower Leg", $"{s} Upper Leg", Mirror(LowerLegMesh(look), side), new Vector3(0, -0.42f, 0), new Vector3(0, -0.2f, 0), 0.065f, 0.42f, 60, 10));
        }
        return new PersonModel(name, outfit, tone, parts);
    }

    /// <summary>
    /// The rotation is nullable because Quaternion.Identity cannot be a default argument, and a
    /// default Quaternion is all zeros, which is no rotation at all.
    /// </summary>
    private static BodyPart Part(string name, string? parent, Mesh mesh, Vector3 position, Vector3 capsuleCenter, float radius, float height,
        float swing, float twist, Quaternion? rotation = null) =>
        new(name, parent, mesh, position, rotation ?? Quaternion.Identity, capsuleCenter, radius, height, Vector3.Zero, swing, twist);

    /// <summary>
    /// The belt is 0.01 wider and deeper than the trousers so that its faces do not coincide with
    /// theirs. Its top at 0.08 meets the chest's origin.
    /// </summary>
    private static Mesh PelvisMesh(OutfitLook look) => new MeshBuilder()
        .Box(new Vector3(0, -0.04f, 0), new Vector3(0.32f, 0.16f, 0.2f), look.Trousers)
        .Box(new Vector3(0, 0.055f, 0), new Vector3(0.33f, 0.05f, 0.21f), look.Belt)
        .Box(new Vector3(0, 0.055f, 0.107f), new Vector3(0.05f, 0.035f, 0.01f), SteelLight)
        .Build(Pelvis);

    private static Mesh ChestMesh(Outfit outfit, OutfitLook look)
    {
        var b = new MeshBuilder()
            .Box(new Vector3(0, 0.2f, 0), new Vector3(0.34f, 0.4f, 0.2f), look.Shirt)
            .Box(new Vector3(0, 0.415f, 0), new Vector3(0.42f, 0.09f, 0.2f), look.Sleeve)
            .Box(new Vector3(0, 0.465f, 0.01f), new Vector3(0.14f, 0.03f, 0.13f), outfit == Outfit.OfficeWorker ? White : look.Shirt);
        // The shirt's front face is at z = 0.1, and the details start there or just beyond, so
        // they lie on the cloth. The default arm draws the cleaner's bib, whereas the default in
        // OutfitLook.For gives office colours; a new outfit would get both unless each switch
        // gains an arm.
        switch (outfit)
        {
            case Outfit.OfficeWorker:
                b.Box(new Vector3(0, 0.43f, 0.106f), new Vector3(0.04f, 0.04f, 0.012f), look.Accent)
                    .Box(new Vector3(0, 0.27f, 0.104f), new Vector3(0.05f, 0.28f, 0.008f), look.Accent);
                break;
            case Outfit.SecurityGuard:
                b.Box(new Vector3(-0.08f, 0.33f, 0.104f), new Vector3(0.05f, 0.06f, 0.008f), look.Accent)
                    .Box(new Vector3(0.08f, 0.32f, 0.103f), new Vector3(0.08f, 0.06f, 0.006f), Navy)
                    .Box(new Vector3(0, 0.2f, 0.102f), new Vector3(0.015f, 0.38f, 0.004f), Navy);
                break;
            default:
                b.Box(new Vector3(0, 0.16f, 0.104f), new Vector3(0.24f, 0.24f, 0.008f), TealDark)
                    .Box(new Vector3(-0.09f, 0.34f, 0.104f), new Vector3(0.04f, 0.14f, 0.008f), TealDark)
                    .Box(new Vector3(0.09f, 0.34f, 0.104f), new Vector3(0.04f, 0.14f, 0.008f), TealDark)
                    .Box(new Vector3(0.07f, 0.22f, 0.11f), new Vector3(0.07f, 0.03f, 0.006f), look.Accent);
                break;
        }
        return b.Build(Chest);
    }

    /// <summary>A bare head on its neck, the head part's origin at the base of the neck: face, eyes, mouth and ears.</summary>
    public static MeshBuilder BareHead(Color skin) => new MeshBuilder()
        .Cylinder(new Vector3(0, 0.04f, 0), 0.05f, 0.08f, Shade(skin, 0.93f), 6)
        .Box(new Vector3(0, 0.2f, 0), new Vector3(0.2f, 0.24f, 0.22f), skin)
        .Box(new Vector3(0, 0.17f, 0.12f), new Vector3(0.03f, 0.05f, 0.03f), Shade(skin, 0.9f))
        .Box(new Vector3(-0.05f, 0.215f, 0.111f), new Vector3(0.03f, 0.03f, 0.006f), Black)
        .Box(new Vector3(0.05f, 0.215f, 0.111f), new Vector3(0.03f, 0.03f, 0.006f), Black)
        .Box(new Vector3(0, 0.12f, 0.1105f), new Vector3(0.06f, 0.012f, 0.005f), Color.FromHex(0x9C3B3B))
        .Box(new Vector3(-0.105f, 0.19f, 0), new Vector3(0.02f, 0.05f, 0.04f), Shade(skin, 0.93f))
        .Box(new Vector3(0.105f, 0.19f, 0), new Vector3(0.02f, 0.05f, 0.04f), Shade(skin, 0.93f));

    private static Mesh HeadMesh(OutfitLook look, Color skin)
    {
        // BareHead returns an unfinished builder so that hair and cap can join the same mesh. The
        // hair is slightly wider than the head and so covers it.
        var b = BareHead(skin)
            .Box(new Vector3(0, 0.3f, -0.005f), new Vector3(0.21f, 0.07f, 0.23f), look.Hair)
            .Box(new Vector3(0, 0.23f, -0.1f), new Vector3(0.21f, 0.14f, 0.04f), look.Hair);
        // The cap starts at 0.32, below the hair's top at 0.335, and is wider than the hair, so it
        // covers the crown and leaves hair showing beneath.
        if (look.Cap is { } cap)
            b.Box(new Vector3(0, 0.345f, -0.005f), new Vector3(0.22f, 0.05f, 0.24f), cap)
                .Box(new Vector3(0, 0.325f, 0.15f), new Vector3(0.2f, 0.012f, 0.08f), Shade(cap, 0.7f));
        return b.Build(Head);
    }

    private static Mesh UpperArmMesh(OutfitLook look) => new MeshBuilder()
        .Box(new Vector3(0, -0.14f, 0), new Vector3(0.09f, 0.3f, 0.1f), look.Sleeve)
        .Build(RightUpperArm);

    /// <summary>
    /// Short sleeves bare the forearm, and the slightly thicker band at the wrist then becomes
    /// shaded skin instead of a cuff. Gloves colour only the hand.
    /// </summary>
    private static Mesh LowerArmMesh(OutfitLook look, Color skin) => new MeshBuilder()
        .Box(new Vector3(0, -0.12f, 0), new Vector3(0.08f, 0.24f, 0.09f), look.LongSleeves ? look.Sleeve : skin)
        .Box(new Vector3(0, -0.235f, 0), new Vector3(0.084f, 0.03f, 0.094f), look.LongSleeves ? Shade(look.Sleeve, 0.85f) : Shade(skin, 0.9f))
        .Box(new Vector3(0, -0.3f, 0.005f), new Vector3(0.07f, 0.1f, 0.06f), look.Gloves ?? skin)
        .Build(RightLowerArm);

    private static Mesh UpperLegMesh(OutfitLook look) => new MeshBuilder()
        .Box(new Vector3(0, -0.21f, 0), new Vector3(0.13f, 0.42f, 0.15f), look.Trousers)
        .Build(RightUpperLeg);

    private static Mesh LowerLegMesh(OutfitLook look) => new MeshBuilder()
        .Box(new Vector3(0, -0.175f, 0), new Vector3(0.11f, 0.35f, 0.13f), look.Trousers)
        .Box(new Vector3(0, -0.385f, 0.04f), new Vector3(0.12f, 0.07f, 0.24f), look.Shoes)
        .Build(RightLowerLeg);

    /// <summary>Parts are drawn for the right side; the left side is their mirror image.</summary>
    private static Mesh Mirror(Mesh mesh, float side)
    {
        // Meshes arrive named for the right side, so the left copy must be renamed to match its
        // part. The right side returns the mesh unchanged.
        var name = side < 0 ? mesh.Name.Replace("Right", "Left") : mesh.Name;
        return side < 0 ? new MeshBuilder().Append(mesh, Matrix4x4.CreateScale(-1, 1, 1)).Build(name) : mesh;
    }
}
