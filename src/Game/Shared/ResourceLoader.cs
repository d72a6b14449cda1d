using Shatterhouse.Engine;

namespace Shatterhouse.Game.Shared;

/// <summary>Typed loads from the resource store of the running engine.</summary>
public static class ResourceLoader
{
    /// <summary>The object template at a resource path, or null.</summary>
    public static Template? GetTemplate(string path) => Runtime.OfThisThread.Resources.GetTemplate(path);

    /// <summary>The animator controller asset at a resource path, or null.</summary>
    public static AnimatorAsset? GetAnimator(string path) => Runtime.OfThisThread.Resources.Load<AnimatorAsset>(path);
}
