using System.Numerics;
using Shatterhouse.Content;
using Shatterhouse.Content.People;
using Shatterhouse.Engine;
using Shatterhouse.Game.Frontend;
using Shatterhouse.Game.Play;
using Shatterhouse.Game.Population;
using Shatterhouse.Game.Progress;

namespace Shatterhouse.Bench;

/// <summary>
/// The people benchmark's level: a walled floor with rows of desk-sized blocks to walk round, eight
/// looping ways through them, the managers and HUD as the real levels have them, and (or not) five
/// people on each way.
/// </summary>
internal static class PeopleLevel
{
    public const int Ways = 8;
    public const int PerWay = 5;

    public static void Build(Runtime runtime, bool withPeople, List<EntityAI> into)
    {
        Solid(runtime, "Floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        for (var side = -1; side <= 1; side += 2)
        {
            Solid(runtime, "Wall X", new Vector3(side * 20.5f, 2, 0), new Vector3(1, 5, 42));
            Solid(runtime, "Wall Z", new Vector3(0, 2, side * 20.5f), new Vector3(42, 5, 1));
        }
        // Desks in a grid; the ways run round them, so paths turn corners.
        for (var x = -4; x <= 3; x++)
            for (var z = -4; z <= 3; z++)
                Solid(runtime, "Desk", new Vector3(x * 5f + 2.5f, 0.375f, z * 5f + 2.5f), new Vector3(1.6f, 0.75f, 0.8f));
        var spawn = new SceneObject(runtime, "Spawn Point");
        spawn.Transform.Position = new Vector3(0, 0.05f, -18);
        var level = new SceneObject(runtime, "Level Manager").AddComponent<LevelManager>();
        level.location = "Floor_1";
        level.spawnPoint = spawn.Transform;
        var touch = new SceneObject(runtime, "Touch Controls");
        touch.AddComponent<TouchControls>();
        touch.CreateChild("Joystick").AddComponent<TouchJoystick>();
        touch.CreateChild("Interact Btn");
        Populate(runtime, withPeople, into);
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

    // Each way is a loop of four corners round a desk, walked briskly so that arrivals (and so
    // new paths) come every couple of seconds.
    private static void Populate(Runtime runtime, bool withPeople, List<EntityAI> into)
    {
        var looks = OfficeLooks.All;
        for (var w = 0; w < Ways; w++)
        {
            var cx = -12.5f + (w % 4) * 7.5f;
            var cz = w < 4 ? -7.5f : 7.5f;
            var way = Crowd.Way(runtime, "Way " + w,
                new Vector3(cx - 2.5f, 0, cz - 2.5f), new Vector3(cx + 2.5f, 0, cz - 2.5f),
                new Vector3(cx + 2.5f, 0, cz + 2.5f), new Vector3(cx - 2.5f, 0, cz + 2.5f));
            if (!withPeople) continue;
            for (var p = 0; p < PerWay; p++)
            {
                var start = new Vector3(cx - 2.5f + p * 1.2f, 0, cz - 2.5f);
                var look = looks[(w * PerWay + p) % looks.Count].Name;
                into.Add(Crowd.Place(runtime, look, start, 90f, EntityAI.State.Patrolling, way, 1.4f, null));
            }
        }
    }

    private static void Solid(Runtime runtime, string name, Vector3 centre, Vector3 size)
    {
        var obj = new SceneObject(runtime, name);
        obj.Transform.Position = centre;
        obj.AddComponent(new BoxCollider { Size = size });
    }
}
