namespace Shatterhouse.Engine;

// The layer collision matrix. The project's data lives in InitLayers: pieces of broken objects (and
// dead people) never block the player, who still shoves them aside when walking into them, and whose
// trigger volumes (the weapon's blade) still feel them; everything else meets everything.
public sealed partial class PhysicsWorld
{
    private readonly uint[] layerMasks = new uint[32];
    private readonly uint[] pushMasks = new uint[32];
    private readonly uint[] triggerMasks = new uint[32];

    private void InitLayers()
    {
        Array.Fill(layerMasks, uint.MaxValue);
        SetLayerCollision(LayerNames.Pieces, LayerNames.Player, false);
        SetLayerPushes(LayerNames.Player, LayerNames.Pieces, true);
        SetLayerTriggers(LayerNames.Player, LayerNames.Pieces, true);
    }

    /// <summary>
    /// Sets whether trigger volumes on layer <paramref name="trigger"/> report colliders on layer
    /// <paramref name="other"/> even where the two layers do not collide.
    /// </summary>
    public void SetLayerTriggers(int trigger, int other, bool reports)
    {
        if ((uint)trigger > 31 || (uint)other > 31) throw new ArgumentOutOfRangeException(nameof(trigger), "Layers are numbered 0 to 31.");
        if (reports) triggerMasks[trigger] |= 1u << other;
        else triggerMasks[trigger] &= ~(1u << other);
    }

    /// <summary>Whether a trigger volume on <paramref name="trigger"/>'s layer reports a collider on <paramref name="other"/>'s.</summary>
    internal bool TriggerSees(int trigger, int other) => LayersCollide(trigger, other) || (triggerMasks[trigger] & (1u << other)) != 0;

    /// <summary>
    /// Sets whether character bodies on layer <paramref name="pusher"/> shove rigid bodies on layer
    /// <paramref name="pushed"/> out of their way in the simulation even where the two layers do not
    /// collide: the character's own moves and queries still pass through them.
    /// </summary>
    public void SetLayerPushes(int pusher, int pushed, bool pushes)
    {
        if ((uint)pusher > 31 || (uint)pushed > 31) throw new ArgumentOutOfRangeException(nameof(pusher), "Layers are numbered 0 to 31.");
        if (pushes) pushMasks[pusher] |= 1u << pushed;
        else pushMasks[pusher] &= ~(1u << pushed);
    }

    /// <summary>Whether the simulation lets the two shapes touch: their layers collide, or a character on one shoves the other.</summary>
    internal bool ShapesMeet(IOwnedShape a, IOwnedShape b)
    {
        var layerA = a.Owner.SceneObject.Layer;
        var layerB = b.Owner.SceneObject.Layer;
        if (LayersCollide(layerA, layerB)) return true;
        return (a.Body.Kind == BodyKind.Character && b.Body.IsDynamic && (pushMasks[layerA] & (1u << layerB)) != 0)
            || (b.Body.Kind == BodyKind.Character && a.Body.IsDynamic && (pushMasks[layerB] & (1u << layerA)) != 0);
    }

    /// <summary>Sets whether colliders on layers <paramref name="a"/> and <paramref name="b"/> touch each other.</summary>
    public void SetLayerCollision(int a, int b, bool collide)
    {
        if ((uint)a > 31 || (uint)b > 31) throw new ArgumentOutOfRangeException(nameof(a), "Layers are numbered 0 to 31.");
        if (collide)
        {
            layerMasks[a] |= 1u << b;
            layerMasks[b] |= 1u << a;
        }
        else
        {
            layerMasks[a] &= ~(1u << b);
            layerMasks[b] &= ~(1u << a);
        }
    }

    /// <summary>Whether colliders on the two layers touch each other.</summary>
    public bool LayersCollide(int a, int b) => (uint)a <= 31 && (uint)b <= 31 && (layerMasks[a] & (1u << b)) != 0;
}
