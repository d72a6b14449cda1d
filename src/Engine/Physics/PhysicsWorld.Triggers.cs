namespace Shatterhouse.Engine;

// Trigger volumes: each step the set of (trigger, collider) overlaps is compared with the previous
// step's. New pairs enter, missing pairs leave, so a collider switched off or destroyed inside a
// volume leaves once, and one that starts inside enters on the first step.
public sealed partial class PhysicsWorld
{
    private Dictionary<long, TriggerPair> overlaps = new();
    private Dictionary<long, TriggerPair> previousOverlaps = new();
    private readonly List<TriggerPair> triggerEvents = new();

    // Leaves before entries, as a volume's contents change; within each, by trigger then collider.
    private static readonly Comparison<TriggerPair> InDispatchOrder = static (a, b) =>
        a.Entered != b.Entered ? a.Entered.CompareTo(b.Entered) : a.Key.CompareTo(b.Key);

    private void UpdateTriggers()
    {
        var current = previousOverlaps;
        current.Clear();
        for (var i = 0; i < triggers.Count; i++) CollectOverlaps(triggers[i], current);
        var previous = overlaps;
        foreach (var pair in previous)
            if (!current.ContainsKey(pair.Key)) triggerEvents.Add(pair.Value with { Entered = false });
        foreach (var pair in current)
            if (!previous.ContainsKey(pair.Key)) triggerEvents.Add(pair.Value);
        // The maps fill in the tree's order, which differs between launches; the first event can
        // decide the game (a blade stops at the first thing it enters), so events go in collider order.
        triggerEvents.Sort(InDispatchOrder);
        overlaps = current;
        previousOverlaps = previous;
        DispatchTriggerEvents();
    }

    private void CollectOverlaps(TriggerVolume volume, Dictionary<long, TriggerPair> into)
    {
        var trigger = volume.Collider;
        var transform = trigger.Transform;
        var position = transform.Position.ToJ();
        var rotation = transform.Rotation.ToJ();
        if (!JitterMath.IsFinite(transform.Position)) return;
        var layer = trigger.SceneObject.Layer;
        var moves = volume.Moves;
        for (var s = 0; s < volume.Shapes.Count; s++)
        {
            var shape = volume.Shapes[s];
            shape.CalculateBoundingBox(in rotation, in position, out var box);
            var found = CandidatesIn(in box, inCreationOrder: false);
            for (var c = 0; c < found.Count; c++)
            {
                if (found[c] is not IOwnedShape owned) continue;
                var other = owned.Owner;
                if (other == trigger || !TriggerSees(layer, other.SceneObject.Layer)) continue;
                if (!moves && owned.Body.Kind == BodyKind.Static) continue;
                var key = TriggerPair.KeyOf(trigger, other);
                if (into.ContainsKey(key)) continue;
                var otherShape = (RigidBodyShape)found[c];
                PoseOf(otherShape, out var otherRotation, out var otherPosition);
                if (NarrowPhase.Overlap(in shape, in otherShape, in rotation, in otherRotation, in position, in otherPosition))
                    into[key] = new TriggerPair(trigger, other, true);
            }
        }
        candidates.Clear();
    }

    private void DispatchTriggerEvents()
    {
        for (var i = 0; i < triggerEvents.Count; i++)
        {
            var e = triggerEvents[i];
            Deliver(e.Trigger.SceneObject, e.Other, e.Entered);
            Deliver(e.Other.SceneObject, e.Trigger, e.Entered);
        }
        triggerEvents.Clear();
    }

    private static void Deliver(SceneObject target, Collider other, bool entered)
    {
        if (target.IsDestroyed) return;
        var components = target.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.EnabledInTree) continue;
            if (entered) component.InvokeTriggerEntered(other);
            else component.InvokeTriggerLeft(other);
        }
    }

    /// <summary>Number of trigger-collider pairs overlapping after the last step.</summary>
    internal int OverlapCount => overlaps.Count;
}
