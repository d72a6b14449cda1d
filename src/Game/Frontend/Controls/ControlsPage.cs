namespace Shatterhouse.Game.Frontend;

/// <summary>
/// The settings' Controls page: every rebindable action with its key and gamepad button. Choosing an
/// action waits for the next key or button (Escape gives up), stores it, swapping with an action
/// that held it, and puts the new table on the scene's controls at once; "Reset" restores the defaults.
/// </summary>
public sealed class ControlsPage : Component
{
    public UIText?[] keyTexts = Array.Empty<UIText?>();
    public UIText?[] buttonTexts = Array.Empty<UIText?>();
    public SettingsNavigator? navigator;
    public string waitingText = "...";

    private int choosing = -1;
    private bool listening;

    internal int Choosing => choosing;

    public void Show()
    {
        SceneObject.SetActive(true);
        Refresh();
    }

    public void Hide()
    {
        StopChoosing();
        SceneObject.SetActive(false);
    }

    /// <summary>Waits for the key or button that <paramref name="index"/>'s action gets.</summary>
    public void Choose(int index)
    {
        if (index < 0 || index >= PlayerActions.All.Length) return;
        Refresh();
        choosing = index;
        // The press that chose the action (Enter, the south button) is still down this frame.
        listening = false;
        if (index < keyTexts.Length && keyTexts[index] != null) keyTexts[index]!.Text = waitingText;
        if (navigator != null) navigator.Enabled = false;
    }

    public void ResetAll()
    {
        StopChoosing();
        ActionBindings.Reset(Runtime.Settings);
        Changed();
    }

    protected override void OnDisabled()
    {
        choosing = -1;
        if (navigator != null) navigator.Enabled = true;
    }

    protected override void OnFrame()
    {
        if (choosing < 0) return;
        if (!listening)
        {
            listening = true;
            return;
        }
        var input = Runtime.Input;
        if (input.KeyDown(Key.Escape))
        {
            StopChoosing();
            return;
        }
        var action = PlayerActions.All[choosing];
        if (TakeKey(input, action) || TakeButton(input, action))
        {
            StopChoosing();
            Changed();
        }
    }

    private bool TakeKey(InputState input, PlayerAction action)
    {
        for (var code = (int)Key.None + 1; code < (int)Key.Count; code++)
            if (input.KeyDown((Key)code) && ActionBindings.BindKey(Runtime.Settings, action, (Key)code)) return true;
        return false;
    }

    private bool TakeButton(InputState input, PlayerAction action)
    {
        if (!input.GamepadConnected) return false;
        for (var code = 0; code < (int)GamepadButton.Count; code++)
            if (input.GamepadButtonDown((GamepadButton)code) && ActionBindings.BindButton(Runtime.Settings, action, (GamepadButton)code)) return true;
        return false;
    }

    private void StopChoosing()
    {
        if (choosing < 0) return;
        choosing = -1;
        if (navigator != null) navigator.Enabled = true;
        Refresh();
    }

    private void Changed()
    {
        var controls = FindFirst<TouchControls>();
        if (controls != null) ActionBindings.Apply(Runtime.Settings, controls, Log);
        Refresh();
    }

    private void Refresh()
    {
        var store = Runtime.Settings;
        var actions = PlayerActions.All;
        for (var i = 0; i < actions.Length; i++)
        {
            if (i < keyTexts.Length && keyTexts[i] != null) keyTexts[i]!.Text = BindingNames.Of(ActionBindings.KeyOf(store, actions[i]));
            if (i < buttonTexts.Length && buttonTexts[i] != null)
                buttonTexts[i]!.Text = ActionBindings.ButtonOf(store, actions[i]) is { } button ? BindingNames.Of(button) : BindingNames.Stick;
        }
    }
}
