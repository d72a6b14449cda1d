/*
 * Builds one body-part mesh at a time from boxes and a few rounder shapes, coloured by an
 * OfficeLook. For picks the builder by part name. Pelvis and chest are finished at standard size
 * and then stretched to the person's girth; limbs are drawn once for the right side, and Side
 * mirrors them in x when the part name starts with "Left". Each mesh has its joint at the origin,
 * with limbs hanging towards negative y and the front facing positive z.
 */
using static Shatterhouse.Content.Art.Palette;

namespace Shatterhouse.Content.People;

/// <summary>
/// The low-poly meshes of an office worker's body parts, drawn around each part's joint as
/// <see cref="PeopleCatalog"/> lays the figure out; the left limbs are mirror images of the right.
/// </summary>
internal static class OfficeWorkerMeshes
{
    /// <summary>
    /// The last arm catches both lower legs and any name not listed, so a new part needs its own
    /// arm here or it comes out as a lower leg.
    /// </summary>
    public static Mesh For(string part, OfficeLook look) => part switch
    {
        PeopleCatalog.Pelvis => Pelvis(look),
        PeopleCatalog.Chest => Chest(look),
        PeopleCatalog.Head => Head(look),
        PeopleCatalog.LeftUpperArm or PeopleCatalog.RightUpperArm => Side(part, UpperArm(look)),
        PeopleCatalog.LeftLowerArm or PeopleCatalog.RightLowerArm => Side(part, LowerArm(look)),
        PeopleCatalog.LeftUpperLeg or PeopleCatalog.RightUpperLeg => Side(part, UpperLeg(look)),
        _ => Side(part, LowerLeg(look)),
    };

    /// <summary>
    /// Width follows girth in full but depth only by half, and height is untouched: Broad, at 1.18,
    /// becomes 1.18 times as wide and 1.09 times as deep.
    /// </summary>
    private static Matrix4x4 Trunk(OfficeLook look) => Matrix4x4.CreateScale(look.Body.Girth, 1f, 0.5f + 0.5f * look.Body.Girth);

    private static Mesh Pelvis(OfficeLook look)
    {
        // The waistband is 0.01 larger than the hips in width and depth, so its faces stand clear
        // of theirs. It is a brown belt over trousers and matches the cloth on a skirt, which also
        // goes without the buckle.
        var b = new MeshBuilder()
            .Box(new Vector3(0, -0.04f, 0), new Vector3(0.32f, 0.16f, 0.2f), look.Trousers)
            .Box(new Vector3(0, 0.055f, 0), new Vector3(0.33f, 0.05f, 0.21f), look.Skirt ? look.Trousers : Walnut);
        if (look.Skirt)
            b.Frustum(new Vector3(0, -0.2f, 0), 0.23f, 0.17f, 0.3f, Shade(look.Trousers, 0.92f), 8);
        else
            b.Box(new Vector3(0, 0.055f, 0.107f), new Vector3(0.05f, 0.035f, 0.01f), SteelLight);
        return Scaled(b.Build(PeopleCatalog.Pelvis), Trunk(look));
    }

