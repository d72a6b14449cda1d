using System.Collections.Concurrent;

namespace Shatterhouse.Content.People;

/// <summary>
/// A person as the levels place them: navigation agent, hit capsule, animator and the four behaviour
/// components on the object, the jointed figure and the death effect below it. The animation and the
/// motor come before the behaviour, so their set-up is done when it enters its first state.
/// </summary>
public static class PersonTemplate
{
    public const float AgentRadius = 0.3f;
    public const float CapsuleRadius = 0.28f;
    public const string DeathEffectName = "Death FX";

    /// <summary>
    /// The living person's layer. Its hit capsule is moved to the agent every step; on the "Pieces"
    /// layer's matrix row it would shove the corpses and debris it walks through and keep them awake.
    /// </summary>
    public const int PeopleLayer = 11;

    // Meshes are plain data: every runtime (tests run several at once) shares one set per look.
    private static readonly ConcurrentDictionary<string, Lazy<Dictionary<string, Mesh>>> meshes = new();

    public static void Register(Runtime runtime)
    {
        runtime.Layers.SetName(PeopleLayer, "People");
        runtime.Physics().SetLayerCollision(PeopleLayer, LayerNames.Pieces, false);
        foreach (var look in OfficeLooks.All)
            runtime.Resources.RegisterTemplate(OfficeLooks.TemplatePath(look), root => Build(root, look));
    }

    public static void Build(SceneObject root, OfficeLook look)
    {
        root.Layer = PeopleLayer;
        root.AddComponent(new NavigationAgent { Radius = AgentRadius, Speed = 0f, Acceleration = 4f, AngularSpeed = 900f });
        root.AddComponent(new CapsuleCollider { Radius = CapsuleRadius, Height = 1.8f, Center = new Vector3(0, 1, 0) });
        root.AddComponent<Animator>();
        root.AddComponent<FigureRenderer>();
        PersonFigure.Build(root, look, MeshesOf(look));
        var fx = root.CreateChild(DeathEffectName, new Vector3(0, 1f, 0));
        // The fatal blow's flash: a brief burst of bright sparks at the point struck, small enough that
        // the figure reads through it as it falls.
        fx.AddComponent(new ParticleEffect
        {
            Kind = ParticleKind.Sparks,
            Color = Color.FromHex(0xFFC93C),
            AltColor = Color.FromHex(0xFFE89A),
            Count = 8,
            Lifetime = 0.25f,
            Speed = 2f,
            Scale = 0.6f,
            PlayOnAwake = false,
        });
        root.AddComponent<EntityAnimatorController>();
        root.AddComponent<EntityMotor>();
        root.AddComponent<EntityDamageController>();
        root.AddComponent<EntityAI>();
    }

    private static Dictionary<string, Mesh> MeshesOf(OfficeLook look) =>
        meshes.GetOrAdd(look.Name, _ => new Lazy<Dictionary<string, Mesh>>(() => PersonFigure.Meshes(look))).Value;
}
