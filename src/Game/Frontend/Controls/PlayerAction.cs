namespace Shatterhouse.Game.Frontend;

/// <summary>
/// One action a player can rebind: its stored name ("Bind " + <see cref="Name"/>), the text that
/// names it on the Controls page, the on-screen controls it presses (or the stick direction it
/// walks), and its default key and gamepad button.
/// </summary>
public sealed class PlayerAction
{
    public required string Name { get; init; }
    public required string Slug { get; init; }
    public required Key DefaultKey { get; init; }
    public GamepadButton? DefaultButton { get; init; }

    /// <summary>The on-screen controls the action presses; empty for a walking direction.</summary>
    public string[] Controls { get; init; } = Array.Empty<string>();

    /// <summary>For a walking direction, which way the keyboard stick goes.</summary>
    public StickDirection? Walks { get; init; }

    /// <summary>The settings key of its key code.</summary>
    public string KeyName => "Bind " + Name;

    /// <summary>The settings key of its gamepad button.</summary>
    public string ButtonName => "Bind " + Name + " Pad";
}
