/*
 * Runs small physics scenes and checks which enter and leave events a trigger volume and the
 * colliders touching it receive. Most tests share Build, which fills a Scene holder with a volume,
 * a walker that moves a fixed distance each step and a recorder on both objects. A test steps the
 * world, changes something such as an Enabled flag, steps again and compares the recorded events.
 * Events come from stepping, so a change has to be followed by a step before its effect is
 * asserted.
 */
namespace Shatterhouse.Engine.Tests.Physics;

public class TriggerVolumeTests
{
    /// <summary>
    /// Build assigns these fields inside the load callback, so they are null until it has run.
    /// </summary>
    private sealed class Scene
    {
        public BoxCollider Volume = null!;
        public TriggerRecorder VolumeEvents = null!;
        public CharacterBody Walker = null!;
        public TriggerRecorder WalkerEvents = null!;
        public StepMover Mover = null!;
    }

    // A 2 m trigger cube centred at z = 3 and a walker heading for it along +Z.
    private static Shatterhouse.Engine.Tests.Core.TestWorld Build(Scene s)
    {
        // The callback also sets the pace the step counts below rely on. At 0.06 m a step, 60
        // steps make 3.6 m, which is between the volume's faces at z = 2 and z = 4, and 200 steps
        // make 12 m, well past it.
        return PhysicsScenes.Load(r =>
        {
            PhysicsScenes.Floor(r);
            s.Volume = PhysicsScenes.Block(r, "Volume", new Vector3(0f, 1f, 3f), new Vector3(2f, 2f, 2f));
            s.Volume.IsTrigger = true;
            // The tag is set on the scene object and read back through the collider in the
            // walker's event, as game code would recognise the volume.
            s.Volume.SceneObject.Tag = "LevelEnd";
            s.VolumeEvents = s.Volume.SceneObject.AddComponent<TriggerRecorder>();
            s.Walker = PhysicsScenes.Walker(r, Vector3.Zero);
            s.WalkerEvents = s.Walker.SceneObject.AddComponent<TriggerRecorder>();
            s.Mover = s.Walker.SceneObject.AddComponent<StepMover>();
            s.Mover.perStep = new Vector3(0f, 0f, 0.06f);
        });
    }

    [Fact]
    public void WalkingThrough_EntersAndLeavesOnceEach_OnBothObjects()
    {
        var s = new Scene();
        using var world = Build(s);
        world.Step(200);
        Assert.True(s.Walker.Transform.Position.Z > 5f, "the trigger must not block the walker");
        // The cast on the first tuple gives the array the element type (bool, Collider), which the
        // recorder's list also has. Comparing whole lists checks the order and rules out repeated
        // events as well.
        Assert.Equal(new[] { (true, (Collider)s.Walker), (false, s.Walker) }, s.VolumeEvents.Events);
        Assert.Equal(new[] { (true, (Collider)s.Volume), (false, s.Volume) }, s.WalkerEvents.Events);
        Assert.Equal("LevelEnd", s.WalkerEvents.Events[0].Other.Tag);
    }

    [Theory]
    [InlineData("disable collider")]
    [InlineData("deactivate object")]
    [InlineData("destroy object")]
    public void ColliderGoneWhileInside_CountsAsLeavingOnce(string how)
    {
        var s = new Scene();
        using var world = Build(s);
        world.Step(60);
        // The walker is halted inside the volume, so the leave event expected below can come from
        // the switch alone and not from walking out.
        s.Mover.perStep = Vector3.Zero;
        world.Step(10);
        Assert.Equal(1, s.VolumeEvents.Entered);
        switch (how)
        {
            case "disable collider": s.Walker.Enabled = false; break;
            case "deactivate object": s.Walker.SceneObject.SetActive(false); break;
            default: s.Walker.Destroy(s.Walker.SceneObject); break;
        }
        // Thirty steps give a repeated leave event time to show up.
        world.Step(30);
        Assert.Equal(new[] { (true, (Collider)s.Walker), (false, s.Walker) }, s.VolumeEvents.Events);
    }

    [Fact]
    public void DisabledVolume_LeavesOnce_AndReenabledVolume_EntersAgain()
    {
        var s = new Scene();
        using var world = Build(s);
        world.Step(60);
        s.Mover.perStep = Vector3.Zero;
        s.Volume.Enabled = false;
        world.Step(10);
        Assert.Equal(new[] { (true, (Collider)s.Volume), (false, s.Volume) }, s.WalkerEvents.Events);
        // The walker still stands inside, so switching the volume on again counts as a new entry:
        // two enters against one leave.
        s.Volume.Enabled = true;
        world.Step(10);
        Assert.Equal(2, s.WalkerEvents.Entered);
        Assert.Equal(1, s.WalkerEvents.Left);
    }

