using Shatterhouse.Engine.Tests.Core;

namespace Shatterhouse.Engine.Tests.Physics;

/// <summary>Small building blocks for physics test scenes.</summary>
internal static class PhysicsScenes
{
    /// <summary>A static floor box whose top face is at y = 0.</summary>
    public static BoxCollider Floor(Scene scene, float size = 40f)
    {
        var floor = scene.Create("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        var box = floor.AddComponent<BoxCollider>();
        box.Size = new Vector3(size, 1f, size);
        return box;
    }

    /// <summary>A static box of the given size centred at a point.</summary>
    public static BoxCollider Block(Scene scene, string name, Vector3 centre, Vector3 size, int layer = 0)
    {
        var obj = scene.Create(name);
        obj.Layer = layer;
        obj.Transform.Position = centre;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>A falling box with a rigid body.</summary>
    public static RigidBody Crate(Scene scene, string name, Vector3 position, float size = 0.5f, float mass = 1f)
    {
        var obj = scene.Create(name);
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider>().Size = new Vector3(size);
        var body = obj.AddComponent<RigidBody>();
        body.Mass = mass;
        return body;
    }

    /// <summary>A character body standing with its feet at a point.</summary>
    public static CharacterBody Walker(Scene scene, Vector3 feet, int layer = LayerNames.Player)
    {
        var obj = scene.Create("Walker");
        obj.Layer = layer;
        obj.Tag = "Player";
        obj.Transform.Position = feet;
        return obj.AddComponent<CharacterBody>();
    }

    public static TestWorld Load(Action<Scene> build)
    {
        var world = new TestWorld();
        world.Load("Physics Test", build);
        return world;
    }
}
