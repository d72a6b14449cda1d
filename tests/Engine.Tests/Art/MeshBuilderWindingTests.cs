/*
 * Builds solid primitives with MeshBuilder and checks that their surfaces face outwards. The
 * theory takes a name from Primitives, Build turns it into a mesh around one shared centre, and
 * the test runs the general mesh checks before comparing normals with the direction from that
 * centre.
 */
namespace Shatterhouse.Engine.Tests.Art;

public class MeshBuilderWindingTests
{
    /// <summary>
    /// Off the origin on purpose of the check: a box left at the origin would have its +x face at
    /// 0.5, on the wrong side of 1.5, and fail.
    /// </summary>
    private static readonly Vector3 Centre = new(1.5f, -2f, 0.75f);

    /// <summary>
    /// A name added here needs an arm in Build, which throws for one it does not know.
    /// </summary>
    public static TheoryData<string> Primitives => new()
    {
        "box", "rotated box", "cylinder", "cone", "inverted cone", "tilted frustum", "sphere",
        "capsule", "short capsule", "lying capsule", "mirrored box",
    };

    private static Mesh Build(string primitive)
    {
        var b = new MeshBuilder();
        var tilt = MathX.FromEuler(30, 45, 60);
        // The switch is an expression and must yield a value; the shape itself is collected in b,
        // so the result is dropped.
        _ = primitive switch
        {
            "box" => b.Box(Centre, new Vector3(1, 2, 3), Color.White),
            "rotated box" => b.Box(Centre, new Vector3(1, 0.2f, 3), Color.White, tilt),
            "cylinder" => b.Cylinder(Centre, 0.5f, 2, Color.White, 7),
            "cone" => b.Frustum(Centre, 0.5f, 0, 1, Color.White, 8),
            "inverted cone" => b.Frustum(Centre, 0, 0.7f, 1, Color.White, 5),
            "tilted frustum" => b.Frustum(Centre, 0.6f, 0.3f, 1.2f, Color.White, 12, tilt),
            "sphere" => b.Sphere(Centre, 0.8f, Color.White, 5, 9),
            "capsule" => b.Capsule(Centre, 0.3f, 1.8f, Color.White),
            "short capsule" => b.Capsule(Centre, 0.4f, 0.8f, Color.White, 6),
            "lying capsule" => b.Capsule(Centre, 0.2f, 1f, Color.White, 8, MathX.FromEuler(0, 0, 90)),
            "mirrored box" => b.Append(new MeshBuilder().Box(Vector3.Zero, new Vector3(1, 2, 3), Color.White).Build("b"),
                Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(Centre)),
            _ => throw new ArgumentException(primitive),
        };
        return b.Build(primitive);
    }

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Primitive_IsClosedWithEveryNormalPointingAwayFromItsCentre(string primitive)
    {
        var mesh = Build(primitive);

        Assert.Empty(MeshChecks.Problems(mesh));
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var centroid = (mesh.Positions[mesh.Indices[i]] + mesh.Positions[mesh.Indices[i + 1]] + mesh.Positions[mesh.Indices[i + 2]]) / 3;
            var normal = mesh.Normals[mesh.Indices[i]];
            // This works because the shapes are convex and contain Centre, so an outward normal
            // has a positive dot product with the offset to its triangle. Only the first corner's
            // normal is tested.
            Assert.True(Vector3.Dot(normal, centroid - Centre) > 0, $"{primitive}: triangle {i / 3} faces inwards");
        }
    }
}
