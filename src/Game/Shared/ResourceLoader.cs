namespace Shatterhouse.Game.Shared;

/// <summary>Typed loads from the resource store of a runtime.</summary>
public static class ResourceLoader
{
    /// <summary>The object template at a resource path, or null.</summary>
    public static Template? GetTemplate(Runtime runtime, string path) => runtime.Resources.GetTemplate(path);

    /// <summary>The animator controller asset at a resource path, or null.</summary>
    public static AnimatorAsset? GetAnimator(Runtime runtime, string path) => runtime.Resources.Load<AnimatorAsset>(path);
}
