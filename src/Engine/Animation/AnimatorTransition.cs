namespace Shatterhouse.Engine;

/// <summary>
/// A way out of a state (or out of any state): taken when its trigger is pending, or, without a
/// trigger, once the source state's normalised time reaches <see cref="ExitTime"/>.
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(AnimatorState destination, string? trigger, float blendTime)
    {
        Destination = destination;
        Trigger = trigger;
        TriggerHash = trigger == null ? 0 : Animator.StringToHash(trigger);
        BlendTime = blendTime;
    }

    /// <summary>The state the transition leads to.</summary>
    public AnimatorState Destination { get; }

    /// <summary>The trigger that fires it, or null for a transition on exit time.</summary>
    public string? Trigger { get; }

    /// <summary>Hash of <see cref="Trigger"/>.</summary>
    public int TriggerHash { get; }

    /// <summary>Seconds over which the old pose fades into the new one; 0 cuts at once.</summary>
    public float BlendTime { get; set; }

    /// <summary>Normalised time of the source state at which a trigger-less transition fires.</summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>For transitions from any state: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; set; }
}
