namespace Shatterhouse.Engine;

/// <summary>
/// A controller with some clips swapped by name, for one animator: the states, transitions and
/// triggers stay those of the base, so an animator moved onto it keeps its state. An override may
/// build on another override; its replacements then apply to the clips that one plays.
/// </summary>
public sealed class AnimatorOverride : AnimatorAsset
{
    private readonly Dictionary<string, AnimationClip> replacements = new(StringComparer.Ordinal);

    /// <summary>An override of a controller that replaces nothing yet.</summary>
    public AnimatorOverride(AnimatorController baseController) : this((AnimatorAsset)baseController) { }

    /// <summary>An override of any asset, a controller or another override.</summary>
    public AnimatorOverride(AnimatorAsset baseAsset)
    {
        Base = baseAsset ?? throw new ArgumentNullException(nameof(baseAsset));
    }

    /// <summary>The asset this override builds on.</summary>
    public AnimatorAsset Base { get; }

    public override AnimatorController BaseController => Base.BaseController;

    /// <summary>Plays <paramref name="clip"/> wherever the base plays a clip named <paramref name="clipName"/>.</summary>
    public void Replace(string clipName, AnimationClip clip) => replacements[clipName] = clip;

    /// <summary>The replacement for a clip name, or null when that clip is not replaced here.</summary>
    public AnimationClip? Get(string clipName) => replacements.GetValueOrDefault(clipName);

    public override AnimationClip? Resolve(AnimationClip? clip)
    {
        var inner = Base.Resolve(clip);
        return inner != null && replacements.TryGetValue(inner.Name, out var replaced) ? replaced : inner;
    }
}
