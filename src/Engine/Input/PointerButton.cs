namespace Shatterhouse.Engine;

/// <summary>Mouse buttons; the left button is also the one finger of touch emulation.</summary>
public enum PointerButton
{
    Left,
    Right,
    Middle,
    Count,
}
