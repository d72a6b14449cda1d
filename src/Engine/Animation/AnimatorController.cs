namespace Shatterhouse.Engine;

/// <summary>
/// A shared animation state machine: layers of states with clips, and transitions on trigger
/// parameters. Many animators may run one controller; each keeps its own state and triggers.
/// Register it in the resource store by path ("Animations/NPC").
/// </summary>
public sealed class AnimatorController : AnimatorAsset
{
    private readonly List<AnimatorLayer> layers = new();
    private readonly List<string> triggers = new();
    private int[] triggerHashes = Array.Empty<int>();

    public AnimatorController(string name = "Controller") => Name = name;

    public string Name { get; }

    public IReadOnlyList<AnimatorLayer> Layers => layers;

    /// <summary>Names of the trigger parameters, in declaration order.</summary>
    public IReadOnlyList<string> Triggers => triggers;

    public override AnimatorController BaseController => this;

    public override AnimationClip? Resolve(AnimationClip? clip) => clip;

    /// <summary>Adds a layer; the first is conventionally "Base Layer".</summary>
    public AnimatorLayer AddLayer(string name = "Base Layer")
    {
        var layer = new AnimatorLayer(this, name, layers.Count);
        layers.Add(layer);
        return layer;
    }

    /// <summary>Declares a trigger parameter; transitions declare theirs themselves.</summary>
    public void DeclareTrigger(string name)
    {
        if (triggers.Contains(name)) return;
        triggers.Add(name);
        Array.Resize(ref triggerHashes, triggers.Count);
        triggerHashes[^1] = Animator.StringToHash(name);
    }

    /// <summary>Index of a trigger parameter by hash, or -1.</summary>
    public int TriggerIndex(int hash)
    {
        for (var i = 0; i < triggerHashes.Length; i++)
            if (triggerHashes[i] == hash) return i;
        return -1;
    }

    /// <summary>Every distinct clip used by the states of all layers.</summary>
    public List<AnimationClip> Clips()
    {
        var list = new List<AnimationClip>();
        foreach (var layer in layers)
            foreach (var state in layer.States)
                if (state.Clip != null && !list.Contains(state.Clip)) list.Add(state.Clip);
        return list;
    }

    public override string ToString() => Name;
}
