/*
 * Checks how the on-screen stick, drags elsewhere on the screen, held keys and locked mouse motion
 * reach the joystick and touchpad axes. Kit builds the standard controls with an input script, the
 * tests step the world frame by frame, and the Joystick and Touchpad helpers read the axes back
 * from the runtime's input. Script times 0.1 apart fall in successive frames, starting with time 0
 * in frame 1. Touchpad values are movement within one frame, so they must be read right after the
 * step that plays the move.
 */
namespace Shatterhouse.Engine.Tests.UI;

public class TouchControlsTests
{
    // The standard layout on a 1920x1080 window: the stick's rectangle spans x 120..420 and canvas
    // y 110..410, so its centre is at screen (270, 820) and its radius is 150 pixels.
    private static readonly Vector2 Screen = new(1920, 1080);

    /// <summary>
    /// The layout is created without a sprite sheet, since these tests read axes and rectangles and
    /// no pixels.
    /// </summary>
    private static HeadlessWorld Kit(string script) => new(rt =>
    {
        var canvas = HeadlessWorld.Canvas(rt);
        TouchControlsLayout.Create(canvas, sheet: null);
    }, script, Screen);

    private static Vector2 Joystick(HeadlessWorld w) => w.Runtime.Input.GetAxis(TouchControls.JoystickAxis);

    private static Vector2 Touchpad(HeadlessWorld w) => w.Runtime.Input.GetAxis(TouchControls.TouchpadAxis);

    [Fact]
    public void KitHasTheNamedChildrenTheGameLooksFor()
    {
        using var world = Kit("");
        var root = world.Runtime.Scenes.FindFirst<TouchControls>()!;
        Assert.NotNull(root.SceneObject.FindChild("Joystick")?.GetComponent<TouchJoystick>());
        Assert.NotNull(root.SceneObject.FindChild("Interact Btn"));
        Assert.Same(root.Joystick, root.SceneObject.FindChild("Joystick")!.GetComponent<TouchJoystick>());
    }

    /// <summary>
    /// From the centre (270, 820), x 345 is 75 pixels right, half of the 150 radius, so the axis
    /// reads 0.5. Screen y 520 is 300 pixels up, twice the radius, so the axis is cut to length 1
    /// and the knob stops at 150. Release returns both to zero.
    /// </summary>
    [Fact]
    public void DraggingTheStickGivesDirectionClampedToTheRimAndZeroOnRelease()
    {
        using var world = Kit("0 pointer move 270 820\n0.1 pointer down\n0.2 pointer move 345 820\n0.3 pointer move 270 520\n0.4 pointer up");
        world.Step(2);
        Assert.Equal(Vector2.Zero, Joystick(world)); // pressed at the centre
        world.Step();
        AssertNear(new Vector2(0.5f, 0), Joystick(world)); // half the radius to the right
        world.Step();
        AssertNear(new Vector2(0, 1), Joystick(world)); // far above the rim: forward, length 1
        var knob = world.Runtime.Scenes.FindFirst<TouchJoystick>()!.SceneObject.FindChild("Knob")!.GetComponent<UIRect>()!;
        AssertNear(new Vector2(0, 150), knob.Position);
        world.Step();
        Assert.Equal(Vector2.Zero, Joystick(world));
        Assert.Equal(Vector2.Zero, knob.Position);
    }

    /// <summary>
    /// The press at (1000, 500) is away from the stick. The first move gives (50, 20), because
    /// screen y falls from 500 to 480 while the axis counts up as positive. The waiting frame must
    /// read zero, not repeat the last delta.
    /// </summary>
    [Fact]
    public void DragOffTheControlsFeedsTouchpadDeltaOnlyWhileMoving()
    {
        using var world = Kit("0 pointer move 1000 500\n0.1 pointer down\n0.2 pointer move 1050 480\n0.3 wait\n0.4 pointer move 1060 480\n0.5 pointer up");
        world.Step(3);
        var sensitivity = world.Runtime.Scenes.FindFirst<TouchControls>()!.TouchpadSensitivity;
        AssertNear(new Vector2(50, 20) * sensitivity, Touchpad(world)); // right and up (screen y shrinks)
        world.Step();
        Assert.Equal(Vector2.Zero, Touchpad(world)); // held still
        world.Step();
        AssertNear(new Vector2(10, 0) * sensitivity, Touchpad(world));
        Assert.Equal(Vector2.Zero, Joystick(world));
        world.Step();
        Assert.Equal(Vector2.Zero, Touchpad(world));
    }

    /// <summary>
    /// The stick owns a drag that began on it, so the same motion must not turn the view as well.
    /// </summary>
    [Fact]
    public void DragThatStartsOnTheStickDoesNotLook()
    {
        using var world = Kit("0 pointer move 270 820\n0.1 pointer down\n0.2 pointer move 330 800");
        world.Step(3);
        Assert.Equal(Vector2.Zero, Touchpad(world));
        Assert.NotEqual(Vector2.Zero, Joystick(world));
    }

    /// <summary>
    /// Two keys at right angles give a vector of length 1, so each part is 1/√2, about 0.7071, and
    /// opposite keys cancel out.
    /// </summary>
    [Theory]
    [InlineData("W", 0f, 1f)]
    [InlineData("Down", 0f, -1f)]
    [InlineData("A", -1f, 0f)]
    [InlineData("W D", 0.7071f, 0.7071f)]
    [InlineData("W S", 0f, 0f)]
    public void HeldKeysFeedTheJoystickAxis(string keys, float x, float y)
    {
        // The key lines share one time, so the keys go down together in frame 1 and come up
        // together in frame 3.
        var script = string.Join('\n', keys.Split(' ').Select(k => $"0 key down {k}")) + "\n" +
                     string.Join('\n', keys.Split(' ').Select(k => $"0.2 key up {k}"));
        using var world = Kit(script);
        world.Step();
        AssertNear(new Vector2(x, y), Joystick(world));
        world.Step(2);
        Assert.Equal(Vector2.Zero, Joystick(world));
    }

    [Fact]
    public void LockedMouseMotionFeedsTouchpadAndScriptedAxesPassThroughWhileIdle()
    {
        using var world = Kit("0 axis Joystick 0.3 0.4\n0.1 pointer move 700 500\n0.2 pointer move 740 500");
        world.Step(2);
        AssertNear(new Vector2(0.3f, 0.4f), Joystick(world)); // nothing on screen drives it, so the script's value stands
        // The lock is set after the move to x 700 and before the one to x 740, so the third frame
        // sees 40 pixels of locked motion. No button is pressed.
        world.Runtime.Input.PointerLocked = true;
        world.Step();
        var sensitivity = world.Runtime.Scenes.FindFirst<TouchControls>()!.MouseLookSensitivity;
        AssertNear(new Vector2(40 * sensitivity, 0), Touchpad(world));
    }

    [Fact]
    public void HidingTheControlsZeroesAHeldStick()
    {
        using var world = Kit("0 pointer move 270 820\n0.1 pointer down\n0.2 pointer move 345 820");
        world.Step(3);
        Assert.NotEqual(Vector2.Zero, Joystick(world));
        // The script never releases the pointer, so the zero has to come from hiding the controls
        // and not from an "up" event.
        world.Runtime.Scenes.FindFirst<TouchControls>()!.SceneObject.SetActive(false);
        world.Step();
        Assert.Equal(Vector2.Zero, Joystick(world));
    }

    /// <summary>
    /// Compares by distance with a tolerance of 0.001, which covers float rounding and the
    /// four-digit 0.7071.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
