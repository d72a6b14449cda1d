/*
 * Models the demo's props, debris pieces, floor and figure parts in code out of boxes, cylinders,
 * frustums and spheres. Each public property reads a lazy field, which runs its build method on
 * first use and hands out the same meshes from then on. Props stand on y = 0 so they can be placed
 * by their foot, while pieces are centred on their origin. Because the meshes are shared, changing
 * one changes it wherever it is shown.
 */
namespace Shatterhouse.Content;

/// <summary>
/// Low-poly meshes of the render demo, built once and shared, so that every copy of a prop lands in
/// the same instanced batch. Meshes meant to be tinted are white.
/// </summary>
public static class RenderDemoMeshes
{
    /// <summary>
    /// Lazy in its default mode runs the builder once even when several threads ask together, and
    /// it keeps an exception thrown by the builder and throws it again on later reads.
    /// </summary>
    private static readonly Lazy<Mesh[]> PropMeshes = new(BuildProps);
    private static readonly Lazy<Mesh[]> PieceMeshes = new(BuildPieces);
    private static readonly Lazy<Mesh> FloorMesh = new(BuildFloor);
    private static readonly Lazy<FigureParts> Parts = new(BuildFigure);

    public static IReadOnlyList<Mesh> Props => PropMeshes.Value;
    public static IReadOnlyList<Mesh> Pieces => PieceMeshes.Value;
    public static Mesh Floor => FloorMesh.Value;
    public static FigureParts Figure => Parts.Value;

    /// <summary>The meshes of a jointed person: torso, head, upper and lower limbs.</summary>
    public sealed record FigureParts(Mesh Torso, Mesh Head, Mesh Limb, Mesh Foot);

    /// <summary>
    /// The order here fixes the index by which callers pick a prop from Props.
    /// </summary>
    private static Mesh[] BuildProps() => new[] { Crate(), Table(), Barrel(), Chair(), Vase(), Plant(), Shelf() };

