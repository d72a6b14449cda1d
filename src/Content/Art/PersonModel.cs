namespace Shatterhouse.Content.Art;

/// <summary>A person's jointed figure in a standing pose, facing +Z with the feet at the origin; parents come before their children.</summary>
public sealed record PersonModel(string Name, Outfit Outfit, int SkinTone, IReadOnlyList<BodyPart> Parts)
{
    public BodyPart Part(string name)
    {
        foreach (var part in Parts)
            if (part.Name == name) return part;
        throw new KeyNotFoundException($"No body part named '{name}'.");
    }
}