    private static Mesh Chest(OfficeLook look)
    {
        // A cardigan covers the shirt's sleeves, so the shoulder box takes its colour; the arm
        // builders make the same choice and must agree with this one.
        var sleeve = look.Cardigan ?? look.Shirt;
        var b = new MeshBuilder()
            .Box(new Vector3(0, 0.2f, 0), new Vector3(0.34f, 0.4f, 0.2f), look.Shirt)
            .Box(new Vector3(0, 0.415f, 0), new Vector3(0.42f, 0.09f, 0.2f), sleeve)
            .Box(new Vector3(0, 0.465f, 0.01f), new Vector3(0.14f, 0.03f, 0.13f), look.Shirt);
        if (look.Cardigan is { } cardigan)
        {
            // The front panels run from 0.05 to 0.17 on either side, leaving a strip of shirt 0.1
            // wide where a tie can show. The back is one full panel.
            b.Box(new Vector3(-0.11f, 0.2f, 0.101f), new Vector3(0.12f, 0.4f, 0.012f), cardigan)
                .Box(new Vector3(0.11f, 0.2f, 0.101f), new Vector3(0.12f, 0.4f, 0.012f), cardigan)
                .Box(new Vector3(0, 0.2f, -0.101f), new Vector3(0.34f, 0.4f, 0.012f), cardigan);
        }
        // The knot ends at y = 0.41, where the blade begins. The blade's front lies at z = 0.108,
        // just ahead of the cardigan's 0.107.
        if (look.Tie is { } tie)
            b.Box(new Vector3(0, 0.43f, 0.106f), new Vector3(0.04f, 0.04f, 0.012f), tie)
                .Box(new Vector3(0, 0.27f, 0.104f), new Vector3(0.05f, 0.28f, 0.008f), tie);
        // The white badge reaches up to y = 0.295 and the straps down to 0.28, so they overlap and
        // look joined.
        if (look.Lanyard is { } lanyard)
            b.Box(new Vector3(-0.05f, 0.36f, 0.103f), new Vector3(0.015f, 0.16f, 0.006f), lanyard)
                .Box(new Vector3(0.05f, 0.36f, 0.103f), new Vector3(0.015f, 0.16f, 0.006f), lanyard)
                .Box(new Vector3(0, 0.25f, 0.106f), new Vector3(0.07f, 0.09f, 0.01f), White);
        // Scaling comes after the clothing details are added, so they stretch with the torso and
        // stay on its surface.
        return Scaled(b.Build(PeopleCatalog.Chest), Trunk(look));
    }

    private static Mesh Head(OfficeLook look)
    {
        // The head skips the girth scaling, so it is the same size for every build.
        var b = PeopleCatalog.BareHead(look.Skin);
        Hair(b, look);
        // Each lens is smaller than its dark frame and reaches 0.001 further forward, so the frame
        // shows as a rim around it.
        if (look.Glasses)
            b.Box(new Vector3(-0.05f, 0.215f, 0.116f), new Vector3(0.06f, 0.045f, 0.006f), Charcoal)
                .Box(new Vector3(0.05f, 0.215f, 0.116f), new Vector3(0.06f, 0.045f, 0.006f), Charcoal)
                .Box(new Vector3(-0.05f, 0.215f, 0.118f), new Vector3(0.04f, 0.028f, 0.004f), Sky)
                .Box(new Vector3(0.05f, 0.215f, 0.118f), new Vector3(0.04f, 0.028f, 0.004f), Sky);
        return b.Build(PeopleCatalog.Head);
    }

    private static void Hair(MeshBuilder b, OfficeLook look)
    {
        var hair = look.Hair;
        switch (look.HairStyle)
        {
            case HairStyle.Short:
                b.Box(new Vector3(0, 0.3f, -0.005f), new Vector3(0.21f, 0.06f, 0.23f), hair)
                    .Box(new Vector3(0, 0.24f, -0.1f), new Vector3(0.21f, 0.12f, 0.04f), hair);
                break;
            case HairStyle.Long:
                b.Box(new Vector3(0, 0.305f, -0.005f), new Vector3(0.22f, 0.07f, 0.24f), hair)
                    .Box(new Vector3(0, 0.17f, -0.105f), new Vector3(0.23f, 0.3f, 0.05f), hair)
                    .Box(new Vector3(-0.11f, 0.2f, -0.02f), new Vector3(0.03f, 0.22f, 0.16f), hair)
                    .Box(new Vector3(0.11f, 0.2f, -0.02f), new Vector3(0.03f, 0.22f, 0.16f), hair);
                break;
            case HairStyle.Bun:
                b.Box(new Vector3(0, 0.3f, -0.005f), new Vector3(0.215f, 0.065f, 0.235f), hair)
                    .Box(new Vector3(0, 0.24f, -0.1f), new Vector3(0.215f, 0.13f, 0.04f), hair)
                    .Sphere(new Vector3(0, 0.3f, -0.15f), 0.06f, hair, 4, 6);
                break;
            case HairStyle.Bald:
                // No box covers the crown, so the bare head shows above this ring of hair.
                b.Box(new Vector3(0, 0.22f, -0.105f), new Vector3(0.2f, 0.08f, 0.03f), hair)
                    .Box(new Vector3(-0.105f, 0.24f, -0.04f), new Vector3(0.025f, 0.06f, 0.12f), hair)
                    .Box(new Vector3(0.105f, 0.24f, -0.04f), new Vector3(0.025f, 0.06f, 0.12f), hair);
                break;
            // Handles Curly, and would also catch any style added to the enum without a case of
            // its own.
            default:
                b.Box(new Vector3(0, 0.33f, -0.01f), new Vector3(0.25f, 0.1f, 0.26f), hair)
                    .Box(new Vector3(0, 0.24f, -0.11f), new Vector3(0.25f, 0.16f, 0.05f), hair)
                    .Box(new Vector3(-0.12f, 0.27f, -0.02f), new Vector3(0.04f, 0.1f, 0.2f), hair)
                    .Box(new Vector3(0.12f, 0.27f, -0.02f), new Vector3(0.04f, 0.1f, 0.2f), hair);
                break;
        }
    }

