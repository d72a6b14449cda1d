using System.Numerics;

namespace Shatterhouse.Engine.Tests.Physics;

public class TriggerVolumeTests
{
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
        return PhysicsScenes.Load(r =>
        {
            PhysicsScenes.Floor(r);
            s.Volume = PhysicsScenes.Block(r, "Volume", new Vector3(0f, 1f, 3f), new Vector3(2f, 2f, 2f));
            s.Volume.IsTrigger = true;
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
        s.Mover.perStep = Vector3.Zero;
        world.Step(10);
        Assert.Equal(1, s.VolumeEvents.Entered);
        switch (how)
        {
            case "disable collider": s.Walker.Enabled = false; break;
            case "deactivate object": s.Walker.SceneObject.SetActive(false); break;
            default: s.Walker.Destroy(s.Walker.SceneObject); break;
        }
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
        Assert.Equal(new[] { (true, (Collider)crate.GetComponent<BoxCollider>()!) }, events.Events);
        world.Step(60);
        Assert.Single(events.Events);
    }

    [Fact]
    public void VolumePutInAWalkersHandAfterItIsMade_ReportsStaticCollidersItIsCarriedInto()
    {
        var s = new Scene();
        BoxCollider blade = null!;
        using var world = Build(s);
        PhysicsScenes.Block(world.Runtime.Scenes.Current, "Target", new Vector3(0f, 1f, 9f), new Vector3(2f, 2f, 0.5f));
        blade = PhysicsScenes.Block(world.Runtime.Scenes.Current, "Blade", new Vector3(0f, 1f, 0.8f), new Vector3(0.1f, 0.1f, 0.8f));
        blade.IsTrigger = true;
        var bladeEvents = blade.SceneObject.AddComponent<TriggerRecorder>();
        world.Step(2);
        blade.Transform.SetParent(s.Walker.Transform);
        world.Step(200);
        Assert.True(s.Walker.Transform.Position.Z > 7f);
        Assert.Contains(bladeEvents.Events, e => e.Entered && e.Other.SceneObject.Name == "Target");
    }
}
