namespace Shatterhouse.Engine;

/// <summary>
/// Input root of the on-screen controls, placed on a canvas with the children "Joystick" (a
/// <see cref="TouchJoystick"/>) and "Interact Btn". While it is active the axes "Joystick" (x right,
/// y forward) and "Touchpad" (drag since the last frame, x right, y up) are written into the input
/// state. Besides the on-screen stick, the arrow keys and WASD and a gamepad's left stick feed
/// "Joystick"; a drag that starts off the UI, mouse motion while the pointer is locked and the
/// gamepad's right stick feed "Touchpad". The <see cref="Bindings"/> let keys, gamepad buttons and
/// the locked mouse press the named on-screen controls.
/// </summary>
public sealed class TouchControls : Component
{
    public const string JoystickAxis = "Joystick";
    public const string TouchpadAxis = "Touchpad";
    public const string InteractButtonName = "Interact Btn";

    /// <summary>Touchpad units per pixel of a drag.</summary>
    public float TouchpadSensitivity = 0.12f;

    /// <summary>Touchpad units per pixel of locked-mouse motion.</summary>
    public float MouseLookSensitivity = 0.08f;

    /// <summary>Touchpad units per second at full deflection of the gamepad's right stick.</summary>
    public float GamepadLookSpeed = 90f;

    /// <summary>Turns looking up and down the other way round, for every device that feeds "Touchpad".</summary>
    public bool InvertLookY;

    /// <summary>Stick deflection below which a gamepad stick counts as centred.</summary>
    public float GamepadDeadZone = 0.2f;

    public bool KeyboardFeedsJoystick = true;

    /// <summary>Whether the gamepad's left stick moves "Joystick"; a panel that is driven by the pad turns it off while open.</summary>
    public bool GamepadFeedsJoystick = true;

    /// <summary>
    /// The keys that push the stick each way, by <see cref="StickDirection"/>: a rebindable one first,
    /// then an arrow key that always works.
    /// </summary>
    public readonly Key[][] WalkKeys =
    {
        new[] { Key.W, Key.Up },
        new[] { Key.S, Key.Down },
        new[] { Key.A, Key.Left },
        new[] { Key.D, Key.Right },
    };

    /// <summary>Sets the rebindable key of one way of the stick.</summary>
    public void SetWalkKey(StickDirection way, Key key) => WalkKeys[(int)way][0] = key;

    /// <summary>Which keys, gamepad buttons and mouse button press which on-screen control, by the control's object name.</summary>
    public List<ControlBinding> Bindings = ControlBinding.Defaults();

    /// <summary>The stick on the child "Joystick", found when enabled.</summary>
    public TouchJoystick? Joystick { get; private set; }

    protected override void OnEnabled()
    {
        Joystick = SceneObject.FindChild("Joystick")?.GetComponent<TouchJoystick>();
        Runtime.System<TouchInput>().Add(this);
    }

    protected override void OnDisabled()
    {
        Joystick?.Release();
        var input = Runtime.System<TouchInput>();
        input.ReleaseBindings(this);
        input.Remove(this);
    }
}