    private static Mesh UpperArm(OfficeLook look) => new MeshBuilder()
        .Box(new Vector3(0, -0.14f, 0), new Vector3(0.09f, 0.3f, 0.1f), look.Cardigan ?? look.Shirt)
        .Build(PeopleCatalog.RightUpperArm);

    private static Mesh LowerArm(OfficeLook look)
    {
        var sleeve = look.Cardigan ?? look.Shirt;
        // Short sleeves bare the forearm only when no cardigan is worn. The Salesman's forearms
        // are skin-coloured, while the Lawyer's take the cardigan's charcoal.
        var forearm = look.ShortSleeves && look.Cardigan == null ? look.Skin : sleeve;
        return new MeshBuilder()
            .Box(new Vector3(0, -0.12f, 0), new Vector3(0.08f, 0.24f, 0.09f), forearm)
            .Box(new Vector3(0, -0.235f, 0), new Vector3(0.084f, 0.03f, 0.094f), Shade(forearm, 0.88f))
            .Box(new Vector3(0, -0.3f, 0.005f), new Vector3(0.07f, 0.1f, 0.06f), look.Skin)
            .Build(PeopleCatalog.RightLowerArm);
    }

    /// <summary>
    /// A skirt means bare legs, here and in LowerLeg, in a slightly darkened skin tone; both must
    /// use the same shade or the knee would show a seam.
    /// </summary>
    private static Mesh UpperLeg(OfficeLook look) => new MeshBuilder()
        .Box(new Vector3(0, -0.21f, 0), new Vector3(0.13f, 0.42f, 0.15f), look.Skirt ? Shade(look.Skin, 0.97f) : look.Trousers)
        .Build(PeopleCatalog.RightUpperLeg);

    /// <summary>
    /// The shin ends at y = -0.35, exactly where the shoe's top begins. The shoe is shifted
    /// forward, reaching 0.16 in front of the joint line but only 0.08 behind.
    /// </summary>
    private static Mesh LowerLeg(OfficeLook look) => new MeshBuilder()
        .Box(new Vector3(0, -0.175f, 0), new Vector3(0.11f, 0.35f, 0.13f), look.Skirt ? Shade(look.Skin, 0.97f) : look.Trousers)
        .Box(new Vector3(0, -0.385f, 0.04f), new Vector3(0.12f, 0.07f, 0.24f), look.Shoes)
        .Build(PeopleCatalog.RightLowerLeg);

    /// <summary>
    /// Bakes the scale into a new mesh under the same name, so the part needs no scaled transform.
    /// </summary>
    private static Mesh Scaled(Mesh mesh, Matrix4x4 scale) => new MeshBuilder().Append(mesh, scale).Build(mesh.Name);

    // Limbs are drawn for the right side; the left ones are mirrored across the figure's middle.
    private static Mesh Side(string part, Mesh right) =>
        part.StartsWith("Left", StringComparison.Ordinal)
            ? new MeshBuilder().Append(right, Matrix4x4.CreateScale(-1, 1, 1)).Build(part)
            : right;
}
