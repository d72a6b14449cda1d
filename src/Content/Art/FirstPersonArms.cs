/*
 * Builds a pair of arms as four meshes in a two-level hierarchy, where each hand hangs from its
 * forearm. Only the right forearm and fist are modelled; the left ones are reflections of them
 * across x = 0, placed with mirrored offsets and angles. Default keeps one shared model in the
 * standard colours, while Build makes a new one for any others.
 */
using System.Numerics;
using Shatterhouse.Engine;
using static Shatterhouse.Content.Art.Palette;

namespace Shatterhouse.Content.Art;

/// <summary>The player's forearms and fists, sleeved, as separate parts an animator can move.</summary>
public static class FirstPersonArms
{
    /// <summary>
    /// These names serve as part name, parent link and mesh name alike, so a hand finds its forearm
    /// only while both use the same constant.
    /// </summary>
    public const string LeftForearm = "Left Forearm";
    public const string LeftHand = "Left Hand";
    public const string RightForearm = "Right Forearm";
    public const string RightHand = "Right Hand";

    /// <summary>
    /// Must equal the z at which the forearm mesh ends, because the hand is attached there;
    /// otherwise the wrist gaps or overlaps.
    /// </summary>
    private const float ForearmLength = 0.28f;

    /// <summary>
    /// Built on first use and then shared by all readers of Default.
    /// </summary>
    private static readonly Lazy<ArmsModel> standard = new(() => Build(SkinTones[1], Orange, White));

    /// <summary>The player's arms: orange sleeves over white cuffs.</summary>
    public static ArmsModel Default => standard.Value;

    public static ArmsModel Build(Color skin, Color sleeve, Color cuff)
    {
        var forearm = Forearm(skin, sleeve, cuff);
        var fist = Fist(skin);
        var mirror = Matrix4x4.CreateScale(-1, 1, 1);
        // Reflecting across x negates the x offset and the yaw but keeps the pitch, hence -10 on
        // the right and 10 on the left. Each hand's 25 degree pitch counters its forearm's -25.
        var parts = new List<ArmPart>
        {
            new(RightForearm, null, forearm, new Vector3(0.2f, -0.3f, 0.1f), MathX.FromEuler(-25, -10, 0)),
            new(RightHand, RightForearm, fist, new Vector3(0, 0, ForearmLength), MathX.FromEuler(25, 0, 0)),
            new(LeftForearm, null, Mirrored(forearm, mirror, LeftForearm), new Vector3(-0.2f, -0.3f, 0.1f), MathX.FromEuler(-25, 10, 0)),
            new(LeftHand, LeftForearm, Mirrored(fist, mirror, LeftHand), new Vector3(0, 0, ForearmLength), MathX.FromEuler(25, 0, 0)),
        };
        return new ArmsModel(parts, new Vector3(0, -0.045f, 0.065f), Quaternion.Identity);
    }

    /// <summary>
    /// Laid along z from the elbow at 0: sleeve to 0.19, cuff to 0.22, bare wrist to 0.28, which is
    /// ForearmLength.
    /// </summary>
    private static Mesh Forearm(Color skin, Color sleeve, Color cuff) => new MeshBuilder()
        .Frustum(new Vector3(0, 0, 0.095f), 0.056f, 0.05f, 0.19f, sleeve, 8, ArtShapes.YToZ)
        .Cylinder(new Vector3(0, 0, 0.205f), 0.053f, 0.03f, cuff, 8, ArtShapes.YToZ)
        .Cylinder(new Vector3(0, 0, 0.25f), 0.038f, 0.06f, skin, 8, ArtShapes.YToZ)
        .Build(RightForearm);

    /// <summary>A right fist closed round a vertical grip: palm block, knuckles and thumb.</summary>
    private static Mesh Fist(Color skin) => new MeshBuilder()
        .Box(new Vector3(0, 0, 0.045f), new Vector3(0.075f, 0.09f, 0.07f), skin)
        .Box(new Vector3(-0.005f, -0.002f, 0.095f), new Vector3(0.085f, 0.085f, 0.03f), Shade(skin, 0.92f))
        .Box(new Vector3(-0.045f, 0.035f, 0.065f), new Vector3(0.025f, 0.028f, 0.06f), Shade(skin, 0.96f), MathX.FromEuler(0, 20, 0))
        .Build(RightHand);

    private static Mesh Mirrored(Mesh mesh, Matrix4x4 mirror, string name) => new MeshBuilder().Append(mesh, mirror).Build(name);
}
