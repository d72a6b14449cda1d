namespace Shatterhouse.Engine;

/// <summary>
/// The rendered parts of a jointed figure taken as one body: every enabled mesh renderer on its object
/// and its active descendants. It stands where a skinned mesh would, so code that sizes things from a
/// figure's drawn extent (a hit capsule's height) reads <see cref="WorldBounds"/>.
/// </summary>
public sealed class FigureRenderer : Component
{
    /// <summary>World box around the figure's drawn parts as they stand now; a point at the object without any.</summary>
    public Bounds WorldBounds => Runtime.System<RenderWorld>().BoundsOf(SceneObject) ?? new Bounds(Transform.Position, default);
}
