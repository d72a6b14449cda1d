namespace Shatterhouse.Game.Tests.People;

public sealed class BlowTests
{
    private static readonly Vector3 Spot = new(3, 0, 4);

    private static (SmashWorld world, EntityAI person) Level(EntityAI.State state = EntityAI.State.Patrolling, int targetScore = 0)
    {
        var world = new SmashWorld();
        EntityAI person = null!;
        world.Load(scene =>
        {
            var way = Crowd.Way(scene, "Way", new Vector3(3, 0, 9), new Vector3(8, 0, 9));
            person = Folk.Person(scene, Spot, state, way, walkSpeed: 0.6f);
        }, targetScore);
        world.StepFor(0.5f);
        return (world, person);
    }

    public static TheoryData<float[], int, bool> Blows => new()
    {
        // Health is 2: a power-1 blow is survived (panic, punch, dust), a second one kills.
        { new[] { 1f }, 1, false },
        { new[] { 1f, 1f }, 1, true },
        // A power-2 blow (a power-1 weapon in rage mode) kills outright, with no panic on the way.
        { new[] { 2f }, 0, true },
        { new[] { 3.5f }, 0, true },
    };

    [Theory]
    [MemberData(nameof(Blows))]
    public void Blows_PanicWhileSurvived_AndKillOnceHealthIsGone(float[] blows, int panics, bool dies)
    {
        var (world, person) = Level();
        using var _ = world;
        int hits = 0, deaths = 0;
        person.Damage().OnHit += () => hits++;
        person.Damage().OnDie += () => deaths++;
        var routines = world.Runtime.Routines.Count;
        foreach (var power in blows) person.Damage().TakeDamage(power, Spot + new Vector3(0, 1.2f, 0));

        Assert.Equal(panics, hits);
        Assert.Equal(dies ? 1 : 0, deaths);
        Assert.Equal(panics, world.Count<DamageFX>());
        Assert.Equal(dies ? EntityAI.State.Death : EntityAI.State.Panic, person.Current);
        if (dies) return;
        // A survived blow starts one more distance check beside the patrol's.
        Assert.Equal(routines + 1, world.Runtime.Routines.Count);
        Assert.Equal(1f, person.Agent().Speed);
        var from = person.Transform.Position;
        world.StepFor(2f);
        Assert.InRange(Vector3.Distance(from, person.Transform.Position), 1.6f, 2.1f);
    }

