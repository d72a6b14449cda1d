namespace Shatterhouse.Content;

/// <summary>
/// What the physics and navigation layer does, in one scene that logs as it goes: boxes dropped onto
/// the floor, a ragdoll let go, a character body walked into a wall at a slant, and navigation agents
/// sent round an obstacle, to a goal they cannot reach, and (stopped) to one they must ignore.
/// </summary>
public static class PhysicsDemoScene
{
    public const string Name = "Physics Demo";

    /// <summary>Where the agents sent round the obstacle are going.</summary>
    public static readonly Vector3 AgentGoal = new(0f, 0f, 12f);

    /// <summary>The face of the wall the walker meets (its side towards the walker).</summary>
    public const float WallFaceZ = 1.8f;

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        Lighting(scene);
        Block(scene, "Floor", new Vector3(0f, -0.5f, 4f), new Vector3(30f, 1f, 30f), 0xE9E4D8);
        DropBoxes(scene);
        DropRagdoll(scene);
        Walker(scene);
        Agents(scene);
        DemoCamera.Rig(scene, new Vector3(0f, 11f, -9f), 40);
    }

    private static void Lighting(Scene scene) =>
        SceneKit.Lighting(scene, new Vector3(52, 35, 0), Color.FromHex(0xFFF4E0), 0.8f,
            Color.FromHex(0x7D8AAE), Color.FromHex(0xCDE9F6), 25f, 80f);

    private static void DropBoxes(Scene scene)
    {
        uint[] colours = { 0xD99A4E, 0xE2533F, 0x3FC6B4, 0x4FB3E8, 0xF4C95D };
        for (var i = 0; i < colours.Length; i++)
        {
            var size = 0.4f + 0.1f * i;
            var box = Block(scene, "Box " + (i + 1), new Vector3(-7f + (i % 2) * 0.3f, 1.5f + 1.2f * i, -1f + 0.15f * i), new Vector3(size), colours[i]);
            box.Transform.Rotation = MathX.FromEuler(10f * i, 25f * i, 5f * i);
            box.AddComponent<RigidBody>().Mass = size * 4f;
            box.AddComponent<PhysicsDemoBox>();
        }
    }

    private static void DropRagdoll(Scene scene)
    {
        var ragdoll = PhysicsDemoRagdoll.Build(scene, "Ragdoll", new Vector3(-7f, 1.5f, 6f));
        ragdoll.AddComponent<PhysicsDemoRagdollDrop>();
    }

    // A walker aimed at the wall at a slant: it should slide along the wall's face towards +X.
    private static void Walker(Scene scene)
    {
        Block(scene, "Wall", new Vector3(4f, 1f, WallFaceZ + 0.2f), new Vector3(8f, 2f, 0.4f), 0xA8DADC);
        var walker = scene.Create("Walker");
        walker.Layer = LayerNames.Player;
        walker.Transform.Position = new Vector3(1f, 0f, -1f);
        walker.AddComponent<CharacterBody>();
        walker.AddComponent<MeshRenderer>().Mesh = new MeshBuilder()
            .Capsule(new Vector3(0f, 0.9f, 0f), 0.4f, 1.8f, Color.FromHex(0xFFD23F)).Build("demo_walker");
        walker.AddComponent<PhysicsDemoWalker>();
    }

    private static void Agents(Scene scene)
    {
        Block(scene, "Obstacle", new Vector3(0f, 0.75f, 9f), new Vector3(6f, 1.5f, 0.6f), 0xF7B2AD);
        Block(scene, "Table", new Vector3(2.5f, 0.4f, 10.5f), new Vector3(1.6f, 0.8f, 1f), 0xC98B5E);
        Block(scene, "Plinth", new Vector3(7f, 1.5f, 11f), new Vector3(2f, 3f, 2f), 0x9B8CE0);
        for (var i = 0; i < 3; i++)
            Agent(scene, "Agent " + (i + 1), new Vector3(-1.5f + 1.5f * i, 0f, 6.5f), AgentGoal, PhysicsDemoAgent.Errand.Goal);
        Agent(scene, "Climber", new Vector3(4.5f, 0f, 6.5f), new Vector3(7.2f, 3f, 11f), PhysicsDemoAgent.Errand.Unreachable);
        Agent(scene, "Sentry", new Vector3(-4f, 0f, 6.5f), AgentGoal, PhysicsDemoAgent.Errand.Stopped);
    }

    private static void Agent(Scene scene, string name, Vector3 feet, Vector3 goal, PhysicsDemoAgent.Errand errand)
    {
        var obj = scene.Create(name);
        obj.Transform.Position = feet;
        var agent = obj.AddComponent<NavigationAgent>();
        agent.Speed = 2f;
        agent.AngularSpeed = 360f;
        agent.Radius = 0.35f;
        obj.AddComponent<MeshRenderer>().Mesh = new MeshBuilder()
            .Capsule(new Vector3(0f, 0.85f, 0f), 0.3f, 1.7f, Color.FromHex(errand == PhysicsDemoAgent.Errand.Stopped ? 0x888888u : 0x6C5CE7u))
            .Box(new Vector3(0f, 1.45f, 0.28f), new Vector3(0.3f, 0.12f, 0.1f), Color.FromHex(0x222222))
            .Build("demo_agent");
        var demo = obj.AddComponent<PhysicsDemoAgent>();
        demo.goal = goal;
        demo.errand = errand;
    }

    private static SceneObject Block(Scene scene, string name, Vector3 centre, Vector3 size, uint colour)
    {
        var obj = scene.Create(name);
        obj.Transform.Position = centre;
        obj.AddComponent<BoxCollider>().Size = size;
        obj.AddComponent<MeshRenderer>().Mesh = new MeshBuilder().Box(Vector3.Zero, size, Color.FromHex(colour)).Build("demo_" + name);
        return obj;
    }
}
