namespace Shatterhouse.Engine;

// The layer collision matrix. The project's data lives in InitLayers: pieces of broken objects (and
// dead people) never block the player; everything else meets everything.
public sealed partial class PhysicsWorld
{
    private readonly uint[] layerMasks = new uint[32];

    private void InitLayers()
    {
        Array.Fill(layerMasks, uint.MaxValue);
        SetLayerCollision(LayerNames.Pieces, LayerNames.Player, false);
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
