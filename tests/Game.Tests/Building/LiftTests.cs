using System.Numerics;
using Shatterhouse.Content;
using Shatterhouse.Content.Scenes;
using Shatterhouse.Engine;
using Shatterhouse.Game.Frontend;
using Shatterhouse.Game.Play;
using Shatterhouse.Game.Play.Building;
using Shatterhouse.Game.Progress;
using Shatterhouse.Game.Shared;

namespace Shatterhouse.Game.Tests.Building;

public class LiftTests
{
    private static readonly Vector3 InCabin = BuildingFloor.LiftDoorway + BuildingLift.RiderOffset;
    private static readonly Vector3 OnTheFloor = BuildingFloor.LiftDoorway + new Vector3(3f, 0.05f, 0);

    private static Lift LiftOf(GameWorld world)
    {
        var lifts = new List<Lift>();
        world.Runtime.Scenes.FindAll(lifts);
        return Assert.Single(lifts);
    }

    private static void Walk(GameWorld world, Vector3 to)
    {
        world.Player.Transform.Position = to;
        world.Step(3);
    }

    [Fact]
    public void EnteringAShutLift_OpensItWithoutThePanel_EnteringAnOpenOne_ShowsIt_LeavingShutsAndHides()
    {
        using var world = GameWorld.In("Floor_1");
        var lift = LiftOf(world);
        var panel = world.UI.liftPanel!;
        Walk(world, OnTheFloor);
        Assert.False(lift.isOpen);
        Assert.True(lift.boxCollider!.Enabled);

        Walk(world, InCabin);
        Assert.True(lift.isOpen);
        Assert.False(lift.boxCollider.Enabled);
        Assert.False(panel.Active);

        Walk(world, OnTheFloor);
        Assert.False(lift.isOpen);
        Assert.True(lift.boxCollider.Enabled);
        Assert.False(panel.Active);

        lift.Interact();
        lift.Interact();
        Assert.True(lift.isOpen);
        Walk(world, InCabin);
        Assert.True(panel.Active);

        Walk(world, OnTheFloor);
        Assert.False(lift.isOpen);
        Assert.False(panel.Active);
    }

    [Fact]
    public void ShutLift_KeepsThePlayerOut_AndAnOpenOneLetsThePlayerWalkIn()
    {
        using var world = GameWorld.In("Floor_1");
        var lift = LiftOf(world);
        Walk(world, OnTheFloor);
        world.Input.SetAxis("Joystick", new Vector2(0, 1));
        world.Player.Transform.Rotation = MathX.FromEuler(0, -90, 0);
        world.StepFor(2f);
        Assert.True(world.Player.Transform.Position.X > BuildingFloor.LiftDoorway.X, "the barrier stopped the player at the doorway");

        lift.Interact();
        world.StepFor(2f);
        Assert.True(world.Player.Transform.Position.X < BuildingFloor.LiftDoorway.X - 0.5f, "the player walked into the cabin");
        Assert.True(world.UI.liftPanel!.Active);
    }

    [Theory]
    [InlineData("Floor_1", 1)]
    [InlineData("Floor_2", 2)]
    [InlineData("Floor_3", 3)]
    public void TheButtonOfTheCurrentFloor_CannotBePressed(string scene, int floor)
    {
        using var world = new GameWorld();
        world.Load(scene);
        world.UI.ShowLiftPanel();
        world.Step();

        var buttons = world.UI.liftPanel!.GetComponent<LiftPanel>()!.btns;
        Assert.Equal(ContentRegistry.FloorCount, buttons.Length);
        foreach (var b in buttons) Assert.Equal(b.Floor != floor, b.btn!.Interactable);
        world.Runtime.TapHandler!(BuildingPanels.FloorButton(floor));
        world.StepFor(GameController.Of(world.Runtime)!.CloseLiftDelay + 0.2f);
        Assert.Equal(scene, world.ActiveScene);
        Assert.False(world.Settings.HasKey("Last spawnpoint"));
    }

    [Fact]
    public void TappingFloorThree_AfterTheDelay_LoadsItAndStoresItsLiftSpawnPoint_ThePlayerArrivingInItsCabin()
    {
        using var world = GameWorld.In("Floor_1");
        world.UI.ShowLiftPanel();
        world.Step();

        world.Runtime.TapHandler!(BuildingPanels.FloorButton(3));
        world.StepFor(GameController.Of(world.Runtime)!.CloseLiftDelay - 0.1f);
        Assert.Equal("Floor_1", world.ActiveScene);
        Assert.False(world.Settings.HasKey("Last spawnpoint"));
        world.StepFor(0.2f);
        Assert.Equal("Floor_3", world.ActiveScene);
        Assert.Equal((int)SpawnpointType.LiftFloor3, world.Settings.GetInt("Last spawnpoint"));
        var at = world.Player.Transform.Position;
        Assert.Equal(InCabin.X, at.X, 1);
        Assert.Equal(InCabin.Z, at.Z, 1);
        world.Step(3);
        Assert.True(LiftOf(world).isOpen, "arriving in the cabin opens the lift");
    }

    [Fact]
    public void AnyBodyOnTheStairs_ShowsTheFloorPanel_AndLeavingHidesIt()
    {
        using var world = GameWorld.In("Floor_2");
        var panel = world.UI.liftPanel!;
        var crate = world.Runtime.Scenes.Current.Create("Crate");
        crate.Transform.Position = new Vector3(0, 0.5f, 0);
        crate.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        var body = crate.AddComponent<RigidBody>();
        body.UseGravity = false;
        world.Step(2);
        Assert.False(panel.Active);

        crate.Transform.Position = BuildingFloor.StairsOpening + new Vector3(1.2f, 0.6f, 0);
        world.Step(3);
        Assert.True(panel.Active);
        crate.Transform.Position = new Vector3(0, 0.5f, 0);
        world.Step(3);
        Assert.False(panel.Active);
    }

    [Fact]
    public void ALiftWithoutItsCabinVolume_IsRefusedWithOneLineNamingIt_AndStaysShut()
    {
        using var world = GameWorld.In("Floor_1");
        var broken = world.Runtime.Scenes.Current.Create("Broken Lift");
        broken.AddComponent<Animator>();
        broken.AddComponent<BoxCollider>();
        var lift = broken.AddComponent<Lift>();
        world.Step();

        lift.Interact();
        Assert.False(lift.isOpen);
        var errors = world.Sink.Errors.FindAll(e => e.Contains("\"Broken Lift\""));
        Assert.Single(errors);
    }

    [Fact]
    public void AFloorPanelInASceneWithoutALevelSelector_IsRefusedWithOneLineNamingIt()
    {
        using var world = GameWorld.In("Level 1");
        var panel = world.Runtime.Scenes.Current.Create("Stray Panel");
        panel.CreateChild("Floor 1").AddComponent<UIButton>().SceneObject.AddComponent<LiftPanelBtn>().floor = 1;
        panel.AddComponent<LiftPanel>();
        world.Step();

        Assert.Single(world.Sink.Errors.FindAll(e => e.Contains("\"Stray Panel\"")));
        Assert.True(panel.GetComponent<LiftPanel>()!.btns[0].btn!.Interactable);
    }
}
