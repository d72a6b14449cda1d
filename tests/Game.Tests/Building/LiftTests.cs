/*
 * Checks the lift, the stairs and the floor panel they share. Entering a shut lift only opens it,
 * entering an open one shows the panel, and leaving shuts the lift and hides the panel. Choosing a
 * floor marks the panel and the displays at once, but the scene loads and the spawn point is
 * stored only after the controller's delay, so those tests step to either side of it. The last
 * tests build incomplete objects and expect one logged error naming each.
 */
using Shatterhouse.Game.Play.Building;

namespace Shatterhouse.Game.Tests.Building;

public class LiftTests
{
    private static readonly Vector3 InCabin = BuildingFloor.LiftDoorway + BuildingLift.RiderOffset;
    /// <summary>
    /// Three metres from the doorway along positive x; the cabin lies on the other side, towards
    /// lower x.
    /// </summary>
    private static readonly Vector3 OnTheFloor = BuildingFloor.LiftDoorway + new Vector3(3f, 0.05f, 0);

    /// <summary>
    /// Also asserts that the scene holds exactly one lift.
    /// </summary>
    private static Lift LiftOf(GameWorld world)
    {
        var lifts = new List<Lift>();
        world.Runtime.Scenes.FindAll(lifts);
        return Assert.Single(lifts);
    }

    /// <summary>
    /// Sets the position outright, so a shut lift's barrier does not stop the move; the three
    /// frames let the volumes notice who entered or left.
    /// </summary>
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
        // This collider is the barrier across the doorway: on while the lift is shut, off while it
        // is open.
        Assert.True(lift.boxCollider!.Enabled);

        Walk(world, InCabin);
        Assert.True(lift.isOpen);
        Assert.False(lift.boxCollider.Enabled);
        // The visit that opens the lift does not bring up the panel.
        Assert.False(panel.Active);

        Walk(world, OnTheFloor);
        Assert.False(lift.isOpen);
        Assert.True(lift.boxCollider.Enabled);
        Assert.False(panel.Active);

        // Used twice and still open: a second use does not shut the lift as it would a door.
        lift.Interact();
        lift.Interact();
        Assert.True(lift.isOpen);
        // The lift was opened from outside this time, so stepping in shows the panel.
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
        // Here the player really walks, with the stick held forward for the whole test, so the
        // barrier has to do its work.
        world.Input.SetAxis("Joystick", new Vector2(0, 1));
        // A turn of -90 degrees about y faces the player along negative x, into the doorway.
        world.Player.Transform.Rotation = MathX.FromEuler(0, -90, 0);
        world.StepFor(2f);
        Assert.True(world.Player.Transform.Position.X > BuildingFloor.LiftDoorway.X, "the barrier stopped the player at the doorway");

        lift.Interact();
        world.StepFor(2f);
        // Half a metre beyond the doorway, so that merely touching the threshold does not pass.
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
        // Shown directly, with nobody in the cabin, since only the buttons matter here.
        world.UI.ShowLiftPanel();
        world.Step();

