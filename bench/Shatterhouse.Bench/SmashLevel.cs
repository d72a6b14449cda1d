using System.Numerics;
using Shatterhouse.Content;
using Shatterhouse.Content.Art;
using Shatterhouse.Engine;
using Shatterhouse.Game.Frontend;
using Shatterhouse.Game.Play;
using Shatterhouse.Game.Population;
using Shatterhouse.Game.Progress;

namespace Shatterhouse.Bench;

/// <summary>
/// The benchmark's level: a walled floor, the level manager with a spawn point, the touch controls,
/// the managers and the rewards HUD as the real levels have them, and a grid of breakables of every kind.
/// </summary>
internal static class SmashLevel
{
    public static void Build(Runtime runtime, List<DamageableObject> into, int count)
    {
        Solid(runtime, "Floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        for (var side = -1; side <= 1; side += 2)
        {
            Solid(runtime, "Wall X", new Vector3(side * 20.5f, 2, 0), new Vector3(1, 5, 42));
            Solid(runtime, "Wall Z", new Vector3(0, 2, side * 20.5f), new Vector3(42, 5, 1));
        }
        var spawn = new SceneObject(runtime, "Spawn Point");
        spawn.Transform.Position = new Vector3(0, 0.05f, -14);
        var level = new SceneObject(runtime, "Level Manager").AddComponent<LevelManager>();
        level.location = "Floor_1";
        level.spawnPoint = spawn.Transform;
        var touch = new SceneObject(runtime, "Touch Controls");
        touch.AddComponent<TouchControls>();
        touch.CreateChild("Joystick").AddComponent<TouchJoystick>();
        touch.CreateChild("Interact Btn");
        Furnish(runtime, into, count);
        var managers = new SceneObject(runtime, "Managers");
        managers.AddComponent<UIManager>();
        managers.AddComponent<ScenesController>();
        managers.AddComponent<WeaponManager>();
        var canvas = new SceneObject(runtime, "HUD");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UIRect>();
        PickupsHud.Build(canvas, runtime);
        managers.AddComponent<GameController>();
    }

    // The kinds that shatter into the most pieces, so that 60 of them make about 600.
    private static readonly string[] Kinds =
    {
        PropCatalog.Bookshelf, PropCatalog.PottedPlant, PropCatalog.Sofa, PropCatalog.Vase,
        PropCatalog.FilingCabinet, PropCatalog.Desk, PropCatalog.WaterCooler,
    };

    // Ten columns of six, the kinds in turn with a 12-piece crate among them, all in front of the player.
    private static void Furnish(Runtime runtime, List<DamageableObject> into, int count)
    {
        var crate = BoxShatter.Crate("Crate", new Vector3(0.9f, 0.9f, 0.9f), Color.FromHex(0xC08A4E), 3, 2, 2, 2f, 100, 3f);
        for (var i = 0; i < count; i++)
        {
            var position = new Vector3(-13.5f + (i % 10) * 3f, 0, -6 + (i / 10) * 3f);
            var kind = i % (Kinds.Length + 1) == Kinds.Length ? crate : BreakableKinds.Get(Kinds[i % (Kinds.Length + 1)]);
            into.Add(BreakableFactory.Place(runtime, kind, position, 0, name: "Breakable " + i));
        }
    }

    private static void Solid(Runtime runtime, string name, Vector3 centre, Vector3 size)
    {
        var obj = new SceneObject(runtime, name);
        obj.Transform.Position = centre;
        obj.AddComponent(new BoxCollider { Size = size });
    }
}
