namespace Shatterhouse.Game.Frontend;

/// <summary>
/// The player's bindings on the settings store: one key code per action under "Bind &lt;action&gt;" and
/// its gamepad button under "Bind &lt;action&gt; Pad"; an action with nothing stored keeps its default.
/// A rebinding to a key or button another action holds swaps the two, so no press ever does two
/// things and no action is left without one.
/// </summary>
public static class ActionBindings
{
    public static Key KeyOf(SettingsStore store, PlayerAction action, Log? log = null)
    {
        if (!store.HasKey(action.KeyName)) return action.DefaultKey;
        var code = store.GetInt(action.KeyName);
        if (code > (int)Key.None && code < (int)Key.Count && !PlayerActions.IsReserved((Key)code)) return (Key)code;
        log?.Info("Stored binding \"" + action.KeyName + "\" = " + code + " is not a key the game can bind; using " + action.DefaultKey + ".");
        return action.DefaultKey;
    }

    public static GamepadButton? ButtonOf(SettingsStore store, PlayerAction action, Log? log = null)
    {
        if (action.DefaultButton == null || !store.HasKey(action.ButtonName)) return action.DefaultButton;
        var code = store.GetInt(action.ButtonName);
        if (code >= 0 && code < (int)GamepadButton.Count) return (GamepadButton)code;
        log?.Info("Stored binding \"" + action.ButtonName + "\" = " + code + " is not a gamepad button; using " + action.DefaultButton + ".");
        return action.DefaultButton;
    }

    /// <summary>Binds <paramref name="key"/> to the action; false (nothing changed) for a reserved key.</summary>
    public static bool BindKey(SettingsStore store, PlayerAction action, Key key)
    {
        if (PlayerActions.IsReserved(key)) return false;
        var old = KeyOf(store, action);
        foreach (var other in PlayerActions.All)
            if (other != action && KeyOf(store, other) == key) store.SetInt(other.KeyName, (int)old);
        store.SetInt(action.KeyName, (int)key);
        return true;
    }

    /// <summary>Binds a gamepad button to the action; false for a walking direction, which the stick does.</summary>
    public static bool BindButton(SettingsStore store, PlayerAction action, GamepadButton button)
    {
        var old = ButtonOf(store, action);
        if (old == null) return false;
        foreach (var other in PlayerActions.All)
            if (other != action && ButtonOf(store, other) == button) store.SetInt(other.ButtonName, (int)old.Value);
        store.SetInt(action.ButtonName, (int)button);
        return true;
    }

    /// <summary>Back to the defaults: every stored binding goes.</summary>
    public static void Reset(SettingsStore store)
    {
        foreach (var action in PlayerActions.All)
        {
            store.DeleteKey(action.KeyName);
            store.DeleteKey(action.ButtonName);
        }
    }

    /// <summary>Puts the stored bindings on a set of on-screen controls, so they take effect at once.</summary>
    public static void Apply(SettingsStore store, TouchControls controls, Log? log = null)
    {
        foreach (var action in PlayerActions.All)
        {
            var key = KeyOf(store, action, log);
            if (action.Walks is { } way)
            {
                controls.SetWalkKey(way, key);
                continue;
            }
            var button = ButtonOf(store, action, log);
            foreach (var binding in controls.Bindings)
                if (Array.IndexOf(action.Controls, binding.Control) >= 0) Rebind(binding, key, button);
        }
    }

    // The first key and button are the player's; any further ones are fixed extras of the table.
    private static void Rebind(ControlBinding binding, Key key, GamepadButton? button)
    {
        if (binding.Keys.Length == 0) binding.Keys = new[] { key };
        else binding.Keys[0] = key;
        if (button == null) return;
        if (binding.GamepadButtons.Length == 0) binding.GamepadButtons = new[] { button.Value };
        else binding.GamepadButtons[0] = button.Value;
    }
}