        var buttons = world.UI.liftPanel!.GetComponent<LiftPanel>()!.btns;
        Assert.Equal(ContentRegistry.FloorCount, buttons.Length);
        foreach (var b in buttons) Assert.Equal(b.Floor != floor, b.btn!.Interactable);
        // Taps by button name, the way scripted input would, and so meets the button's
        // Interactable flag.
        world.Runtime.TapHandler!(BuildingPanels.FloorButton(floor));
        // Waits past the delay, so a ride wrongly begun would have changed the scene by now.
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
        // 0.1 s before the delay ends nothing has happened; the 0.2 s step below goes 0.1 s past
        // it.
        world.StepFor(GameController.Of(world.Runtime)!.CloseLiftDelay - 0.1f);
        Assert.Equal("Floor_1", world.ActiveScene);
        Assert.False(world.Settings.HasKey("Last spawnpoint"));
        world.StepFor(0.2f);
        Assert.Equal("Floor_3", world.ActiveScene);
        Assert.Equal((int)SpawnpointType.LiftFloor3, world.Settings.GetInt("Last spawnpoint"));
        var at = world.Player.Transform.Position;
        // Compared to one decimal place, and not in height, as the player may settle slightly on
        // arrival.
        Assert.Equal(InCabin.X, at.X, 1);
        Assert.Equal(InCabin.Z, at.Z, 1);
        // Arriving counts as entering: a few frames in the cabin volume open the shut lift.
        world.Step(3);
        Assert.True(LiftOf(world).isOpen, "arriving in the cabin opens the lift");
    }

    [Theory]
    [InlineData("Floor_1", 3, "UP")]
    [InlineData("Floor_3", 2, "DOWN")]
    public void ChoosingAFloor_ShowsAtOnceOnThePanelAndTheDisplays_AndASecondTapRidesNowhere(string scene, int chosen, string way)
    {
        using var world = new GameWorld();
        world.Load(scene);
        UIManager.Of(world.Runtime)!.ShowLiftPanel();
        world.Step();
        var panel = UIManager.Of(world.Runtime)!.liftPanel!.GetComponent<LiftPanel>()!;
        var displays = new List<FloorDisplay>();
        world.Runtime.Scenes.FindAll(displays);
        Assert.Equal(2, displays.Count);
        // The number after the prefix: "Floor_3" gives 3.
        var here = int.Parse(scene["Floor_".Length..], System.Globalization.CultureInfo.InvariantCulture);
        foreach (var d in displays) Assert.Equal(here.ToString(System.Globalization.CultureInfo.InvariantCulture), d.number!.Text);

        world.Runtime.TapHandler!(BuildingPanels.FloorButton(chosen));
        // No frame is stepped between the tap and these checks, so the panel and displays must
        // change inside the tap itself.
        Assert.Equal("Going to floor " + chosen, panel.hint!.Text);
        foreach (var b in panel.btns)
        {
            Assert.Equal(b.Floor == chosen, b.chosenMark!.Active);
            // The chosen button stays live while the others go dead, so the second tap below does
            // reach a working button.
            Assert.Equal(b.Floor == chosen, b.btn!.Interactable);
        }
        foreach (var d in displays)
        {
            Assert.Equal(chosen.ToString(System.Globalization.CultureInfo.InvariantCulture), d.number!.Text);
            Assert.Equal(way, d.direction!.Text);
        }

        // Tapped again before the ride: still one ride, to the floor first chosen.
        world.Runtime.TapHandler!(BuildingPanels.FloorButton(chosen));
        world.StepFor(GameController.Of(world.Runtime)!.CloseLiftDelay + 0.2f);
        Assert.Equal("Floor_" + chosen, world.ActiveScene);
        // Relies on the lift spawn points being numbered in floor order: floor 3 is LiftFloor1 +
        // 2.
        Assert.Equal((int)SpawnpointType.LiftFloor1 + chosen - 1, world.Settings.GetInt("Last spawnpoint"));
    }

    [Fact]
    public void TheFloorPanel_IsTitledForWhatBroughtItUp()
    {
        using var world = new GameWorld();
        world.Load("Floor_2");
        var ui = UIManager.Of(world.Runtime)!;
        var panel = ui.liftPanel!.GetComponent<LiftPanel>()!;
        // 1.2 m from the stairs opening along x, inside the volume that brings up the panel.
        world.Player.Transform.Position = BuildingFloor.StairsOpening + new Vector3(1.2f, 0.05f, 0);
        world.Step(3);
        Assert.True(ui.liftPanel.Active);
        Assert.Equal("STAIRS", panel.title!.Text);

        // Stepping off the stairs comes first; the same panel is then shown for the lift and must
        // change its title.
        world.Player.Transform.Position = new Vector3(0, 0.05f, 0);
        world.Step(3);
        ui.ShowLiftPanel();
        Assert.Equal("LIFT", panel.title.Text);
    }

    [Fact]
    public void AnyBodyOnTheStairs_ShowsTheFloorPanel_AndLeavingHidesIt()
    {
        using var world = GameWorld.In("Floor_2");
        var panel = world.UI.liftPanel!;
        var crate = world.Scene.Create("Crate");
        crate.Transform.Position = new Vector3(0, 0.5f, 0);
        crate.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        var body = crate.AddComponent<RigidBody>();
        // Without gravity the crate stays at the height it is given instead of falling between the
        // checks.
        body.UseGravity = false;
        world.Step(2);
        Assert.False(panel.Active);

        // The crate is no player, which shows that the stairs react to bodies in general.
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
        var broken = world.Scene.Create("Broken Lift");
        // Given an animator and a barrier but no cabin volume, so that only the volume is missing.
        broken.AddComponent<Animator>();
        broken.AddComponent<BoxCollider>();
        var lift = broken.AddComponent<Lift>();
        world.Step();

        lift.Interact();
        Assert.False(lift.isOpen);
        // Filtered by the quoted object name and counted after Interact, so using the refused lift
        // must not log a second line.
        var errors = world.Sink.Errors.FindAll(e => e.Contains("\"Broken Lift\""));
        Assert.Single(errors);
    }

    [Fact]
    public void AFloorPanelInASceneWithoutALevelSelector_IsRefusedWithOneLineNamingIt()
    {
        using var world = GameWorld.In("Level 1");
        var panel = world.Scene.Create("Stray Panel");
        // The panel gets a proper button, leaving the level selector as the missing part.
        panel.CreateChild("Floor 1").AddComponent<UIButton>().SceneObject.AddComponent<LiftPanelBtn>().floor = 1;
        panel.AddComponent<LiftPanel>();
        world.Step();

        Assert.Single(world.Sink.Errors.FindAll(e => e.Contains("\"Stray Panel\"")));
        // The refused panel has still collected its button, but leaves it as it was instead of
        // disabling it.
        Assert.True(panel.GetComponent<LiftPanel>()!.btns[0].btn!.Interactable);
    }
}
