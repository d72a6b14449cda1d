/*
 * Feeds scenes with faulty or missing data to the people code and checks that the damage stays
 * small: a person lacking a part is left out, a way without waypoints leaves its people standing,
 * and a death without a score manager pays nothing. The first two must log exactly one error, the
 * last none. Each test steps the world after loading, so a fault that repeats per frame would show
 * up as further lines or an exception.
 */
namespace Shatterhouse.Game.Tests.People;

// What a scene may get wrong about a person must not bring the level down.
public sealed class SceneDataTests
{
    public enum Missing
    {
        Capsule,
        Figure,
        Ragdoll,
    }

    // A person put together by hand, as a scene might, leaving one required part out.
    private static void Incomplete(Scene scene, Missing missing)
    {
        // Built component by component instead of through Folk.Person, so that a single part can
        // be left out while the rest is there.
        var root = scene.Create("Half Person");
        root.Transform.Position = new Vector3(3, 0, 4);
        root.AddComponent<NavigationAgent>();
        if (missing != Missing.Capsule) root.AddComponent<CapsuleCollider>();
        root.AddComponent<Animator>();
        if (missing != Missing.Figure) root.AddComponent<FigureRenderer>();
        var body = root.CreateChild("Body", new Vector3(0, 1, 0));
        body.AddComponent(new MeshRenderer { Mesh = new MeshBuilder().Box(Vector3.Zero, new Vector3(0.4f, 1.6f, 0.3f), Color.White).Build("Body") });
        // The ragdoll here is this one kinematic body on the child, so leaving it out leaves the
        // person with no rigid body at all.
        if (missing != Missing.Ragdoll) body.AddComponent(new RigidBody { IsKinematic = true });
        root.AddComponent<EntityAnimatorController>();
        root.AddComponent<EntityMotor>();
        root.AddComponent<EntityDamageController>();
        root.AddComponent(new EntityAI { state = EntityAI.State.Patrolling });
        Crowd.Way(scene, "Way", new Vector3(3, 0, 9));
    }

    [Theory]
    [InlineData(Missing.Capsule, "a capsule collider")]
    [InlineData(Missing.Figure, "a figure")]
    [InlineData(Missing.Ragdoll, "ragdoll bodies")]
    public void PersonWithoutARequiredPart_IsLeftOutWithOneLogLine_AndTheLevelRunsOn(Missing missing, string what)
    {
        using var world = new SmashWorld();
        world.Load(scene => Incomplete(scene, missing), targetScore: 500);
        world.StepFor(1f);

        // Single also fails on a second line, so the fault may not be reported again in later
        // frames.
        var error = Assert.Single(world.Sink.Errors);
        Assert.Equal($"People: \"Half Person\" is left out of the level: it has no {what}.", error);
        var person = world.Runtime.Scenes.FindFirst<EntityAI>()!;
        Assert.NotEqual("Hitable", person.Tag);
        // The state is Patrolling, yet after a second the person must be exactly where it was
        // placed.
        Assert.Equal(new Vector3(3, 0, 4), person.Transform.Position);
        Assert.Equal(500, LevelManager.Of(world.Runtime)!.TargetScore);
    }

    [Fact]
    public void WayWithoutWaypoints_IsRefusedWithOneLogLine_AndItsPeopleStandStill()
    {
        using var world = new SmashWorld();
        EntityAI person = null!;
        world.Load(scene => person = Folk.Person(scene, new Vector3(3, 0, 4), EntityAI.State.Patrolling, Crowd.Way(scene, "Empty Way")));
        world.StepFor(1f);
        // The hit lies between two waits, so the position check covers standing before and after
        // it, and the single error shows that the blow adds no second line.
        person.Damage().TakeDamage(1f, person.Transform.Position);
        world.StepFor(1f);

        Assert.Equal("People: way \"Empty Way\" has no waypoints; the people on it stand still.", Assert.Single(world.Sink.Errors));
        Assert.Equal(new Vector3(3, 0, 4), person.Transform.Position);
    }

    // Without the level's managers the blow and the death still happen; nothing is paid or shown.
    [Fact]
    public void DeathInASceneWithoutScoreManager_PaysNothing_AndThrowsNothing()
    {
        using var world = new GameWorld();
        EntityAI person = null!;
        world.Load("Bare Room", scene =>
        {
            var floor = scene.Create("Floor");
            // A box one metre high centred at -0.5 has its top at height 0, where the person
            // stands.
            floor.Transform.Position = new Vector3(0, -0.5f, 0);
            floor.AddComponent(new BoxCollider { Size = new Vector3(20, 1, 20) });
            person = Folk.Person(scene, new Vector3(0, 0, 2));
        });
        person.Damage().TakeDamage(1f, Vector3.One);
        // Both blows land without a step between them; the state checked below is Death.
        person.Damage().TakeDamage(1f, Vector3.One);
        world.StepFor(1f);

        Assert.Equal(EntityAI.State.Death, person.Current);
        // Confirms the premise: there really was no score manager to pay into.
        Assert.Null(ScoreManager.Of(world.Runtime));
        Assert.Empty(world.Sink.Errors);
    }
}
