/*
 * Checks that the key table of the HUD leaves alone the keys listed for movement and the game's
 * own use, and that a scripted press of F or of the right trigger starts the weapon's swing in
 * Level 1.
 */
namespace Shatterhouse.Game.Tests.Frontend;

public class HudBindingsTests
{
    [Fact]
    public void Table_LeavesMovementAndTheGamesOwnKeysAlone()
    {
        Key[] reserved =
        [
            Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right,
            Key.Q, Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4, Key.Alpha5, Key.Alpha6, Key.Alpha7, Key.Alpha8,
            Key.Space, Key.C, Key.V, Key.R, Key.P, Key.Escape,
        ];
        foreach (var binding in HudBindings.Create())
            Assert.DoesNotContain(binding.Keys, reserved.Contains);
    }

    [Theory]
    [InlineData("key press F")]
    [InlineData("gamepad press RightTrigger")]
    public void InLevel1_TheAttackBindingSwingsTheWeapon(string press)
    {
        using var world = GameWorld.In("Level 1");
        var weapon = world.Player.SceneObject.GetComponent<PlayerAttack>()!.currentWeapon!;
        // The weapon must be ready before the press, or the false at the end would say nothing
        // about the binding.
        Assert.True(weapon.IsReady);

        world.Runtime.InputSource = new ScriptedInput(InputScript.Parse("0 " + press));
        world.Step(2);
        Assert.False(weapon.IsReady); // the swing has started and its cooldown runs
    }
}
