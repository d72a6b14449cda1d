/*
 * Swings at one damageable target and prints, for each of the first five frames, the blade's state
 * and bounds beside the target's bounds, the physics trigger count and the player's position. The
 * world's collected log lines follow at the end, so they cover the load as well as the swing.
 */
using Shatterhouse.Engine;
using Shatterhouse.Game.Tests.Breakables;
namespace Shatterhouse.Game.Tests.Weapons;
public sealed class ScratchTests
{
    [Fact]
    public void Dump()
    {
        using var world = new SmashWorld();
        SceneObject? target = null;
        world.Load(r => target = SmashWorld.Target(r, "Hitable", damagable: true));
        world.Attack.Attack();
        var blade = world.Weapon.weaponCollider!;
        for (var i = 0; i < 5; i++)
        {
            world.Step();
            var c = blade.GetComponent<BoxCollider>()!;
            Console.WriteLine($"blade active {blade.SceneObject.ActiveInHierarchy} pos {blade.Transform.Position} bounds {c.WorldBounds} enabled {c.IsActiveAndEnabled} triggers {world.Runtime.Physics().TriggerCount} target {target!.GetComponent<BoxCollider>()!.WorldBounds} player {world.Controller.PlayerController!.Transform.Position}");
        }
        foreach (var l in world.Sink.Lines) Console.WriteLine(l);
    }
}
