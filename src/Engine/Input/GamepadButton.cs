namespace Shatterhouse.Engine;

/// <summary>
/// Gamepad buttons by position, not by label, so that every maker's pad reads the same: the face
/// buttons are named after the compass (south is the lowest one), the triggers count as buttons.
/// </summary>
public enum GamepadButton
{
    South,
    East,
    West,
    North,
    LeftShoulder,
    RightShoulder,
    LeftTrigger,
    RightTrigger,
    Select,
    Start,
    LeftStick,
    RightStick,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
    Count,
}
