namespace Shatterhouse.Content.People;

/// <summary>"Dust": the puff thrown off a person's clothes by a blow they survive; it clears itself away.</summary>
public static class DustTemplate
{
    public const string Path = "Dust";

    public static void Register(Runtime runtime) => runtime.Resources.RegisterTemplate(Path, Build);

    private static void Build(SceneObject root)
    {
        root.AddComponent(new ParticleEffect
        {
            Kind = ParticleKind.Dust,
            Color = Color.FromHex(0xD8D0C2, 0.8f),
            Count = 12,
            Lifetime = 0.7f,
            Speed = 1.4f,
        });
        root.AddComponent<DamageFX>();
    }
}
