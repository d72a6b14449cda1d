namespace Shatterhouse.Engine;

/// <summary>
/// Runs an animator controller (or an override of one) on a scene object: keeps each layer's
/// current state and time, takes transitions when their triggers are set, and writes the clips'
/// poses into the named child transforms. A disabled animator moves nothing and ignores triggers.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<AnimationClip, Transform?[]> bindings = new();
    private AnimatorAsset? asset;
    private LayerPlayback[] layers = Array.Empty<LayerPlayback>();
    private bool[] pending = Array.Empty<bool>();
    internal int systemSlot = -1;

    /// <summary>Playback rate of every layer.</summary>
    public float Speed = 1f;

    /// <summary>Advance by real time instead of scaled time, so the animator moves while the game is paused.</summary>
    public bool UnscaledTime;

    /// <summary>
    /// The controller or override to run. Moving to an asset with the same base controller keeps
    /// every layer's state, time and pending triggers; any other asset starts from the default states.
    /// </summary>
    public AnimatorAsset? Controller
    {
        get => asset;
        set
        {
            if (ReferenceEquals(asset, value)) return;
            var keep = asset != null && value != null && asset.BaseController == value.BaseController;
            asset = value;
            if (!keep)
            {
                layers = Array.Empty<LayerPlayback>();
                pending = Array.Empty<bool>();
            }
            Sync();
        }
    }

    /// <summary>Number of layers of the controller (0 without one).</summary>
    public int LayerCount => asset?.BaseController.Layers.Count ?? 0;

    /// <summary>A stable hash of a name, as used for triggers and state paths.</summary>
    public static int StringToHash(string name)
    {
        // FNV-1a over UTF-16 code units: fast, allocation-free, and the same on every run.
        var hash = 2166136261u;
        foreach (var ch in name)
        {
            hash ^= ch;
            hash *= 16777619u;
        }
        return (int)hash;
    }

    /// <summary>Sets a trigger by name; it stays pending until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name) => SetTrigger(StringToHash(name));

    /// <summary>Sets a trigger by hash.</summary>
    public void SetTrigger(int hash) => WriteTrigger(hash, true);

    /// <summary>Clears a pending trigger by name.</summary>
    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));

    /// <summary>Clears a pending trigger by hash.</summary>
    public void ResetTrigger(int hash) => WriteTrigger(hash, false);

    /// <summary>Whether a trigger is pending.</summary>
    public bool IsTriggerSet(string name)
    {
        var index = asset?.BaseController.TriggerIndex(StringToHash(name)) ?? -1;
        return index >= 0 && index < pending.Length && pending[index];
    }

    /// <summary>The state a layer is in and its normalised time; an empty value for a missing layer.</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer)
    {
        Sync();
        if ((uint)layer >= (uint)layers.Length || layers[layer].State == null) return default;
        ref var playback = ref layers[layer];
        var length = LengthOf(playback.State!);
        return new AnimatorStateInfo(playback.State!.FullPathHash, playback.State.ShortNameHash, playback.Time / length, length);
    }

    /// <summary>Whether a layer is fading from one state into another.</summary>
    public bool IsInTransition(int layer) => (uint)layer < (uint)layers.Length && layers[layer].Previous != null;

    /// <summary>Jumps a layer to a state (by short name or full path) at a normalised time, cancelling any fade.</summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f)
    {
        if (!TryPlay(StringToHash(stateName), layer, normalizedTime))
            Log.Error($"Animator on {Name}: no state \"{stateName}\" on layer {layer}.");
    }

    /// <summary>Jumps a layer to a state by its full-path or short-name hash at a normalised time.</summary>
    public void Play(int stateHash, int layer = 0, float normalizedTime = 0f)
    {
        if (!TryPlay(stateHash, layer, normalizedTime))
            Log.Error($"Animator on {Name}: no state with hash {stateHash} on layer {layer}.");
    }

    /// <summary>
    /// Advances every layer by <paramref name="deltaTime"/> seconds, takes due transitions and writes
    /// the pose. A zero step applies a change (a new asset, a trigger, a jump) at once.
    /// </summary>
    public void Update(float deltaTime)
    {
        if (asset == null || !EnabledInTree) return;
        Sync();
        var controllerLayers = asset.BaseController.Layers;
        for (var i = 0; i < layers.Length; i++)
        {
            ref var playback = ref layers[i];
            Advance(ref playback, deltaTime * Speed);
            TakeTransition(ref playback, controllerLayers[i]);
        }
        for (var i = 0; i < layers.Length; i++) ApplyLayer(ref layers[i], controllerLayers[i]);
    }

    /// <summary>Forgets the child transforms found for each clip, after the hierarchy changed.</summary>
    public void Rebind() => bindings.Clear();

    protected override void OnEnabled() => Runtime.System<AnimationSystem>().Add(this);

    protected override void OnDisabled() => Runtime.FindSystem<AnimationSystem>()?.Remove(this);

    private void WriteTrigger(int hash, bool value)
    {
        if (asset == null || !EnabledInTree) return;
        Sync();
        var index = asset.BaseController.TriggerIndex(hash);
        if (index >= 0) pending[index] = value;
    }

    private bool TryPlay(int hash, int layer, float normalizedTime)
    {
        Sync();
        if (asset == null || (uint)layer >= (uint)layers.Length) return false;
        var state = asset.BaseController.Layers[layer].FindState(hash);
        if (state == null) return false;
        Enter(ref layers[layer], state, 0f);
        layers[layer].Time = normalizedTime * LengthOf(state);
        return true;
    }

    // Grows the per-animator arrays to a controller that gained layers or triggers after assignment.
    private void Sync()
    {
        if (asset == null) return;
        var controller = asset.BaseController;
        if (layers.Length != controller.Layers.Count) Array.Resize(ref layers, controller.Layers.Count);
        if (pending.Length != controller.Triggers.Count) Array.Resize(ref pending, controller.Triggers.Count);
        for (var i = 0; i < layers.Length; i++)
            if (layers[i].State == null && controller.Layers[i].DefaultState != null)
                layers[i].State = controller.Layers[i].DefaultState;
    }

    private void Advance(ref LayerPlayback playback, float dt)
    {
        if (playback.State == null) return;
        playback.Time += dt * playback.State.Speed;
        if (playback.Previous == null) return;
        playback.PreviousTime += dt * playback.Previous.Speed;
        playback.BlendElapsed += dt;
        if (playback.BlendElapsed >= playback.BlendDuration) playback.Previous = null;
    }

    private void TakeTransition(ref LayerPlayback playback, AnimatorLayer layer)
    {
        var current = playback.State;
        if (current == null) return;
        // Index loops: the lists are exposed read-only, and foreach over the interface would allocate.
        var any = layer.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if ((!t.CanTransitionToSelf && t.Destination == current) || !Consume(t)) continue;
            Enter(ref playback, t.Destination, t.BlendTime);
            return;
        }
        var normalized = playback.Time / LengthOf(current);
        var own = current.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            var t = own[i];
            var due = t.Trigger == null ? normalized >= t.ExitTime : Consume(t);
            if (!due) continue;
            Enter(ref playback, t.Destination, t.BlendTime);
            return;
        }
    }

    private bool Consume(AnimatorTransition transition)
    {
        var index = asset!.BaseController.TriggerIndex(transition.TriggerHash);
        if (index < 0 || !pending[index]) return false;
        pending[index] = false;
        return true;
    }

    private static void Enter(ref LayerPlayback playback, AnimatorState state, float blendTime)
    {
        if (blendTime > 0 && playback.State != null)
        {
            playback.Previous = playback.State;
            playback.PreviousTime = playback.Time;
            playback.BlendElapsed = 0;
            playback.BlendDuration = blendTime;
        }
        else playback.Previous = null;
        playback.State = state;
        playback.Time = 0;
    }

    private float LengthOf(AnimatorState state)
    {
        var clip = asset?.Resolve(state.Clip);
        return clip != null && clip.Length > 0 ? clip.Length : 1f;
    }

    private void ApplyLayer(ref LayerPlayback playback, AnimatorLayer layer)
    {
        if (playback.State == null) return;
        var weight = layer.Index == 0 ? 1f : Math.Clamp(layer.Weight, 0f, 1f);
        if (weight <= 0) return;
        if (playback.Previous != null)
        {
            Pose(asset!.Resolve(playback.Previous.Clip), playback.PreviousTime, weight);
            weight *= playback.BlendElapsed / playback.BlendDuration;
        }
        Pose(asset!.Resolve(playback.State.Clip), playback.Time, weight);
    }

    // Writes a clip's pose, mixed with what the transforms already hold by weight (1 replaces it).
    private void Pose(AnimationClip? clip, float time, float weight)
    {
        if (clip == null) return;
        var targets = Bind(clip);
        var local = clip.LocalTime(time);
        var tracks = clip.Tracks;
        for (var i = 0; i < targets.Length; i++)
        {
            var target = targets[i];
            if (target == null) continue;
            var track = tracks[i];
            switch (track.Property)
            {
                // Outside a cross-fade the weight is 1 and the sample replaces the pose outright; a
                // crowd's every limb would otherwise pay for a slerp that returns its second argument.
                case AnimatedProperty.Position:
                    var position = track.SampleVector(local);
                    target.LocalPosition = weight >= 1f ? position : Vector3.Lerp(target.LocalPosition, position, weight);
                    break;
                case AnimatedProperty.Rotation:
                    var rotation = track.SampleRotation(local);
                    target.LocalRotation = weight >= 1f ? rotation : Quaternion.Slerp(target.LocalRotation, rotation, weight);
                    break;
                case AnimatedProperty.Scale:
                    var scale = track.SampleVector(local);
                    target.LocalScale = weight >= 1f ? scale : Vector3.Lerp(target.LocalScale, scale, weight);
                    break;
            }
        }
    }

    private Transform?[] Bind(AnimationClip clip)
    {
        if (bindings.TryGetValue(clip, out var found) && found.Length == clip.Tracks.Count) return found;
        var targets = new Transform?[clip.Tracks.Count];
        for (var i = 0; i < targets.Length; i++)
        {
            var path = clip.Tracks[i].Path;
            targets[i] = path.Length == 0 ? Transform : SceneObject.FindChild(path)?.Transform;
        }
        bindings[clip] = targets;
        return targets;
    }

    private struct LayerPlayback
    {
        public AnimatorState? State;
        public float Time;
        public AnimatorState? Previous;
        public float PreviousTime;
        public float BlendElapsed;
        public float BlendDuration;
    }
}
