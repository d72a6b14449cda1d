namespace Shatterhouse.Game.Frontend;

/// <summary>
/// The actions of the controls table, as the Controls page lists them, with their defaults. Walking
/// keeps the arrow keys and the left stick besides the four rebindable keys, so the panels, which
/// are steered with the arrows, always stay reachable.
/// </summary>
public static class PlayerActions
{
    public static readonly PlayerAction Forward = Walk("Move Forward", "controls_forward", Key.W, StickDirection.Forward);
    public static readonly PlayerAction Back = Walk("Move Back", "controls_back", Key.S, StickDirection.Back);
    public static readonly PlayerAction Left = Walk("Move Left", "controls_left", Key.A, StickDirection.Left);
    public static readonly PlayerAction Right = Walk("Move Right", "controls_right", Key.D, StickDirection.Right);

    public static readonly PlayerAction Attack = Press("Attack", "controls_attack", Key.F, GamepadButton.RightTrigger, "Attack Btn");
    public static readonly PlayerAction Use = Press("Use", "controls_use", Key.E, GamepadButton.South, TouchControls.InteractButtonName);
    public static readonly PlayerAction Weapon = Press("Weapon", "controls_weapon", Key.Tab, GamepadButton.North, "Change Weapon Btn");

    // The pause button and the pause panel's resume button share a binding, as do the settings button and
    // the settings panel's close button: only the one on top can be pressed.
    public static readonly PlayerAction Pause = Press("Pause", "controls_pause", Key.Enter, GamepadButton.Start, "Pause Btn", "Resume Btn");
    public static readonly PlayerAction Settings = Press("Settings", "controls_settings", Key.O, GamepadButton.Select, "Settings Btn", "Close Btn");

    /// <summary>Every rebindable action, in the page's order.</summary>
    public static readonly PlayerAction[] All = { Forward, Back, Left, Right, Attack, Use, Weapon, Pause, Settings };

    /// <summary>
    /// Keys the game reads for itself (development keys, the pointer lock, the overlay and full
    /// screen): binding an action to one would make one press do two things, so they are refused.
    /// </summary>
    public static bool IsReserved(Key key) => key is Key.None or Key.Count or Key.Escape or Key.Q or Key.P or Key.Space or Key.C or Key.V or Key.R
        or (>= Key.Alpha1 and <= Key.Alpha8) or Key.F3 or Key.F5 or Key.F11;

    private static PlayerAction Walk(string name, string slug, Key key, StickDirection way) =>
        new() { Name = name, Slug = slug, DefaultKey = key, Walks = way };

    private static PlayerAction Press(string name, string slug, Key key, GamepadButton button, params string[] controls) =>
        new() { Name = name, Slug = slug, DefaultKey = key, DefaultButton = button, Controls = controls };
}
