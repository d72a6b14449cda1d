namespace Shatterhouse.Game.Population;

/// <summary>A spawned effect that removes itself two seconds after it starts.</summary>
public sealed class DamageFX : Component
{
    public const float LifeTime = 2f;

    protected override void OnStart() => Destroy(SceneObject, LifeTime);
}
