using Shatterhouse.Engine.Tests.Core;
using Shatterhouse.Engine.Tests.Physics;

namespace Shatterhouse.Engine.Tests.Navigation;

/// <summary>A floor with whatever blocks a test needs, and agents standing on it.</summary>
internal static class NavigationScenes
{
    public static NavigationAgent Agent(Scene scene, string name, Vector3 feet, float speed = 3f, float angularSpeed = 360f)
    {
        var obj = scene.Create(name);
        obj.Transform.Position = feet;
        var agent = obj.AddComponent<NavigationAgent>();
        agent.Speed = speed;
        agent.AngularSpeed = angularSpeed;
        agent.Acceleration = 10f;
        agent.Radius = 0.4f;
        return agent;
    }

    public static TestWorld Load(Action<Scene> build) => PhysicsScenes.Load(r =>
    {
        PhysicsScenes.Floor(r, size: 20f);
        build(r);
    });

    /// <summary>Steps until the agent has finished its path or the time runs out; returns the seconds taken.</summary>
    public static float WalkUntilDone(TestWorld world, NavigationAgent agent, float limit, Action? eachFrame = null)
    {
        var t = 0f;
        while (t < limit)
        {
            world.Step();
            t += TestWorld.Frame;
            eachFrame?.Invoke();
            if (!agent.HasPath) break;
        }
        return t;
    }

    public static float FlatDistance(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();
}
