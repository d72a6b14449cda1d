/*
 * Replays two input scripts in a fresh world and checks what the play leaves behind: chains and
 * smashes for one, the stored attack key and a score for the other. Play takes the scene from the
 * test but the length from the script's header. The caller owns the returned world and disposes
 * it.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Shatterhouse.Game.Tests.Progress;

// The chain and rebinding scripts, played as their "# Run:" lines play them, end as their comments say.
public sealed class RampageScriptTests
{
    private static GameWorld Play(string script, string scene)
    {
        var text = File.ReadAllText(ScriptFiles.Find(script));
        // A script without a matching header leaves the group empty, so int.Parse throws before a
        // world is built.
        var frames = int.Parse(Regex.Match(text, @"^# Run:.*--frames (\d+)", RegexOptions.Multiline).Groups[1].Value, CultureInfo.InvariantCulture);
        var world = new GameWorld();
        world.Runtime.InputSource = new ScriptedInput(InputScript.Parse(text));
        world.Load(scene);
        // The load stands for the first frame, so --frames 600 means 599 steps.
        world.Step(frames - 1);
        return world;
    }

    [Fact]
    public void ChainScript_BreaksAnExtinguisherWhoseBlastSetsOffAChain()
    {
        using var world = Play("level2-chain.txt", "Level 2");
        var stats = ScoreManager.Of(world.Runtime)!.GetComponent<RampageRecord>()!.Stats;
        Assert.True(stats.Chains >= 1, $"chains {stats.Chains}, smashed {stats.Smashed}");
        Assert.True(stats.Smashed >= 3);
        Assert.Empty(world.Sink.Errors);
    }

    [Fact]
    public void RebindScript_BindsAttackToK_AndBreaksWithKAlone()
    {
        using var world = Play("rebind.txt", "Level 1");
        Assert.Equal((int)Key.K, world.Settings.GetInt(PlayerActions.Attack.KeyName));
        Assert.True(ScoreManager.Of(world.Runtime)!.score > 0);
        Assert.Empty(world.Sink.Errors);
    }
}
