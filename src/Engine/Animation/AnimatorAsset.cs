namespace Shatterhouse.Engine;

/// <summary>
/// What an <see cref="Animator"/> runs: a controller, or an override of one that swaps some of its
/// clips. Every asset leads back to one controller, whose layers, states and triggers it shares.
/// </summary>
public abstract class AnimatorAsset
{
    /// <summary>The controller whose states and transitions this asset uses.</summary>
    public abstract AnimatorController BaseController { get; }

    /// <summary>The clip that actually plays for a clip of the base controller.</summary>
    public abstract AnimationClip? Resolve(AnimationClip? clip);
}
