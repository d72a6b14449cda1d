/*
 * Checks the building's panels inside a loaded Floor_1: how they close, whether they hold the
 * player still, what the lift's floor buttons do and whether the widgets fit the screen. Most
 * tests open a panel by setting it active, while the floor button test goes through ShowLiftPanel.
 * Input is set on the world and takes effect only as the world is stepped, so the steps between an
 * action and its assertion are part of each test.
 */
namespace Shatterhouse.Game.Tests.Building;

public class PanelTests
{
    /// <summary>
    /// Any name but "lift" and "shop" gives the not-enough-money panel, so a caller has to sort out
    /// "settings" before coming here.
    /// </summary>
    private static SceneObject Panel(GameWorld world, string which) => which switch
    {
        "lift" => world.UI.liftPanel!,
        "shop" => world.UI.weaponShopPanel!,
        _ => world.UI.notEnoughMoneyPanel!,
    };

    [Theory]
    [InlineData("lift", "tap")]
    [InlineData("lift", "key press Backspace")]
    [InlineData("lift", "gamepad press East")]
    [InlineData("shop", "tap")]
    [InlineData("shop", "key press O")]
    [InlineData("shop", "gamepad press East")]
    [InlineData("money", "tap")]
    [InlineData("money", "key press Backspace")]
    [InlineData("money", "gamepad press Select")]
    public void EveryBuildingPanel_ClosesWithItsButton_TheKeyboardAndTheGamepad(string which, string press)
    {
        using var world = GameWorld.In("Floor_1");
        var panel = Panel(world, which);
        panel.SetActive(true);
        world.Step();

        // A tap goes straight to the runtime's handler, which must answer true; a key or pad press
        // becomes a script such as "0 key press O" that plays during the steps below.
        if (press == "tap") Assert.True(world.Runtime.TapHandler!(BuildingPanels.CloseButton));
        else world.Runtime.InputSource = new ScriptedInput(InputScript.Parse("0 " + press));
        world.Step(3);
        Assert.False(panel.Active);
    }

    // Holding W during a spin once walked the player 1.5 m, while the stick under the panel could not
    // be touched. The lift's panel lies beside the stick on purpose: it opens as the player walks into
    // the lift or onto the stairs, and walking on takes the player out again.
    [Theory]
    [InlineData("shop", "key", false)]
    [InlineData("shop", "gamepad", false)]
    [InlineData("settings", "key", false)]
    [InlineData("lift", "key", true)]
    public void OpenPanel_KeepsTheWalkingKeysAndPadFromMovingThePlayer_WhereItCoversTheStick(string which, string device, bool walks)
    {
        using var world = GameWorld.In("Floor_1");
        var panel = which == "settings" ? world.UI.settingsPanel! : Panel(world, which);
        panel.SetActive(true);
        world.Step();
        var start = world.Player.Transform.Position;
        if (device == "key") world.Input.SetKey(Engine.Key.W, true);
        else
        {
            world.Input.GamepadConnected = true;
            world.Input.GamepadLeftStick = new Vector2(0, 1);
        }
        world.StepFor(1f);
        // The > binds tighter than the ==, so this compares walks with (distance > 0.5): 0.2 m
        // passes where walks is false and fails where it is true.
        Assert.True(walks == Vector3.Distance(start, world.Player.Transform.Position) > 0.5f, $"the {device} under the {which} panel: walked {Vector3.Distance(start, world.Player.Transform.Position)} m");

        // The key or stick is still held here, so closing the panel alone must set the player
        // walking; start is taken again to leave out any earlier distance.
        panel.SetActive(false);
        start = world.Player.Transform.Position;
        world.StepFor(1f);
        Assert.True(Vector3.Distance(start, world.Player.Transform.Position) > 0.5f, $"the {device} did not walk the player once the {which} panel closed");
    }

    [Theory]
    [InlineData("key press L", "Floor_3")]
    [InlineData("gamepad press DPadUp", "Floor_2")]
    public void AFloorButton_IsPressedByItsKeyAndPadButton(string press, string floor)
    {
        using var world = GameWorld.In("Floor_1");
        world.UI.ShowLiftPanel();
        world.Step();

        world.Runtime.InputSource = new ScriptedInput(InputScript.Parse("0 " + press));
        world.StepFor(1.5f);
        Assert.Equal(floor, world.ActiveScene);
    }

    // Every widget of a shown panel lies on the screen, and its texts are at least 18 pixels high.
    [Theory]
    [InlineData("lift", 1280, 720)]
    [InlineData("lift", 1920, 1080)]
    [InlineData("shop", 1280, 720)]
    [InlineData("shop", 1920, 1080)]
    [InlineData("money", 1280, 720)]
    [InlineData("money", 1920, 1080)]
    public void APanel_FitsTheScreenWithReadableText(string which, int width, int height)
    {
        using var world = new GameWorld();
        // The size is set before the scene loads, which is why this test does not use
        // GameWorld.In.
        world.Input.ScreenSize = new Vector2(width, height);
        world.Load("Floor_1");
        var panel = Panel(world, which);
        panel.SetActive(true);
        world.Step();
        var ui = world.Runtime.System<UISystem>();
        ui.Layout(world.Input.ScreenSize);

        var checkedRects = 0;
        foreach (var rect in ui.DrawList)
        {
            if (!IsUnder(rect.Transform, panel.Transform) || rect.Clipped) continue;
            var canvas = rect.Canvas!;
            // Widget positions are in canvas units, so they are held against the canvas's size for
            // this screen, not its pixels, with half a unit of tolerance.
            var size = canvas.SizeFor(world.Input.ScreenSize);
            Assert.True(rect.CanvasMin.X >= -0.5f && rect.CanvasMin.Y >= -0.5f, rect.SceneObject.Name);
            Assert.True(rect.CanvasMin.X + rect.CanvasSize.X <= size.X + 0.5f && rect.CanvasMin.Y + rect.CanvasSize.Y <= size.Y + 0.5f, rect.SceneObject.Name);
            var text = rect.SceneObject.GetComponent<UIText>();
            // Font size times canvas scale gives pixels: a size of 24 at scale 0.75 is exactly 18
            // and passes.
            if (text != null && text.Text.Length > 0) Assert.True(text.FontSize * canvas.ScaleFor(world.Input.ScreenSize) >= 18f, rect.SceneObject.Name);
            checkedRects++;
        }
        // Without this the test would pass on a panel that put nothing in the draw list.
        Assert.True(checkedRects > 4);
    }

    /// <summary>
    /// Climbs the parents from t, counting root as under itself, and gives false once the chain
    /// ends.
    /// </summary>
    private static bool IsUnder(Transform t, Transform root)
    {
        for (var p = t; p != null; p = p.Parent)
            if (p == root) return true;
        return false;
    }
}
