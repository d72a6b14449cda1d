namespace Shatterhouse.Game.Tests.Breakables;

/// <summary>A damage receiver that only writes down the blows it gets.</summary>
internal sealed class DamageRecorder : Component, IDamagable
{
    public List<(float Damage, Vector3 Pos)> Blows { get; } = new();

    public void TakeDamage(float damage, Vector3 pos) => Blows.Add((damage, pos));

    public void SetScore(int score) { }
}
