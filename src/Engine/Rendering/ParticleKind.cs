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
    /// <summary>Hard-edged splinters and flakes that tumble and fall under gravity.</summary>
    Chips,
    /// <summary>Bright shards that tumble, fall and flash as they turn.</summary>
    Glints,
    /// <summary>Light sheets that drift down slowly, swaying and turning over.</summary>
    Sheets,
}
