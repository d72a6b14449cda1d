namespace Shatterhouse.Engine;

/// <summary>A way the keyboard moves the on-screen stick.</summary>
public enum StickDirection
{
    Forward,
    Back,
    Left,
    Right,
}
