namespace Shatterhouse.Content.Scenes;

/// <summary>
/// Keyboard, mouse and gamepad for the HUD's on-screen controls, from the rebindable actions'
/// defaults; the player's own bindings go on top (<see cref="ActionBindings.Apply"/>). It leaves alone
/// the keys the game reads itself (Q, 1–8, Space, C, V, R, P, Escape). Start and Enter both pause and
/// resume, Select and O both open and close the settings: a control under an open panel cannot be
/// pressed, so the one key reaches whichever of the pair is on top.
/// </summary>
internal static class HudBindings
{
    public static List<ControlBinding> Create()
    {
        var table = new List<ControlBinding>();
        foreach (var action in PlayerActions.All)
            foreach (var control in action.Controls)
                table.Add(Row(action, control));
        var attack = table.Find(b => b.Control == "Attack Btn")!;
        // The left face button attacks too, for pads whose triggers are awkward; the locked mouse swings.
        attack.GamepadButtons = [GamepadButton.RightTrigger, GamepadButton.West];
        attack.LockedMouseButton = PointerButton.Left;
        return table;
    }

    private static ControlBinding Row(PlayerAction action, string control) => new()
    {
        Control = control,
        Keys = [action.DefaultKey],
        GamepadButtons = action.DefaultButton is { } button ? [button] : [],
    };
}
