using System.Text.Json.Nodes;

namespace Shatterhouse.Game.Progress;

/// <summary>Adds the player's position and the scene's score, coins, rage and stars to the state dump.</summary>
public static class ProgressStateReport
{
    public static void Write(Runtime runtime, JsonObject state)
    {
        var controller = GameController.Of(runtime);
        var player = Component.Live(controller) ? controller.PlayerController : null;
        state["player"] = Component.Live(player) ? Vector(player.Transform.Position) : null;
        var score = ScoreManager.Of(runtime);
        if (!Component.Live(score))
        {
            state["level"] = null;
            return;
        }
        state["level"] = new JsonObject
        {
            ["score"] = score!.score,
            ["coins"] = score.CurrentLevelCoins,
            ["rage"] = score.rage,
            ["stars"] = score.StarsInCurrentLevel,
        };
        // Floors keep a score manager for their coins; only a level has a run to report.
        var record = score.GetComponent<RampageRecord>();
        if (record != null && Component.Live(LevelManager.Of(runtime))) state["stats"] = Stats(record.Stats);
    }

    private static JsonObject Stats(in RampageStats stats) => new()
    {
        ["smashed"] = stats.Smashed,
        ["knockedDown"] = stats.KnockedDown,
        ["bestCombo"] = stats.BestCombo,
        ["chains"] = stats.Chains,
        ["seconds"] = MathF.Round(stats.Seconds, 2),
    };

    private static JsonObject Vector(System.Numerics.Vector3 v) => new()
    {
        ["x"] = MathF.Round(v.X, 3),
        ["y"] = MathF.Round(v.Y, 3),
        ["z"] = MathF.Round(v.Z, 3),
    };
}
