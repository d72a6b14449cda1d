namespace Shatterhouse.Engine;

/// <summary>
/// A layer of a controller: its own state machine. Layers are applied in order, and a later layer
/// overrides the properties its clips animate, mixed by <see cref="Weight"/>.
/// </summary>
public sealed class AnimatorLayer
{
    private readonly List<AnimatorState> states = new();
    private readonly List<AnimatorTransition> anyState = new();

    internal AnimatorLayer(AnimatorController controller, string name, int index)
    {
        Controller = controller;
        Name = name;
        Index = index;
    }

    public AnimatorController Controller { get; }

    /// <summary>Layer name, the first part of its states' full paths.</summary>
    public string Name { get; }

    /// <summary>Position of the layer in its controller.</summary>
    public int Index { get; }

    /// <summary>How much the layer's pose replaces the pose of the layers before it (0 to 1).</summary>
    public float Weight { get; set; } = 1f;

    /// <summary>The state entered when the animator starts; the first state added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Transitions that may fire whatever the current state; checked before the state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyState;

    /// <summary>Adds a state; the first one becomes the default.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        if (FindState(name) != null) throw new ArgumentException($"Layer \"{Name}\" already has a state \"{name}\".", nameof(name));
        var state = new AnimatorState(this, name, clip);
        states.Add(state);
        DefaultState ??= state;
        return state;
    }

    /// <summary>Adds a transition from any state, taken when a trigger is set.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState destination, string trigger, float blendTime = 0f)
    {
        var transition = new AnimatorTransition(Own(destination), trigger, blendTime);
        anyState.Add(transition);
        Controller.DeclareTrigger(trigger);
        return transition;
    }

    /// <summary>The state with a name, or null.</summary>
    public AnimatorState? FindState(string name)
    {
        foreach (var s in states)
            if (s.Name == name) return s;
        return null;
    }

    /// <summary>The state whose short-name or full-path hash matches, or null.</summary>
    public AnimatorState? FindState(int hash)
    {
        foreach (var s in states)
            if (s.FullPathHash == hash || s.ShortNameHash == hash) return s;
        return null;
    }

    internal AnimatorState Own(AnimatorState state) =>
        state.Layer == this ? state : throw new ArgumentException($"State {state.FullPath} is not in layer \"{Name}\".");

    public override string ToString() => Name;
}
