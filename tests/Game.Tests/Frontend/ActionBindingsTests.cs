/*
 * Checks how the player's key and gamepad bindings are changed, stored and reset, and what reaches
 * the controls of a running level. The first three tests need only a settings store, so they build
 * a world without content and pass its store to the static ActionBindings methods. The last two go
 * through Level 1: one plants a bad stored value and reads the bindings the level ends up with,
 * the other rebinds Attack by scripted taps and watches the weapon.
 */
namespace Shatterhouse.Game.Tests.Frontend;

public sealed class ActionBindingsTests
{
    [Fact]
    public void BindingAKeyOrButtonAnotherActionHolds_SwapsThem()
    {
        using var world = new GameWorld(content: false);
        var store = world.Settings;

        // Attack starts on F and Use on E, so giving E to Attack must hand F to Use. The buttons
        // trade in the same way: Weapon takes Start and Pause gets North.
        Assert.True(ActionBindings.BindKey(store, PlayerActions.Attack, Key.E));
        Assert.True(ActionBindings.BindButton(store, PlayerActions.Weapon, GamepadButton.Start));

        Assert.Equal(Key.E, ActionBindings.KeyOf(store, PlayerActions.Attack));
        Assert.Equal(Key.F, ActionBindings.KeyOf(store, PlayerActions.Use));
        Assert.Equal(GamepadButton.Start, ActionBindings.ButtonOf(store, PlayerActions.Weapon));
        Assert.Equal(GamepadButton.North, ActionBindings.ButtonOf(store, PlayerActions.Pause));
        Assert.Equal((int)Key.E, store.GetInt("Bind Attack"));
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Space)]
    [InlineData(Key.Alpha3)]
    public void AKeyTheGameReadsItself_IsRefused(Key key)
    {
        using var world = new GameWorld(content: false);
        Assert.False(ActionBindings.BindKey(world.Settings, PlayerActions.Attack, key));
        // A refusal leaves no trace: the setting stays absent and is not filled with the old key.
        Assert.False(world.Settings.HasKey("Bind Attack"));
    }

    [Fact]
    public void Reset_RestoresEveryDefault()
    {
        using var world = new GameWorld(content: false);
        var store = world.Settings;
        ActionBindings.BindKey(store, PlayerActions.Forward, Key.I);
        ActionBindings.BindButton(store, PlayerActions.Attack, GamepadButton.East);

        ActionBindings.Reset(store);

        foreach (var action in PlayerActions.All)
        {
            Assert.Equal(action.DefaultKey, ActionBindings.KeyOf(store, action));
            Assert.Equal(action.DefaultButton, ActionBindings.ButtonOf(store, action));
            // Going back to the default means removing the stored key, not writing the default
            // over it.
            Assert.False(store.HasKey(action.KeyName));
        }
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(9999)]
    [InlineData((int)Key.Escape)]
    public void AStoredKeyOutsideTheBindableRange_IsIgnoredWithOneLogLine(int code)
    {
        using var world = new GameWorld();
        world.Settings.SetInt("Bind Attack", code);
        world.Load("Level 1");

        var controls = world.Runtime.Scenes.FindFirst<TouchControls>()!;
        var attack = controls.Bindings.Find(b => b.Control == "Attack Btn")!;
        Assert.Equal(Key.F, attack.Keys[0]);
        // Exactly one line may name the setting, however often the binding is read during the
        // load.
        Assert.Single(world.Sink.Lines, entry => entry.Line.Contains("\"Bind Attack\""));
    }

    // The whole way a player goes: settings, Controls, the Attack row, K; the new key swings at once and the old one no longer does.
    [Fact]
    public void RebindingThroughTheControlsPage_TakesEffectAtOnce()
    {
        using var world = GameWorld.In("Level 1");
        world.Runtime.InputSource = new ScriptedInput(InputScript.Parse(
            "0.1 tap Settings Btn\n+0.3 tap Controls Btn\n+0.3 tap Bind Attack Btn\n+0.3 key press K\n+0.3 tap Controls Back Btn\n+0.3 tap Close Btn\n"));
        // The script ends at 0.1 + 5 x 0.3 = 1.6 s, which leaves 0.6 s for the last tap to take
        // effect.
        world.StepFor(2.2f);
        var weapon = world.Player.SceneObject.GetComponent<PlayerAttack>()!.currentWeapon!;
        Assert.Equal((int)Key.K, world.Settings.GetInt("Bind Attack"));

        // The old key goes first: a swing started by K would leave the weapon not ready, and F
        // could then no longer be judged.
        world.Runtime.InputSource = new ScriptedInput(InputScript.Parse("0 key press F"));
        world.Step(3);
        Assert.True(weapon.IsReady);

        world.Runtime.InputSource = new ScriptedInput(InputScript.Parse("0 key press K"));
        world.Step(3);
        Assert.False(weapon.IsReady);
    }
}
