namespace Shatterhouse.Engine;

/// <summary>
/// The rendered parts of a jointed figure taken as one body: every enabled mesh renderer on its object
/// and its active descendants. It stands where a skinned mesh would, so code that sizes things from a
/// figure's drawn extent (a hit capsule's height) reads <see cref="WorldBounds"/>.
/// </summary>
public sealed class FigureRenderer : Component
{
    private readonly List<MeshRenderer> parts = new(16);

    /// <summary>World box around the figure's drawn parts as they stand now; a point at the object without any.</summary>
    public Bounds WorldBounds
    {
        get
        {
            parts.Clear();
            SceneObject.FindAllInDescendants(parts);
            Bounds? total = null;
            foreach (var part in parts)
            {
                if (!part.EnabledInTree || part.Mesh == null) continue;
                var b = part.WorldBounds;
                total = total is { } t ? t.Encapsulate(b) : b;
            }
            parts.Clear();
            return total ?? new Bounds(Transform.Position, default);
        }
    }
}
