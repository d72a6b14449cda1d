namespace Shatterhouse.Engine;

/// <summary>
/// An upright capsule moved only by <see cref="Move"/>: it collides and slides along what it meets,
/// never passes through solid geometry, climbs steps up to <see cref="StepOffset"/>, stays on the floor
/// and walks slopes up to <see cref="SlopeLimit"/>. Other bodies and trigger volumes see it as a
/// collider, so trigger events carry it as the other collider.
/// </summary>
public sealed partial class CharacterBody : RoundCollider
{
    /// <summary>Gap kept between the capsule and what it touches, so that the next move starts free.</summary>
    internal const float Skin = 0.01f;

    public CharacterBody() : base(new Vector3(0f, 0.9f, 0f), 0.4f, 1.8f) { }

    /// <summary>End-to-end height of the capsule.</summary>
    public float Height
    {
        get => LengthY;
        set => LengthY = value;
    }

    /// <summary>The tallest step climbed without a jump.</summary>
    public float StepOffset = 0.3f;

    /// <summary>The steepest slope, in degrees, that counts as floor.</summary>
    public float SlopeLimit = 45f;

    /// <summary>True when the last move ended standing on floor.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>Velocity of the last move: the distance actually covered over the step or frame it took.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Where the last move touched something.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    internal float CapsuleRadius => MathF.Max(Radius, 1e-3f);

    internal float CapsuleHalfLength => MathF.Max(Height * 0.5f - CapsuleRadius, 0f);

    internal override string Kind => "character body";

    // The capsule is not scaled: a character keeps its size whatever its object's scale.
    internal override string? Build(Vector3 scale, bool allowTriangles, List<LocalShape> into) =>
        AddRound(Radius, Height, Center, 1e-3f, into);
}
