/*
 * Swings in a loaded level for 40 frames and prints the blade's bounds, the player's position and
 * whether the blade is active on frames 0, 5 and so on to 35, for a person to read.
 */
using Shatterhouse.Engine;
using Shatterhouse.Game.Play;
namespace Shatterhouse.Game.Tests.Weapons;
public sealed class ProbeTmp
{
    [Fact]
    public void Blade()
    {
        using var world = new GameWorld();
        world.Load("Level 1");
        var attack = GameController.Instance!.PlayerAttack!;
        attack.Attack();
        var blade = attack.currentWeapon!.weaponCollider!;
        for (var i = 0; i < 40; i++)
        {
            world.Step();
            if (i % 5 == 0) Console.WriteLine($"PROBE {i} {blade.GetComponent<BoxCollider>()!.WorldBounds} player {world.Player.Transform.Position} active {blade.SceneObject.ActiveInHierarchy}");
        }
    }
}
