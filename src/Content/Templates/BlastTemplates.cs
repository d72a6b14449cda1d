/*
 * Registers three blast templates under fixed resource paths, each put together by the same Build
 * from two particle effects: the larger burst on the root object and a smaller companion on a
 * child. Register has to run before one of these paths is asked for. The figures in Register
 * decide how a blast looks; Build only arranges them.
 */
using static Shatterhouse.Content.Art.Palette;

namespace Shatterhouse.Content;

/// <summary>
/// What a breakable that goes off throws into the room: the extinguisher's white cloud, the gas
/// bottle's fireball and smoke, the cabinet's spray of arcs. Each clears itself away.
/// </summary>
public static class BlastTemplates
{
    public const string ExtinguisherCloud = "Blasts/Extinguisher Cloud";
    public const string GasFireball = "Blasts/Gas Fireball";
    public const string ShortSparks = "Blasts/Short Sparks";

    public static void Register(Runtime runtime)
    {
        var resources = runtime.Resources;
        // The effects are created inside each lambda, so a run of Build gets fresh components;
        // lifted out, one ParticleEffect would be attached to several objects.
        resources.RegisterTemplate(ExtinguisherCloud, root => Build(root,
            new ParticleEffect { Kind = ParticleKind.Dust, Color = Color.FromHex(0xF4F6F8, 0.9f), AltColor = White, Count = 70, Lifetime = 1.9f, Speed = 3.4f },
            new ParticleEffect { Kind = ParticleKind.Chips, Color = Color.FromHex(0xD7261E), AltColor = Steel, Count = 14, Lifetime = 1.5f, Speed = 5f }));
        resources.RegisterTemplate(GasFireball, root => Build(root,
            new ParticleEffect { Kind = ParticleKind.Sparks, Color = Color.FromHex(0xFFB02E), AltColor = Color.FromHex(0xFF5A1F), Count = 80, Lifetime = 0.7f, Speed = 8f },
            new ParticleEffect { Kind = ParticleKind.Dust, Color = Color.FromHex(0x3A3D44, 0.8f), AltColor = Color.FromHex(0x6B5A4A, 0.7f), Count = 40, Lifetime = 2f, Speed = 2.6f }));
        resources.RegisterTemplate(ShortSparks, root => Build(root,
            new ParticleEffect { Kind = ParticleKind.Sparks, Color = Color.FromHex(0xBFE8FF), AltColor = Color.FromHex(0xFFF4C2), Count = 70, Lifetime = 0.5f, Speed = 6f },
            new ParticleEffect { Kind = ParticleKind.Dust, Color = Color.FromHex(0x2E3138, 0.7f), AltColor = Graphite, Count = 16, Lifetime = 1.8f, Speed = 1.2f }));
    }

    /// <summary>
    /// The child takes the name of the second effect's kind: "Chips" under the extinguisher's
    /// cloud, "Dust" under the other two.
    /// </summary>
    private static void Build(SceneObject root, ParticleEffect main, ParticleEffect second)
    {
        root.AddComponent(main);
        root.CreateChild(second.Kind.ToString()).AddComponent(second);
        root.AddComponent<DamageFX>();
    }
}