    [Fact]
    public void BodyStartingInside_EntersOnFirstStep()
    {
        TriggerRecorder events = null!;
        RigidBody crate = null!;
        using var world = PhysicsScenes.Load(r =>
        {
            PhysicsScenes.Floor(r);
            var volume = PhysicsScenes.Block(r, "Volume", new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 3f));
            volume.IsTrigger = true;
            events = volume.SceneObject.AddComponent<TriggerRecorder>();
            crate = PhysicsScenes.Crate(r, "Crate", new Vector3(0f, 1f, 0f));
        });
        world.Step(2);
        // The other collider reported is the crate's BoxCollider, not its RigidBody. The exact
        // list also shows that the floor, on which the volume stands, is not reported.
        Assert.Equal(new[] { (true, (Collider)crate.GetComponent<BoxCollider>()!) }, events.Events);
        // A crate that stays inside must add neither a second enter nor a leave.
        world.Step(60);
        Assert.Single(events.Events);
    }

    [Fact]
    public void VolumePutInAWalkersHandAfterItIsMade_ReportsStaticCollidersItIsCarriedInto()
    {
        var s = new Scene();
        BoxCollider blade = null!;
        using var world = Build(s);
        PhysicsScenes.Block(world.Scene, "Target", new Vector3(0f, 1f, 9f), new Vector3(2f, 2f, 0.5f));
        blade = PhysicsScenes.Block(world.Scene, "Blade", new Vector3(0f, 1f, 0.8f), new Vector3(0.1f, 0.1f, 0.8f));
        blade.IsTrigger = true;
        var bladeEvents = blade.SceneObject.AddComponent<TriggerRecorder>();
        // The blade spends two steps as an object of its own, so it is already part of the running
        // world when it gets a parent.
        world.Step(2);
        blade.Transform.SetParent(s.Walker.Transform);
        world.Step(200);
        Assert.True(s.Walker.Transform.Position.Z > 7f);
        // Contains is used because the blade may meet other colliders on its way, such as the
        // volume at z = 3. Just the entry into the target matters here.
        Assert.Contains(bladeEvents.Events, e => e.Entered && e.Other.SceneObject.Name == "Target");
    }
    // The physics tree lists what a volume overlaps in the order of its layout, which follows the
    // order bodies joined it (and, between launches, the order of a hash table with its own seed).
    // A blade stops at the first thing it enters, so that order would decide the game.
    [Theory]
    [InlineData("made order")]
    [InlineData("reverse order")]
    [InlineData("scrambled order")]
    public void VolumeEnteringManyAtOnce_ReportsThemInTheOrderTheyWereMade_HoweverTheyJoinedTheWorld(string rejoin)
    {
        var crates = new List<RigidBody>();
        BoxCollider volume = null!;
        TriggerRecorder events = null!;
        using var world = PhysicsScenes.Load(r =>
        {
            PhysicsScenes.Floor(r);
            // Two rows of four: x runs -1.2, -0.4, 0.4, 1.2 and z is 0 or 0.8. Crate 5, for
            // example, stands at x = -0.4, z = 0.8. The volume below spans x -2 to 2 and z -1.1 to
            // 1.9, so it holds all eight.
            for (var i = 0; i < 8; i++) crates.Add(PhysicsScenes.Crate(r, $"Crate {i}", new Vector3((i % 4) * 0.8f - 1.2f, 0.25f, (i / 4) * 0.8f), 0.5f));
            volume = PhysicsScenes.Block(r, "Volume", new Vector3(0f, 0.5f, 0.4f), new Vector3(4f, 1f, 3f));
            volume.IsTrigger = true;
            // The volume stays off until the crates are back, so that it meets them all in a
            // single step.
            volume.Enabled = false;
            events = volume.SceneObject.AddComponent<TriggerRecorder>();
        });
        world.Step(5);
        // Deactivating the crates and stepping once takes them out of the simulation, so the loop
        // below can decide the order in which they join again.
        foreach (var crate in crates) crate.SceneObject.SetActive(false);
        world.Step();
        int[] order = rejoin switch
        {
            "made order" => [0, 1, 2, 3, 4, 5, 6, 7],
            "reverse order" => [7, 6, 5, 4, 3, 2, 1, 0],
            _ => [5, 2, 7, 0, 3, 6, 1, 4],
        };
        // One step per crate makes each join separately. Without it they could be added as a batch
        // and the chosen order might not count.
        foreach (var i in order)
        {
            crates[i].SceneObject.SetActive(true);
            world.Step();
        }
        volume.Enabled = true;
        world.Step();

        Assert.Equal(crates.Select(c => c.SceneObject.Name), events.Events.Select(e => e.Other.SceneObject.Name));
    }
}
