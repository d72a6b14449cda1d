/*
 * Builds the weapon meshes with their hit boxes on first use and keeps them for the life of the
 * process. Reading All runs the builders once, in ID order, and Get indexes the result. Each
 * builder draws the grip from the origin up +Y with the striking side towards +Z, then adds a
 * ColliderBox with its own hand-set numbers, so reshaping a mesh does not move its hit region. The
 * ID constants, the order of the list and the ID each builder passes have to agree.
 */
using System.Numerics;
using Shatterhouse.Engine;
using static Shatterhouse.Content.Art.Palette;

namespace Shatterhouse.Content.Art;

/// <summary>The eight weapons, indexed by weapon ID.</summary>
public static class WeaponCatalog
{
    /// <summary>
    /// Each ID is the position of its builder in the list below; a new weapon needs a constant, a
    /// list entry at that index and the same constant in its model.
    /// </summary>
    public const int Bat = 0;
    public const int Pipe = 1;
    public const int Hammer = 2;
    public const int FryingPan = 3;
    public const int Axe = 4;
    public const int Sword = 5;
    public const int Guitar = 6;
    public const int Sledgehammer = 7;

    /// <summary>
    /// The delay also matters for order: static fields are set from top to bottom, so builders run
    /// right here would see EdgeForward before it has its value. Lazy runs the list once even when
    /// several threads ask together.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<WeaponModel>> all = new(() =>
        [BuildBat(), BuildPipe(), BuildHammer(), BuildFryingPan(), BuildAxe(), BuildSword(), BuildGuitar(), BuildSledgehammer()]);

    /// <summary>All weapons; a weapon's ID is its index.</summary>
    public static IReadOnlyList<WeaponModel> All => all.Value;

    /// <summary>
    /// The ID must be 0 to 7; anything else throws. The first call pays for building all the
    /// weapons.
    /// </summary>
    public static WeaponModel Get(int id) => All[id];

    /// <summary>Turns a shape drawn in the XY plane so that its local X points forward (+Z): flat blades with the edge in front.</summary>
    private static readonly Quaternion EdgeForward = MathX.FromEuler(0, -90, 0);

    /// <summary>
    /// The hit box spans y 0.45 to 0.84, the thick upper part, so the grip and thin lower shaft do
    /// not strike.
    /// </summary>
    private static WeaponModel BuildBat()
    {
        var b = new MeshBuilder()
            .Cylinder(new Vector3(0, 0.01f, 0), 0.027f, 0.02f, Walnut, 8)
            .Cylinder(new Vector3(0, 0.14f, 0), 0.021f, 0.24f, Red, 8)
            .Frustum(new Vector3(0, 0.52f, 0), 0.019f, 0.04f, 0.52f, Pine, 8)
            .Cylinder(new Vector3(0, 0.6f, 0), 0.035f, 0.02f, Orange, 8)
            .Frustum(new Vector3(0, 0.81f, 0), 0.04f, 0.033f, 0.06f, Pine, 8);
        return new WeaponModel(Bat, "Bat", b.Build("Weapons/Bat"), new ColliderBox(new Vector3(0, 0.645f, 0), new Vector3(0.09f, 0.39f, 0.09f)));
    }

    /// <summary>
    /// The crosspiece lies along Z from -0.06 to 0.08; the hit box is shifted 0.01 forward with it
    /// and starts at y 0.39, above the grip.
    /// </summary>
    private static WeaponModel BuildPipe()
    {
        var b = new MeshBuilder()
            .Cylinder(new Vector3(0, 0.11f, 0), 0.026f, 0.22f, Red, 8)
            .Cylinder(new Vector3(0, 0.46f, 0), 0.022f, 0.68f, Steel, 8)
            .Cylinder(new Vector3(0, 0.45f, 0), 0.028f, 0.04f, SteelLight, 8)
            .Cylinder(new Vector3(0, 0.77f, 0), 0.032f, 0.06f, SteelLight, 8)
            .Cylinder(new Vector3(0, 0.8f, 0.01f), 0.028f, 0.14f, Steel, 8, ArtShapes.YToZ);
        return new WeaponModel(Pipe, "Pipe", b.Build("Weapons/Pipe"), new ColliderBox(new Vector3(0, 0.61f, 0.01f), new Vector3(0.07f, 0.44f, 0.15f)));
    }

    /// <summary>
    /// The two claw boxes, 0.016 wide at x ±0.012, leave a slot of 0.008 between them. The hit box
    /// is centred on z = 0, so the claw side strikes as well as the face.
    /// </summary>
    private static WeaponModel BuildHammer()
    {
        var claw = MathX.FromEuler(20, 0, 0);
        var b = new MeshBuilder()
            .Cylinder(new Vector3(0, 0.07f, 0), 0.02f, 0.14f, Orange, 8)
            .Cylinder(new Vector3(0, 0.2f, 0), 0.015f, 0.26f, Oak, 8)
            .Box(new Vector3(0, 0.35f, 0.01f), new Vector3(0.045f, 0.05f, 0.12f), Graphite)
            .Cylinder(new Vector3(0, 0.35f, 0.085f), 0.025f, 0.03f, SteelLight, 8, ArtShapes.YToZ)
            .Box(new Vector3(-0.012f, 0.34f, -0.09f), new Vector3(0.016f, 0.035f, 0.08f), Steel, claw)
            .Box(new Vector3(0.012f, 0.34f, -0.09f), new Vector3(0.016f, 0.035f, 0.08f), Steel, claw);
        return new WeaponModel(Hammer, "Hammer", b.Build("Weapons/Hammer"), new ColliderBox(new Vector3(0, 0.35f, 0), new Vector3(0.07f, 0.09f, 0.26f)));
    }

    private static WeaponModel BuildFryingPan()
    {
        // The pan's open side faces the holder (-Z); its flat back strikes.
        var open = MathX.FromEuler(-90, 0, 0);
        var centre = new Vector3(0, 0.365f, 0.03f);
        // Points are radius and height along the pan's axis: out under the base, up to the rim at
        // 0.13, then back down the inside to the centre, giving a floor 0.006 thick. With the axis
        // turned to -Z, the base sits at z 0.03 and the rim at -0.015.
        ReadOnlySpan<Vector2> profile = [new(0, 0), new(0.1f, 0), new(0.13f, 0.045f), new(0.123f, 0.045f), new(0.094f, 0.006f), new(0, 0.006f)];
        var b = new MeshBuilder()
            .Box(new Vector3(0, 0.1f, 0), new Vector3(0.03f, 0.2f, 0.018f), Walnut)
            .Box(new Vector3(0, 0.215f, 0), new Vector3(0.024f, 0.04f, 0.014f), Charcoal)
            .Lathe(centre, profile, Red, 12, open)
            .Cylinder(centre + new Vector3(0, 0, -0.007f), 0.09f, 0.003f, Charcoal, 12, open);
        return new WeaponModel(FryingPan, "Frying Pan", b.Build("Weapons/Frying Pan"), new ColliderBox(centre - new Vector3(0, 0, 0.02f), new Vector3(0.27f, 0.27f, 0.06f)));
    }

    private static WeaponModel BuildAxe()
    {
        var b = new MeshBuilder()
            .Cylinder(new Vector3(0, 0.08f, 0), 0.021f, 0.14f, Black, 8)
            .Cylinder(new Vector3(0, 0.38f, 0), 0.017f, 0.6f, Oak, 8)
            .Box(new Vector3(0, 0.6f, 0), new Vector3(0.05f, 0.09f, 0.06f), Red);
        // Outline X becomes forward Z, so the blade reaches z 0.16. The steel edge is thinner,
        // 0.012 against 0.02, so it is hidden inside the red blade and shows only where it extends
        // past it, up to 0.172.
        ArtShapes.Prism(b, Vector3.Zero, [new(0.03f, 0.57f), new(0.14f, 0.51f), new(0.16f, 0.69f), new(0.03f, 0.63f)], 0.02f, Red, EdgeForward);
        ArtShapes.Prism(b, Vector3.Zero, [new(0.13f, 0.513f), new(0.15f, 0.502f), new(0.172f, 0.70f), new(0.152f, 0.689f)], 0.012f, SteelLight, EdgeForward);
        // Negative X puts this spike behind the haft, and the hit box, z 0.02 to 0.18, leaves it
        // out.
        ArtShapes.Prism(b, Vector3.Zero, [new(-0.03f, 0.58f), new(-0.03f, 0.62f), new(-0.12f, 0.6f)], 0.016f, Graphite, EdgeForward);
        return new WeaponModel(Axe, "Axe", b.Build("Weapons/Axe"), new ColliderBox(new Vector3(0, 0.6f, 0.1f), new Vector3(0.04f, 0.22f, 0.16f)));
    }

    private static WeaponModel BuildSword()
    {
        var b = new MeshBuilder()
            .Sphere(new Vector3(0, 0.025f, 0), 0.025f, Gold, 4, 6)
            .Cylinder(new Vector3(0, 0.135f, 0), 0.016f, 0.17f, Walnut, 8)
            .Box(new Vector3(0, 0.235f, 0), new Vector3(0.035f, 0.03f, 0.18f), Gold)
            .Box(new Vector3(0, 0.55f, 0), new Vector3(0.014f, 0.55f, 0.012f), Steel);
        // The blade is 0.01 thick and the steel box above is 0.014, so the box shows as a ridge
        // 0.002 high on both flats. The outline is symmetric, hence a hit box centred on z = 0
        // that covers both edges.
        ArtShapes.Prism(b, Vector3.Zero, [new(-0.028f, 0.25f), new(0.028f, 0.25f), new(0.028f, 0.9f), new(0, 0.98f), new(-0.028f, 0.9f)], 0.01f, SteelLight, EdgeForward);
        return new WeaponModel(Sword, "Sword", b.Build("Weapons/Sword"), new ColliderBox(new Vector3(0, 0.61f, 0), new Vector3(0.03f, 0.74f, 0.07f)));
    }

    /// <summary>
    /// Held by the head end, with the body at the top as the striking part. Strings and fretboard
    /// are on the -Z side, so the back of the body leads. The black disc is 0.082 deep against the
    /// body's 0.08, which lets it show by 0.001 on each face.
    /// </summary>
    private static WeaponModel BuildGuitar()
    {
        var b = new MeshBuilder()
            .Box(new Vector3(0, 0.08f, 0), new Vector3(0.08f, 0.16f, 0.02f), Walnut)
            .Box(new Vector3(0, 0.37f, 0), new Vector3(0.05f, 0.42f, 0.025f), Walnut)
            .Box(new Vector3(0, 0.37f, -0.0145f), new Vector3(0.044f, 0.42f, 0.004f), Charcoal)
            .Cylinder(new Vector3(0, 0.63f, 0.01f), 0.15f, 0.08f, Orange, 12, ArtShapes.YToZ)
            .Cylinder(new Vector3(0, 0.85f, 0.01f), 0.19f, 0.08f, Orange, 12, ArtShapes.YToZ)
            .Cylinder(new Vector3(0, 0.72f, 0.01f), 0.045f, 0.082f, Black, 10, ArtShapes.YToZ)
            .Box(new Vector3(0, 0.9f, 0.01f), new Vector3(0.12f, 0.025f, 0.084f), Walnut)
            .Box(new Vector3(0, 0.55f, -0.034f), new Vector3(0.026f, 0.7f, 0.002f), SteelLight);
        // Four pegs, two on each edge of the head, which is 0.04 wide from its middle; centred at
        // 0.045, they stick out 0.015.
        foreach (var x in new[] { -0.045f, 0.045f })
        foreach (var y in new[] { 0.04f, 0.1f })
            b.Box(new Vector3(x, y, 0), new Vector3(0.02f, 0.012f, 0.012f), SteelLight);
        return new WeaponModel(Guitar, "Guitar", b.Build("Weapons/Guitar"), new ColliderBox(new Vector3(0, 0.78f, 0.01f), new Vector3(0.38f, 0.44f, 0.08f)));
    }

    /// <summary>
    /// Both end caps must taper outwards from 0.07 to 0.06, so the rear one is turned by -90
    /// degrees to point its narrow end to -Z; with YToZ it would flare instead. The hit box covers
    /// both faces, z -0.16 to 0.16.
    /// </summary>
    private static WeaponModel BuildSledgehammer()
    {
        var b = new MeshBuilder()
            .Cylinder(new Vector3(0, 0.1f, 0), 0.024f, 0.2f, Black, 8)
            .Cylinder(new Vector3(0, 0.51f, 0), 0.02f, 0.62f, Yellow, 8)
            .Cylinder(new Vector3(0, 0.8f, 0), 0.028f, 0.03f, Orange, 8)
            .Box(new Vector3(0, 0.87f, 0), new Vector3(0.1f, 0.11f, 0.26f), Graphite)
            .Frustum(new Vector3(0, 0.87f, 0.145f), 0.07f, 0.06f, 0.03f, Steel, 8, ArtShapes.YToZ)
            .Frustum(new Vector3(0, 0.87f, -0.145f), 0.07f, 0.06f, 0.03f, Steel, 8, MathX.FromEuler(-90, 0, 0));
        return new WeaponModel(Sledgehammer, "Sledgehammer", b.Build("Weapons/Sledgehammer"), new ColliderBox(new Vector3(0, 0.87f, 0), new Vector3(0.14f, 0.14f, 0.32f)));
    }
}
