using System.Numerics;

namespace Shatterhouse.Engine;

/// <summary>
/// Runs the physics code once per process in a small world of its own: every collider kind, a
/// falling hull, a joint, a trigger volume, a character body walking into a wall and a ray cast.
/// The first step of the first scene (and the player's first bump into something) otherwise
/// compiles all of it in the middle of play (45–65 ms on the JIT); this way a worker pays for it
/// while the first scene builds, and no game world is advanced.
/// </summary>
internal static class PhysicsWarmup
{
    private const string SceneName = "Physics warm-up";
    private static int started;

    /// <summary>Starts the warm-up on a worker the first time it is called in the process; later calls do nothing.</summary>
    public static void Start()
    {
        if (Interlocked.Exchange(ref started, 1) != 0) return;
        Task.Run(() => Run(new Log()));
    }

    /// <summary>Runs the warm-up here and now, logging to <paramref name="log"/>; returns its runtime, for a test to look at.</summary>
    internal static Runtime Run(Log log)
    {
        var runtime = new Runtime(new RuntimeOptions { Log = log });
        CharacterBody? walker = null;
        runtime.Scenes.Register(SceneName, scene => walker = Build(scene));
        runtime.Scenes.LoadNow(SceneName);
        var physics = runtime.Physics();
        for (var i = 0; i < 8; i++)
        {
            walker!.Move(new Vector3(0.05f, -0.1f, 0.15f));
            runtime.Frame(1f / 50f);
            physics.Raycast(new Vector3(0, 3, 0), -Vector3.UnitY, out _, 10f);
        }
        return runtime;
    }

    private static CharacterBody Build(Scene scene)
    {
        var floor = scene.Create("Floor");
        floor.AddComponent(new BoxCollider { Size = new Vector3(20, 1, 20), Center = new Vector3(0, -0.5f, 0) });
        var ramp = scene.Create("Ramp");
        ramp.Transform.Position = new Vector3(4, 0, 0);
        ramp.AddComponent(new MeshCollider { Mesh = Block() });
        Body(scene, new BoxCollider { Size = Vector3.One }, new Vector3(0, 1, 0));
        Body(scene, new SphereCollider { Radius = 0.4f }, new Vector3(1.2f, 1, 0));
        var upper = Body(scene, new CapsuleCollider { Radius = 0.2f, Height = 1f }, new Vector3(-1.2f, 1.6f, 0));
        var lower = Body(scene, new MeshCollider { Mesh = Block() }, new Vector3(-1.2f, 0.6f, 0));
        lower.SceneObject.AddComponent(new CharacterJoint { ConnectedBody = upper, Anchor = new Vector3(0, 0.5f, 0), Axis = Vector3.UnitX });
        var wall = scene.Create("Wall");
        wall.Transform.Position = new Vector3(0, 1, -2f);
        wall.AddComponent(new BoxCollider { Size = new Vector3(4, 2, 0.2f) });
        var volume = scene.Create("Volume");
        volume.AddComponent(new BoxCollider { Size = new Vector3(3, 3, 3), IsTrigger = true });
        var walker = scene.Create("Walker");
        walker.Transform.Position = new Vector3(0, 0.1f, -3);
        var body = new CharacterBody { Radius = 0.3f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) };
        walker.AddComponent(body);
        return body;
    }

    private static RigidBody Body(Scene scene, Collider collider, Vector3 position)
    {
        var obj = scene.Create(collider.GetType().Name);
        obj.Transform.Position = position;
        obj.AddComponent(collider);
        var body = new RigidBody { Mass = 1f };
        obj.AddComponent(body);
        return body;
    }

    private static Mesh Block() => new MeshBuilder()
        .Box(Vector3.Zero, new Vector3(1, 0.5f, 1), Color.White)
        .Build("Warm-up block");
}