    private static Mesh Crate()
    {
        var b = new MeshBuilder();
        var wood = Color.FromHex(0xD99A4E);
        var dark = Color.FromHex(0x9C6330);
        b.Box(new Vector3(0, 0.45f, 0), new Vector3(0.9f, 0.9f, 0.9f), wood);
        // The trim boards are 0.12 high, so these centres put them flush with the crate's bottom
        // at 0 and top at 0.9. They reach from 0.44 to 0.48 outwards, sunk slightly into the 0.45
        // face so that no gap shows.
        foreach (var y in new[] { 0.06f, 0.84f })
        {
            b.Box(new Vector3(0, y, -0.46f), new Vector3(0.94f, 0.12f, 0.04f), dark);
            b.Box(new Vector3(0, y, 0.46f), new Vector3(0.94f, 0.12f, 0.04f), dark);
            b.Box(new Vector3(-0.46f, y, 0), new Vector3(0.04f, 0.12f, 0.94f), dark);
            b.Box(new Vector3(0.46f, y, 0), new Vector3(0.04f, 0.12f, 0.94f), dark);
        }
        // The brace is turned 0.78 rad, about 45 degrees, and lies on the -Z face alone.
        b.Box(new Vector3(0, 0.45f, -0.465f), new Vector3(0.12f, 0.9f, 0.03f), dark, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.78f));
        return b.Build("demo_crate");
    }

    private static Mesh Table()
    {
        var b = new MeshBuilder();
        var top = Color.FromHex(0xF2C47B);
        var leg = Color.FromHex(0xA8683A);
        b.Box(new Vector3(0, 0.76f, 0), new Vector3(1.6f, 0.08f, 0.9f), top);
        // Legs 0.72 tall centred at 0.36 run from the floor to the underside of the top, 0.76 -
        // 0.04 = 0.72.
        foreach (var x in new[] { -0.7f, 0.7f })
            foreach (var z in new[] { -0.35f, 0.35f })
                b.Box(new Vector3(x, 0.36f, z), new Vector3(0.08f, 0.72f, 0.08f), leg);
        return b.Build("demo_table");
    }

    private static Mesh Barrel()
    {
        var b = new MeshBuilder();
        b.Cylinder(new Vector3(0, 0.5f, 0), 0.38f, 1f, Color.FromHex(0xE2533F), 10);
        // The bands are 0.015 wider in radius than the body; at an equal radius their surface
        // would coincide with it and flicker.
        b.Cylinder(new Vector3(0, 0.2f, 0), 0.395f, 0.07f, Color.FromHex(0x4A4F5C), 10);
        b.Cylinder(new Vector3(0, 0.8f, 0), 0.395f, 0.07f, Color.FromHex(0x4A4F5C), 10);
        return b.Build("demo_barrel");
    }

    private static Mesh Chair()
    {
        var b = new MeshBuilder();
        var seat = Color.FromHex(0x4FB3E8);
        var leg = Color.FromHex(0x2F6FA0);
        b.Box(new Vector3(0, 0.45f, 0), new Vector3(0.5f, 0.07f, 0.5f), seat);
        // The backrest stands on the +Z edge, so the chair faces -Z.
        b.Box(new Vector3(0, 0.78f, 0.23f), new Vector3(0.5f, 0.6f, 0.06f), seat);
        foreach (var x in new[] { -0.21f, 0.21f })
            foreach (var z in new[] { -0.21f, 0.21f })
                b.Box(new Vector3(x, 0.21f, z), new Vector3(0.05f, 0.42f, 0.05f), leg);
        return b.Build("demo_chair");
    }

    private static Mesh Vase()
    {
        var b = new MeshBuilder();
        var c = Color.FromHex(0x3FC6B4);
        // The three sections must meet in height: 0 to 0.3, 0.3 to 0.54 and 0.54 to 0.66. Changing
        // one height means moving the centres above it.
        b.Frustum(new Vector3(0, 0.15f, 0), 0.14f, 0.26f, 0.3f, c, 8);
        b.Frustum(new Vector3(0, 0.42f, 0), 0.26f, 0.12f, 0.24f, c, 8);
        b.Frustum(new Vector3(0, 0.6f, 0), 0.1f, 0.15f, 0.12f, Color.FromHex(0x2C9C8D), 8);
        return b.Build("demo_vase");
    }

    private static Mesh Plant()
    {
        var b = new MeshBuilder();
        b.Frustum(new Vector3(0, 0.2f, 0), 0.2f, 0.27f, 0.4f, Color.FromHex(0xE07A4F), 8);
        // The sphere's lowest point, 0.75 - 0.36 = 0.39, dips just below the pot's rim at 0.4, so
        // the foliage does not float.
        b.Sphere(new Vector3(0, 0.75f, 0), 0.36f, Color.FromHex(0x5CC45A), 4, 7);
        b.Sphere(new Vector3(0.16f, 1.02f, 0.05f), 0.24f, Color.FromHex(0x7ED957), 4, 6);
        return b.Build("demo_plant");
    }

    private static Mesh Shelf()
    {
        var b = new MeshBuilder();
        var wood = Color.FromHex(0xC98B55);
        b.Box(new Vector3(-0.58f, 0.9f, 0), new Vector3(0.06f, 1.8f, 0.4f), wood);
        b.Box(new Vector3(0.58f, 0.9f, 0), new Vector3(0.06f, 1.8f, 0.4f), wood);
        var books = new[] { 0xE84855, 0xF9DC5C, 0x3185FC, 0x8FD694, 0xB388EB };
        for (var s = 0; s < 4; s++)
        {
            var y = 0.05f + s * 0.55f;
            b.Box(new Vector3(0, y, 0), new Vector3(1.2f, 0.05f, 0.4f), wood);
            // The boards lie at 0.05, 0.6, 1.15 and 1.7; the top one gets no books.
            if (s == 3) break;
            for (var i = 0; i < 5; i++)
                b.Box(new Vector3(-0.42f + i * 0.2f, y + 0.2f, 0), new Vector3(0.14f, 0.34f - (i % 2) * 0.06f, 0.3f), Color.FromHex((uint)books[(i + s) % books.Length]));
        }
        return b.Build("demo_shelf");
    }

    private static Mesh[] BuildPieces()
    {
        var white = Color.White;
        var pieces = new Mesh[4];
        // Pieces are centred on the origin so that they turn about their middle, and white so that
        // the renderer's tint gives the colour.
        pieces[0] = new MeshBuilder().Box(Vector3.Zero, new Vector3(0.22f, 0.12f, 0.16f), white).Build("demo_piece_slab");
        pieces[1] = new MeshBuilder().Box(Vector3.Zero, new Vector3(0.14f, 0.14f, 0.14f), white, Quaternion.CreateFromYawPitchRoll(0.6f, 0.4f, 0.2f)).Build("demo_piece_cube");
        pieces[2] = new MeshBuilder().Frustum(Vector3.Zero, 0.12f, 0.02f, 0.18f, white, 4).Build("demo_piece_shard");
        pieces[3] = new MeshBuilder().Box(Vector3.Zero, new Vector3(0.3f, 0.05f, 0.08f), white).Build("demo_piece_splinter");
        return pieces;
    }

    private static Mesh BuildFloor()
    {
        var b = new MeshBuilder();
        var light = Color.FromHex(0xE3C796);
        var dark = Color.FromHex(0xC9A46E);
        const int tiles = 30;
        const float size = 2f;
        for (var x = 0; x < tiles; x++)
            for (var z = 0; z < tiles; z++)
            {
                // Tile indices 0 to 29 shift by 15, so the floor spans -30 to 30 on both axes,
                // centred on the origin.
                var x0 = (x - tiles / 2) * size;
                var z0 = (z - tiles / 2) * size;
                var c = (x + z) % 2 == 0 ? light : dark;
                // The corner order decides which side of the quad is the front, so reversing it
                // would turn the floor to face down.
                b.Quad(new Vector3(x0, 0, z0), new Vector3(x0, 0, z0 + size), new Vector3(x0 + size, 0, z0 + size), new Vector3(x0 + size, 0, z0), c);
            }
        return b.Build("demo_floor");
    }

    private static FigureParts BuildFigure()
    {
        var white = Color.White;
        var skin = Color.FromHex(0xF5C9A0);
        var torso = new MeshBuilder().Box(new Vector3(0, 0.3f, 0), new Vector3(0.46f, 0.6f, 0.26f), white).Build("demo_torso");
        var head = new MeshBuilder()
            .Box(new Vector3(0, 0.16f, 0), new Vector3(0.28f, 0.3f, 0.28f), skin)
            .Box(new Vector3(0, 0.31f, -0.02f), new Vector3(0.3f, 0.08f, 0.32f), Color.FromHex(0x4A3222))
            .Box(new Vector3(-0.06f, 0.18f, 0.141f), new Vector3(0.04f, 0.05f, 0.01f), Color.FromHex(0x1B2233))
            .Box(new Vector3(0.06f, 0.18f, 0.141f), new Vector3(0.04f, 0.05f, 0.01f), Color.FromHex(0x1B2233))
            .Build("demo_head");
        // Limb and leg boxes run from 0.01 down to -0.41, which puts the origin at the shoulder or
        // hip. RenderDemoFigure rotates them about that point; a centred box would spin round its
        // middle instead.
        var limb = new MeshBuilder().Box(new Vector3(0, -0.2f, 0), new Vector3(0.13f, 0.42f, 0.13f), white).Build("demo_limb");
        var foot = new MeshBuilder().Box(new Vector3(0, -0.2f, 0.02f), new Vector3(0.15f, 0.42f, 0.17f), Color.FromHex(0x30384A)).Build("demo_leg");
        return new FigureParts(torso, head, limb, foot);
    }
}
