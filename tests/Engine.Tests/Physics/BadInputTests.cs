/*
 * Feeds colliders that cannot form a usable shape into a physics world and checks that each is
 * reported and left out while the simulation continues. Cases supplies the ways to break a
 * collider, and one theory runs them all beside a healthy crate. The last test marks the boundary:
 * a flat mesh is refused as a convex shape but valid as static triangles.
 */
namespace Shatterhouse.Engine.Tests.Physics;

public class BadInputTests
{
    /// <summary>
    /// A unit square at height zero made of two triangles. It has area but no volume, so it can
    /// serve as a surface and not as a solid.
    /// </summary>
    private static Mesh FlatMesh() => new("Flat",
        new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, new Vector3(1f, 0f, 1f) },
        new Vector3[4], new Color[4], new[] { 0, 2, 1, 1, 2, 3 });

    /// <summary>
    /// Its three corners coincide, so even as a static surface it has no area.
    /// </summary>
    private static Mesh PointMesh() => new("Point",
        new[] { Vector3.Zero, Vector3.Zero, Vector3.Zero }, new Vector3[3], new Color[3], new[] { 0, 1, 2 });

    public static TheoryData<string, Action<SceneObject>> Cases => new()
    {
        { "zero-size box", o => o.AddComponent<BoxCollider>().Size = new Vector3(1f, 0f, 1f) },
        { "negative sphere", o => o.AddComponent<SphereCollider>().Radius = -1f },
        { "NaN position", o => { o.Transform.Position = new Vector3(float.NaN, 0f, 0f); o.AddComponent<BoxCollider>(); } },
        { "no mesh", o => o.AddComponent<MeshCollider>() },
        { "flat convex mesh", o => { var m = o.AddComponent<MeshCollider>(); m.Mesh = FlatMesh(); m.Convex = true; } },
        { "degenerate static mesh", o => o.AddComponent<MeshCollider>().Mesh = PointMesh() },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void BadCollider_IsRefusedWithOneLogLineNamingIt_AndTheWorldGoesOn(string name, Action<SceneObject> make)
    {
        RigidBody crate = null!;
        using var world = PhysicsScenes.Load(r =>
        {
            PhysicsScenes.Floor(r);
            make(r.Create("Broken " + name));
            crate = PhysicsScenes.Crate(r, "Crate", new Vector3(0f, 2f, 0f));
        });
        world.StepFor(2f);
        var errors = world.Sink.Errors;
        // A single error after two seconds of stepping also shows that the refusal is not logged
        // again at each step.
        Assert.Single(errors);
        Assert.Contains($"\"Broken {name}\"", errors[0]);
        // The crate is made after the broken object and must still come to rest, its centre 0.25
        // above the floor.
        Assert.InRange(crate.Transform.Position.Y, 0.2f, 0.3f);
        // Hitting something else is allowed; only a hit on the broken object fails.
        Assert.False(world.Runtime.Physics().Raycast(new Vector3(0.5f, 0.5f, -5f), Vector3.UnitZ, out var hit, 10f) && hit.SceneObject.Name.StartsWith("Broken"));
    }

    [Fact]
    public void FlatMesh_AsStaticTriangles_IsAccepted()
    {
        using var world = PhysicsScenes.Load(r => r.Create("Ground").AddComponent<MeshCollider>().Mesh = FlatMesh());
        world.Step();
        Assert.Empty(world.Sink.Errors);
        // The point (0.3, 0.2) lies inside the first triangle, and a ray from one unit above must
        // measure 1.
        Assert.True(world.Runtime.Physics().Raycast(new Vector3(0.3f, 1f, 0.2f), -Vector3.UnitY, out var hit));
        Assert.Equal(1f, hit.Distance, 3);
    }
}
