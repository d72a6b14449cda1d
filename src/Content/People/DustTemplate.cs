namespace Shatterhouse.Content.People;

/// <summary>
/// "Dust": the puff thrown off a person's clothes by a blow they survive, at the point struck; it clears
/// itself away. It stays a small, thin puff, so that the person reads through it as they flinch.
/// </summary>
public static class DustTemplate
{
    public const string Path = "Dust";

    public static void Register(Runtime runtime) => runtime.Resources.RegisterTemplate(Path, Build);

    private static void Build(SceneObject root)
    {
        root.AddComponent(new ParticleEffect
        {
            Kind = ParticleKind.Dust,
            Color = Color.FromHex(0xD8D0C2, 0.6f),
            Count = 6,
            Lifetime = 0.45f,
            Speed = 0.9f,
            Scale = 0.35f,
        });
        root.AddComponent<DamageFX>();
    }
}
