namespace Shatterhouse.Game.Population;

/// <summary>
/// Keeps count of what a level has thrown loose: the pieces of broken things and the parts of the
/// dead. A piece or part whose centre has gone more than <see cref="LostDepth"/> below the floor, or
/// out past the walls, is lost; it is counted once, when it first gets there, and stays counted after
/// it has been removed. Nothing here moves or removes a body: the count is what says whether the
/// physics keeps things in the room.
/// </summary>
public sealed class LooseBodies : Component
{
    public const float LostDepth = 1f;

    /// <summary>Height of the room's floor.</summary>
    public float floorHeight;

    /// <summary>The walls' outer faces, as the smallest and largest X and Z; unbounded by default.</summary>
    public Vector2 wallsMin = new(float.NegativeInfinity);
    public Vector2 wallsMax = new(float.PositiveInfinity);

    private readonly List<Piece> pieces = new(256);
    private readonly List<RigidBody> parts = new(16 * 12);
    private readonly HashSet<RigidBody> lostParts = new();
    private readonly HashSet<EntityDamageController> lostPeople = new();
    private int lostPieces;

    /// <summary>Pieces still in the level.</summary>
    public int LivePieces => pieces.Count;

    /// <summary>Pieces still in the level whose bodies the simulation has put to rest.</summary>
    public int Resting
    {
        get
        {
            var resting = 0;
            foreach (var piece in pieces)
                if (piece.Body is { IsSleeping: true }) resting++;
            return resting;
        }
    }

    /// <summary>Pieces and ragdoll parts lost since the level loaded.</summary>
    public int Lost => lostPieces + lostParts.Count;

    /// <summary>Dead people with at least one part lost.</summary>
    public int LostPeople => lostPeople.Count;

    internal void Add(Piece piece) => pieces.Add(piece);

    internal void Remove(Piece piece) => pieces.Remove(piece);

    internal void AddRagdoll(List<RigidBody> bodies)
    {
        foreach (var body in bodies) parts.Add(body);
    }

    protected override void OnFrame()
    {
        foreach (var piece in pieces)
        {
            if (piece.lost || piece.Body is not { } body || body.IsSleeping) continue;
            if (!IsLost(body.WorldCenterOfMass)) continue;
            piece.lost = true;
            lostPieces++;
        }
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            if (!part.IsAlive || part.IsSleeping || !IsLost(part.WorldCenterOfMass) || !lostParts.Add(part)) continue;
            var owner = part.FindInAncestors<EntityDamageController>();
            if (owner != null) lostPeople.Add(owner);
        }
    }

    internal bool IsLost(Vector3 centre) =>
        centre.Y < floorHeight - LostDepth
        || centre.X < wallsMin.X || centre.X > wallsMax.X
        || centre.Z < wallsMin.Y || centre.Z > wallsMax.Y;
}
