/*
 * Checks what physics has ready once a scene has loaded, and that preparing it leaves no trace on
 * the game. The first test looks at the world before any step, the second shows pieces that were
 * hidden during loading, and the third runs the warm-up without loading a world.
 */
namespace Shatterhouse.Engine.Tests.Physics;

public class SceneWarmTests
{
    private static readonly Mesh Cube = new MeshBuilder().Box(Vector3.Zero, Vector3.One, Color.White).Build("Cube");

    [Fact]
    public void SceneLoad_PutsItsBodiesInTheWorld_WithoutMovingGameTimeOrBodies()
    {
        RigidBody crate = null!;
        using var world = PhysicsScenes.Load(r =>
        {
            PhysicsScenes.Floor(r);
            crate = PhysicsScenes.Crate(r, "Crate", new Vector3(0f, 2f, 0f));
        });
        var time = world.Runtime.Time;
        // No step has been asked for, so the floor and the crate must have been added by the load
        // itself.
        Assert.Equal(2, world.Runtime.Physics().BodyCount);
        Assert.Equal(0, time.PhysicsStepCount);
        Assert.Equal(0f, time.TimeSinceStart);
        Assert.Equal(new Vector3(0f, 2f, 0f), crate.Transform.Position);
        Assert.Equal(Vector3.Zero, crate.Velocity);
    }

    // Hulls are made ahead for hidden pieces and shared by mesh: one mesh at three scales must still
    // give three sizes of body once the pieces are shown.
    [Fact]
    public void HiddenPiecesOfOneMesh_RestAtTheirOwnScale_WhenShown()
    {
        var scales = new[] { 1f, 2f, 0.5f };
        var pieces = new List<Transform>();
        SceneObject container = null!;
        using var world = PhysicsScenes.Load(r =>
        {
            PhysicsScenes.Floor(r);
            container = r.Create("Pieces");
            // The container is hidden before its children are made, so the pieces are inactive
            // from the start.
            container.SetActive(false);
            for (var i = 0; i < scales.Length; i++)
            {
                // Each piece starts 0.3 m above its resting height of half its scale, and 3 m from
                // the next so that they do not touch.
                var piece = container.CreateChild("Piece " + i, new Vector3(i * 3f, scales[i] * 0.5f + 0.3f, 0f));
                piece.Transform.LocalScale = new Vector3(scales[i]);
                piece.AddComponent(new MeshCollider { Mesh = Cube });
                piece.AddComponent(new RigidBody { Mass = 1f });
                pieces.Add(piece.Transform);
            }
        });
        world.Step();
        container.SetActive(true);
        world.StepFor(2f);
        // The centres should rest at 0.5, 1 and 0.25. A hull reused without regard to scale would
        // leave at least two pieces at the wrong height.
        for (var i = 0; i < scales.Length; i++)
            Assert.InRange(pieces[i].Position.Y, scales[i] * 0.5f - 0.03f, scales[i] * 0.5f + 0.03f);
    }

    [Fact]
    public void PhysicsWarmup_SolvesContactsAndJoints_WithoutARuntime()
    {
        Assert.InRange(PhysicsWarmup.Run(), 0.45f, 0.55f);
    }
}
