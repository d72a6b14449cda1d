using Shatterhouse.Game.Frontend;
using Shatterhouse.Game.Play;
using Shatterhouse.Game.Progress;

namespace Shatterhouse.Bench;

/// <summary>The parts every benchmark level shares: a walled 40 m floor, the level's set-up and the managers and HUD of the real levels.</summary>
internal static class BenchLevelKit
{
    public static void WalledFloor(Scene scene)
    {
        Solid(scene, "Floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        for (var side = -1; side <= 1; side += 2)
        {
            Solid(scene, "Wall X", new Vector3(side * 20.5f, 2, 0), new Vector3(1, 5, 42));
            Solid(scene, "Wall Z", new Vector3(0, 2, side * 20.5f), new Vector3(42, 5, 1));
        }
        // What crosses the walls' outer faces or drops a metre under the floor counts as lost.
        var watch = scene.Create("Loose Bodies").AddComponent<Game.Population.LooseBodies>();
        watch.wallsMin = new Vector2(-21f);
        watch.wallsMax = new Vector2(21f);
    }

    /// <summary>The level manager with its spawn point, and the touch controls the player is steered by.</summary>
    public static void LevelSetup(Scene scene, Vector3 spawnAt)
    {
        var spawn = scene.Create("Spawn Point");
        spawn.Transform.Position = spawnAt;
        var level = scene.Create("Level Manager").AddComponent<LevelManager>();
        level.location = "Floor_1";
        level.spawnPoint = spawn.Transform;
        var touch = scene.Create("Touch Controls");
        touch.AddComponent<TouchControls>();
        touch.CreateChild("Joystick").AddComponent<TouchJoystick>();
        touch.CreateChild("Interact Btn");
    }

    /// <summary>The scene's managers and rewards HUD; the game controller last, as it finds the others.</summary>
    public static void Managers(Scene scene)
    {
        var managers = scene.Create("Managers");
        managers.AddComponent<UIManager>();
        managers.AddComponent<ScenesController>();
        managers.AddComponent<WeaponManager>();
        var canvas = scene.Create("HUD");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UIRect>();
        PickupsHud.Build(canvas, scene.Runtime);
        managers.AddComponent<GameController>();
    }

    public static void Solid(Scene scene, string name, Vector3 centre, Vector3 size)
    {
        var obj = scene.Create(name);
        obj.Transform.Position = centre;
        obj.AddComponent(new BoxCollider { Size = size });
    }
}
