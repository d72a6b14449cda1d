namespace Shatterhouse.Content.Templates;

/// <summary>
/// The animator controller of anything driven by the triggers "Open" and "Close" (doors, lift doors):
/// a still shut pose to start in, so nothing swings at scene start, and a motion each way between the
/// shut pose (0) and the open one (1), either of which the other trigger interrupts.
/// </summary>
internal static class OpenShutController
{
    /// <summary>The controller registered at <paramref name="path"/>, built once from a clip maker given a name and the poses to move between.</summary>
    public static AnimatorController Get(Runtime runtime, string path, Func<string, float, float, AnimationClip> clip)
    {
        var existing = runtime.Resources.Load<AnimatorController>(path);
        if (existing != null) return existing;
        var controller = new AnimatorController(path);
        var layer = controller.AddLayer();
        var shut = layer.AddState("Shut", clip("Shut", 0, 0));
        var opening = layer.AddState("Opening", clip("Opening", 0, 1));
        var closing = layer.AddState("Closing", clip("Closing", 1, 0));
        layer.DefaultState = shut;
        shut.AddTransition(opening, "Open");
        opening.AddTransition(closing, "Close", 0.1f);
        closing.AddTransition(opening, "Open", 0.1f);
        runtime.Resources.Register(path, controller);
        return controller;
    }
}