    [Fact]
    public void FatalBlow_StopsThePerson_DropsTheRagdoll_AndPaysScoreRageAndCoins()
    {
        var (world, person) = Level();
        using var _ = world;
        var scores = world.Scores;
        var feet = person.Transform.Position;
        person.Damage().TakeDamage(2f, feet + new Vector3(0, 1.2f, 0));

        Assert.Equal(300, scores.score);
        Assert.Equal(300f, scores.rage);
        var popUp = world.Runtime.Scenes.FindFirst<ScoreCanvas>()!;
        Assert.Equal(feet, popUp.Transform.Position);
        Assert.Equal("300", popUp.scoreTxt!.Text);
        Assert.False(person.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.All(person.Bodies(), b => Assert.False(b.IsKinematic));
        Assert.Equal(LayerNames.Pieces, person.SceneObject.Layer);
        Assert.False(person.Animator().Enabled);
        Assert.True(person.Agent().IsStopped);
        Assert.Equal(0f, person.Agent().Speed);
        Assert.True(person.FindInDescendants<ParticleEffect>()!.IsPlaying);
        Assert.Equal(0, world.Count<DamageFX>());

        // The routine left from patrolling still hands out waypoints; the stopped agent stays put.
        world.StepFor(4f);
        Assert.Equal(feet, person.Transform.Position);
        Assert.InRange(scores.CurrentLevelCoins, 3, 5);
    }

    // The ragdoll falls like a body: it ends at rest on the floor, in one piece, not under it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Ragdoll_FallsToRestOnTheFloor_InOnePiece(bool rage)
    {
        var (world, person) = Level(EntityAI.State.Idle);
        using var _ = world;
        if (rage) world.Scores.TurnOnRage();
        person.Damage().TakeDamage(2f, Spot);
        var joints = new List<CharacterJoint>();
        person.SceneObject.FindAllInDescendants(joints);
        var widest = 0f;
        for (var t = 0f; t < 4f; t += SmashWorld.Frame)
        {
            world.Step();
            foreach (var joint in joints) widest = MathF.Max(widest, joint.Separation);
        }
        Assert.InRange(widest, 0f, 0.06f);
        foreach (var body in person.Bodies())
        {
            Assert.InRange(body.WorldCenterOfMass.Y, 0.03f, 0.6f);
            Assert.InRange(body.Velocity.Length(), 0f, 0.3f);
        }
    }

    // A living person's hit capsule follows the agent through whatever lies in its way. A corpse on a
    // patrol's path must still settle and fall asleep, or every body in the room stays in the simulation.
    [Fact]
    public void CorpseOnAPatrolPath_SettlesAndSleeps_WhileThePatrolWalksThroughIt()
    {
        var (world, corpse) = Level(EntityAI.State.Idle);
        using var _ = world;
        var way = Crowd.Way(world.Scene, "Through", Spot + new Vector3(0, 0, -3), Spot + new Vector3(0, 0, 3));
        var walker = Folk.Person(world.Scene, Spot + new Vector3(0, 0, -3), EntityAI.State.Patrolling, way, walkSpeed: 1.2f);
        corpse.Damage().TakeDamage(2f, Spot);
        var crossings = 0;
        var before = walker.Transform.Position.Z < Spot.Z;
        for (var t = 0f; t < 8f; t += SmashWorld.Frame)
        {
            world.Step();
            var now = walker.Transform.Position.Z < Spot.Z;
            if (now != before) crossings++;
            before = now;
        }

        Assert.True(crossings >= 2, $"the walker crossed the corpse's spot {crossings} times");
        Assert.All(corpse.Bodies(), b => Assert.True(b.IsSleeping, $"{b.Name} is still awake"));
    }

    // Rage mode pushes one body part along the player's facing, but only when the ragdoll is let go:
    // at the person's start and at a survived blow the bodies are kinematic and nothing moves.
    [Fact]
    public void RagePush_MovesTheRagdollOnlyAtDeath()
    {
        var (world, _) = Level();
        using var __ = world;
        world.Scores.TurnOnRage();
        var person = Folk.Person(world.Scene, new Vector3(-3, 0, 4));
        world.StepFor(0.5f);
        Assert.Equal(Vector3.Zero, Momentum(person));
        person.Damage().TakeDamage(1f, Spot);
        world.StepFor(0.1f);
        Assert.All(person.Bodies(), b => Assert.True(b.IsKinematic));
        Assert.Equal(Vector3.Zero, Momentum(person));

        person.Damage().TakeDamage(1f, Spot);
        world.StepFor(0.1f);
        var facing = world.Controller.PlayerController!.Transform.Forward;
        var momentum = Momentum(person);
        Assert.True(Vector3.Dot(momentum, facing) > 150f, $"momentum along the facing {Vector3.Dot(momentum, facing)}");
    }

    private static Vector3 Momentum(EntityAI person) => person.Bodies().Aggregate(Vector3.Zero, (sum, b) => sum + b.Velocity * b.Mass);

    [Fact]
    public void BlowOnADeadPerson_InTheSameStep_ChangesNothing()
    {
        var (world, person) = Level();
        using var _ = world;
        var deaths = 0;
        person.Damage().OnDie += () => deaths++;
        person.Damage().TakeDamage(2f, Spot);
        var coins = world.Scores.CurrentLevelCoins;
        person.Damage().TakeDamage(2f, Spot);
        person.Damage().TakeDamage(1f, Spot);

        Assert.Equal(1, deaths);
        Assert.Equal(300, world.Scores.score);
        Assert.Equal(coins, world.Scores.CurrentLevelCoins);
        Assert.Equal(1, world.Count<ScoreCanvas>());
        Assert.Equal(0, world.Count<DamageFX>());
    }

    [Fact]
    public void EveryPerson_AddsItsScoreToTheTarget_WhenItStarts()
    {
        using var world = new SmashWorld();
        world.Load(scene =>
        {
            Folk.Person(scene, new Vector3(3, 0, 4));
            Folk.Person(scene, new Vector3(-3, 0, 4), score: 120);
        }, targetScore: 1000);
        Assert.Equal(1420, LevelManager.Of(world.Runtime)!.TargetScore);
    }

    // Starting as panicking or dead enters nothing: no motion, no animation change until a blow.
    [Theory]
    [InlineData(EntityAI.State.Panic)]
    [InlineData(EntityAI.State.Death)]
    public void PersonStartingInPanicOrDeath_StandsUntilStruck_ThenRunsInPanic(EntityAI.State start)
    {
        var (world, person) = Level(start);
        using var _ = world;
        world.StepFor(2f);
        Assert.Equal(Spot, person.Transform.Position);
        Assert.True(person.Animator().GetCurrentStateInfo(0).IsName("Idle"));
        foreach (var trigger in new[] { "Idle", "Walk", "Run", "Panic" }) Assert.False(person.Animator().IsTriggerSet(trigger));

        person.Damage().TakeDamage(1f, Spot);
        world.StepFor(1f);
        Assert.Equal(1f, person.Agent().Speed);
        Assert.InRange(Vector3.Distance(Spot, person.Transform.Position), 0.6f, 1.1f);
        Assert.True(person.Animator().GetCurrentStateInfo(0).IsName("Panic Run"));
    }
}
