namespace Shatterhouse.Engine;

// Keys, gamepad buttons and the locked mouse press the named on-screen controls through the UI
// system's own dispatch, so the game's buttons cannot tell them from a finger.
public sealed partial class TouchInput
{
    private void PressBoundControls(TouchControls controls, InputState input)
    {
        var ui = runtime.FindSystem<UISystem>();
        if (ui == null) return;
        var bindings = controls.Bindings;
        for (var i = 0; i < bindings.Count; i++)
        {
            var binding = bindings[i];
            if (binding.Pressed == null && binding.WentDown(input)) Press(binding, ui);
            // Checked after the press, so that a key tapped within one frame still goes down and up.
            if (binding.Pressed != null && !binding.IsHeld(input)) Release(binding, ui);
        }
    }

    private static void Press(ControlBinding binding, UISystem ui)
    {
        var target = ui.FindPressable(binding.Control, out var at);
        if (target == null) return;
        binding.Pressed = target;
        binding.PressedAt = at;
        ui.PressDown(target, at);
    }

    // As with a finger, the click comes only if the control can still be pressed where it was.
    private static void Release(ControlBinding binding, UISystem ui)
    {
        var target = binding.Pressed!;
        binding.Pressed = null;
        if (!target.IsAlive) return;
        var click = ui.FindPressable(binding.Control, out _) == target;
        ui.PressUp(target, binding.PressedAt, click);
    }

    /// <summary>Lets go of every control the bindings of a root hold, without a click (the root went away).</summary>
    internal void ReleaseBindings(TouchControls controls)
    {
        var ui = runtime.FindSystem<UISystem>();
        foreach (var binding in controls.Bindings)
        {
            var target = binding.Pressed;
            binding.Pressed = null;
            if (target != null && target.IsAlive && ui != null) ui.PressUp(target, binding.PressedAt, click: false);
        }
    }
}
