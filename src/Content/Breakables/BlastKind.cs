namespace Shatterhouse.Content;

/// <summary>
/// How a breakable goes off when it breaks: the reach of its blow, the blow's strength, the push it
/// gives loose pieces and bodies, the effect template it throws and the sound it makes.
/// </summary>
public sealed record BlastKind(float Radius, float Damage, float Force, string Effect, string Sound);
