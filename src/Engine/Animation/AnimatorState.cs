namespace Shatterhouse.Engine;

/// <summary>A state of a layer: a clip played at a speed, and the transitions that leave it.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> transitions = new();

    internal AnimatorState(AnimatorLayer layer, string name, AnimationClip? clip)
    {
        Layer = layer;
        Name = name;
        Clip = clip;
        FullPath = layer.Name + "." + name;
        ShortNameHash = Animator.StringToHash(name);
        FullPathHash = Animator.StringToHash(FullPath);
    }

    /// <summary>The layer the state belongs to.</summary>
    public AnimatorLayer Layer { get; }

    /// <summary>State name, unique in its layer.</summary>
    public string Name { get; }

    /// <summary>Layer name, a dot, and the state name ("Base Layer.Idle").</summary>
    public string FullPath { get; }

    /// <summary>Hash of <see cref="Name"/>.</summary>
    public int ShortNameHash { get; }

    /// <summary>Hash of <see cref="FullPath"/>.</summary>
    public int FullPathHash { get; }

    /// <summary>The clip played in this state; null holds the pose.</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>Playback rate of the clip.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Transitions out of this state, checked in the order they were added.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>Adds a transition taken when a trigger is set.</summary>
    public AnimatorTransition AddTransition(AnimatorState destination, string trigger, float blendTime = 0f)
    {
        var transition = new AnimatorTransition(Layer.Own(destination), trigger, blendTime);
        transitions.Add(transition);
        Layer.Controller.DeclareTrigger(trigger);
        return transition;
    }

    /// <summary>Adds a transition taken when this state's normalised time reaches <paramref name="exitTime"/>.</summary>
    public AnimatorTransition AddExitTransition(AnimatorState destination, float exitTime = 1f, float blendTime = 0f)
    {
        var transition = new AnimatorTransition(Layer.Own(destination), null, blendTime) { ExitTime = exitTime };
        transitions.Add(transition);
        return transition;
    }

    public override string ToString() => FullPath;
}
