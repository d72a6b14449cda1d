namespace Shatterhouse.Game.Shared;

/// <summary>
/// How long a landed blow holds the whole game still, in real seconds: long enough to feel the contact,
/// short enough not to read as a stall. A break or a kill holds longest.
/// </summary>
public static class HitStop
{
    /// <summary>A blow that breaks what it strikes or kills whom it strikes.</summary>
    public const float Heavy = 0.065f;

    /// <summary>A blow that something or someone survives.</summary>
    public const float Light = 0.03f;
}
