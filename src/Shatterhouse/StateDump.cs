using System.Text.Json.Nodes;

namespace Shatterhouse;

/// <summary>A JSON snapshot of the runtime: active scene, frames run, the seed, every stored setting, and what the game adds.</summary>
internal static class StateDump
{
    public static JsonObject Capture(Runtime runtime)
    {
        var state = new JsonObject
        {
            ["scene"] = runtime.Scenes.Active.Name,
            ["frame"] = runtime.Time.FrameCount,
            ["seed"] = runtime.Seed,
            ["objects"] = runtime.Scenes.Active.CountObjects() + runtime.Scenes.PersistentScene.CountObjects(),
            ["settings"] = runtime.Settings.ToFlatJson(),
        };
        foreach (var report in runtime.StateReporters) report(state);
        return state;
    }
}
