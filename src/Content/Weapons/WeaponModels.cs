/*
 * Builds each weapon's mesh by chaining coloured primitives on a MeshBuilder, which the final
 * Build call turns into one named mesh. WeaponCatalog holds these methods as delegates, calls one
 * when that weapon's model is first needed, then keeps the mesh by ID and shares it. The lengths
 * given there are separate numbers that size the blade volume, so a longer model here does not
 * extend the weapon's reach.
 */
namespace Shatterhouse.Content;

/// <summary>Low-poly models of the eight weapons, the grip at the origin and the weapon pointing along +Y.</summary>
public static class WeaponModels
{
    private static readonly Color Wood = Color.FromHex(0xB9824B);
    private static readonly Color DarkWood = Color.FromHex(0x7A4E2A);
    private static readonly Color Steel = Color.FromHex(0xC9D1DA);
    private static readonly Color DarkSteel = Color.FromHex(0x5E6873);
    /// <summary>
    /// Besides the handles, this colours the dark disc on the guitar's front.
    /// </summary>
    private static readonly Color Grip = Color.FromHex(0x2E2A33);
    private static readonly Color Rust = Color.FromHex(0xB5643A);
    private static readonly Color Red = Color.FromHex(0xE2483D);
    private static readonly Color Brass = Color.FromHex(0xE0A82E);

    /// <summary>
    /// Parts are placed by their centres: the grip spans y -0.01 to 0.21, the widening barrel 0.2
    /// to 0.8 and the cap 0.8 to 0.84, just under the catalog's length of 0.85.
    /// </summary>
    public static Mesh Bat() => new MeshBuilder()
        .Cylinder(new Vector3(0, 0.1f, 0), 0.03f, 0.22f, Grip, 8)
        .Frustum(new Vector3(0, 0.5f, 0), 0.032f, 0.06f, 0.6f, Wood, 10)
        .Cylinder(new Vector3(0, 0.82f, 0), 0.06f, 0.04f, Wood, 10)
        .Build("Bat");

    public static Mesh Pipe() => new MeshBuilder()
        .Cylinder(new Vector3(0, 0.4f, 0), 0.028f, 0.8f, Rust, 8)
        .Cylinder(new Vector3(0, 0.02f, 0), 0.04f, 0.06f, DarkSteel, 8)
        .Box(new Vector3(0, 0.82f, 0.03f), new Vector3(0.09f, 0.08f, 0.12f), DarkSteel)
        .Build("Pipe");

    public static Mesh Hammer() => new MeshBuilder()
        .Cylinder(new Vector3(0, 0.2f, 0), 0.025f, 0.42f, Wood, 8)
        .Cylinder(new Vector3(0, 0.06f, 0), 0.03f, 0.12f, Grip, 8)
        .Box(new Vector3(0, 0.43f, 0.03f), new Vector3(0.07f, 0.07f, 0.22f), DarkSteel)
        .Box(new Vector3(0, 0.43f, -0.1f), new Vector3(0.05f, 0.04f, 0.08f), Steel)
        .Build("Hammer");

    /// <summary>
    /// The 90 degree turn about X lays a cylinder's axis along Z, so the pan is flat in line with
    /// its handle. The steel disc reaches z -0.025 against the pan's -0.02, which keeps its face
    /// from being buried.
    /// </summary>
    public static Mesh FryingPan() => new MeshBuilder()
        .Box(new Vector3(0, 0.18f, 0), new Vector3(0.04f, 0.36f, 0.025f), Grip)
        .Cylinder(new Vector3(0, 0.52f, 0), 0.18f, 0.04f, DarkSteel, 14, MathX.FromEuler(90, 0, 0))
        .Cylinder(new Vector3(0, 0.52f, -0.015f), 0.15f, 0.02f, Steel, 14, MathX.FromEuler(90, 0, 0))
        .Build("Frying Pan");

    public static Mesh Axe() => new MeshBuilder()
        .Cylinder(new Vector3(0, 0.32f, 0), 0.026f, 0.66f, Wood, 8)
        .Box(new Vector3(0, 0.6f, 0.09f), new Vector3(0.03f, 0.16f, 0.18f), Steel)
        .Box(new Vector3(0, 0.6f, 0.2f), new Vector3(0.018f, 0.24f, 0.05f), Steel)
        .Box(new Vector3(0, 0.6f, -0.03f), new Vector3(0.06f, 0.06f, 0.08f), DarkSteel)
        .Build("Axe");

    public static Mesh Sword() => new MeshBuilder()
        .Cylinder(new Vector3(0, 0.06f, 0), 0.022f, 0.14f, Grip, 8)
        .Sphere(new Vector3(0, -0.02f, 0), 0.03f, Brass, 4, 8)
        .Box(new Vector3(0, 0.14f, 0), new Vector3(0.2f, 0.03f, 0.04f), Brass)
        .Box(new Vector3(0, 0.55f, 0), new Vector3(0.06f, 0.78f, 0.012f), Steel)
        .Frustum(new Vector3(0, 0.97f, 0), 0.03f, 0.002f, 0.07f, Steel, 4)
        .Build("Sword");

    /// <summary>
    /// The two round bodies span y 0.46 to 0.78 and 0.7 to 0.94, overlapping into a waist. The dark
    /// disc starts at z -0.04, where the body's front ends.
    /// </summary>
    public static Mesh Guitar() => new MeshBuilder()
        .Box(new Vector3(0, 0.25f, 0), new Vector3(0.05f, 0.5f, 0.025f), DarkWood)
        .Box(new Vector3(0, 0.02f, 0), new Vector3(0.07f, 0.1f, 0.03f), Grip)
        .Cylinder(new Vector3(0, 0.62f, 0), 0.16f, 0.08f, Red, 12, MathX.FromEuler(90, 0, 0))
        .Cylinder(new Vector3(0, 0.82f, 0), 0.12f, 0.08f, Red, 12, MathX.FromEuler(90, 0, 0))
        .Cylinder(new Vector3(0, 0.68f, -0.045f), 0.045f, 0.01f, Grip, 10, MathX.FromEuler(90, 0, 0))
        .Build("Guitar");

    /// <summary>
    /// The end plates are centred 0.18 out and 0.02 thick, so they begin at 0.17, exactly where the
    /// 0.34 long head stops.
    /// </summary>
    public static Mesh Sledgehammer() => new MeshBuilder()
        .Cylinder(new Vector3(0, 0.45f, 0), 0.03f, 0.9f, Wood, 8)
        .Cylinder(new Vector3(0, 0.08f, 0), 0.035f, 0.16f, Grip, 8)
        .Box(new Vector3(0, 0.92f, 0), new Vector3(0.14f, 0.14f, 0.34f), DarkSteel)
        .Box(new Vector3(0, 0.92f, 0.18f), new Vector3(0.12f, 0.12f, 0.02f), Steel)
        .Box(new Vector3(0, 0.92f, -0.18f), new Vector3(0.12f, 0.12f, 0.02f), Steel)
        .Build("Sledgehammer");
}
