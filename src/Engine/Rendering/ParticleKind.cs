namespace Shatterhouse.Engine;

/// <summary>The looks a particle effect can take.</summary>
public enum ParticleKind
{
    /// <summary>A fast burst of bright streaks that fall under gravity.</summary>
    Sparks,
    /// <summary>A slow puff of soft grey blobs that grow and fade.</summary>
    Dust,
    /// <summary>A rising swirl of coloured flakes with a flash.</summary>
    Death,
    /// <summary>A soft shimmer around the object, usually looping.</summary>
    Glow,
}
