using Raylib_cs;
using PadButton = Raylib_cs.GamepadButton;

namespace Shatterhouse.Engine.Desktop;

/// <summary>Our gamepad buttons to the backend's, indexed by <see cref="GamepadButton"/>.</summary>
internal static class GamepadMap
{
    public static readonly PadButton[] Buttons = Build();

    private static PadButton[] Build()
    {
        var table = new PadButton[(int)GamepadButton.Count];
        table[(int)GamepadButton.South] = PadButton.RightFaceDown;
        table[(int)GamepadButton.East] = PadButton.RightFaceRight;
        table[(int)GamepadButton.West] = PadButton.RightFaceLeft;
        table[(int)GamepadButton.North] = PadButton.RightFaceUp;
        table[(int)GamepadButton.LeftShoulder] = PadButton.LeftTrigger1;
        table[(int)GamepadButton.RightShoulder] = PadButton.RightTrigger1;
        table[(int)GamepadButton.LeftTrigger] = PadButton.LeftTrigger2;
        table[(int)GamepadButton.RightTrigger] = PadButton.RightTrigger2;
        table[(int)GamepadButton.Select] = PadButton.MiddleLeft;
        table[(int)GamepadButton.Start] = PadButton.MiddleRight;
        table[(int)GamepadButton.LeftStick] = PadButton.LeftThumb;
        table[(int)GamepadButton.RightStick] = PadButton.RightThumb;
        table[(int)GamepadButton.DPadUp] = PadButton.LeftFaceUp;
        table[(int)GamepadButton.DPadDown] = PadButton.LeftFaceDown;
        table[(int)GamepadButton.DPadLeft] = PadButton.LeftFaceLeft;
        table[(int)GamepadButton.DPadRight] = PadButton.LeftFaceRight;
        return table;
    }

    /// <summary>
    /// Whether a button of the first pad is held. Some pads report the triggers only as axes (-1
    /// released, 1 pulled), so past halfway counts as a press too.
    /// </summary>
    public static bool IsHeld(GamepadButton button) => Raylib.IsGamepadButtonDown(0, Buttons[(int)button]) || button switch
    {
        GamepadButton.LeftTrigger => Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftTrigger) > 0f,
        GamepadButton.RightTrigger => Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightTrigger) > 0f,
        _ => false,
    };
}
