namespace Shatterhouse.Content.People;

/// <summary>
/// A person's build: <see cref="Height"/> scales the whole figure, <see cref="Girth"/> widens the trunk
/// and sets the shoulders apart. Heavier builds weigh more, so their ragdolls fall heavier.
/// </summary>
public sealed record BodyType(string Name, float Height, float Girth)
{
    public static readonly BodyType Average = new("Average", 1f, 1f);
    public static readonly BodyType Slim = new("Slim", 1.02f, 0.88f);
    public static readonly BodyType Tall = new("Tall", 1.08f, 0.96f);
    public static readonly BodyType Short = new("Short", 0.92f, 1.04f);
    public static readonly BodyType Broad = new("Broad", 1.03f, 1.18f);

    /// <summary>Mass factor of the ragdoll: volume grows with height and with girth squared.</summary>
    public float MassScale => Height * Girth * Girth;
}
