namespace Shatterhouse.Game.Population;

/// <summary>
/// One piece of a broken object: on the "Pieces" layer, convex, not drawn against the lens, removed at
/// 20 s, or from 10 s on as soon as it leaves every camera's view.
/// </summary>
public sealed class Piece : Component
{
    public const int PiecesLayer = 9;
    public const float VanishDelay = 10f;
    public const float LifeTime = 20f;

    /// <summary>
    /// How near the eye a piece may come before it is no longer drawn: pieces do not block the player,
    /// and a board tumbling against the lens would fill half the view. The same for every piece: a
    /// shelf's board half a metre off still hid half the view, a lamp shade's shard as near a third.
    /// </summary>
    public const float EyeClearance = 0.7f;

    public bool isReadyToVanish;
    public MeshCollider? meshCollider;

    private LooseBodies? watch;

    /// <summary>Counted as lost: it left the room at some point.</summary>
    internal bool lost;

    internal RigidBody? Body { get; private set; }

    // The creation hook runs when the container is activated at the break, not when the level loads.
    protected override void OnCreated()
    {
        SceneObject.Layer = PiecesLayer;
        StartRoutine(ReadyToVanshRoutine());
        meshCollider = GetComponent<MeshCollider>();
        if (meshCollider != null) meshCollider.Convex = true;
        var look = GetComponent<MeshRenderer>();
        if (look != null) look.EyeClearance = EyeClearance;
        Destroy(SceneObject, LifeTime);
        Body = GetComponent<RigidBody>();
        watch = Play.GameController.Of(Runtime)?.LooseBodies;
        watch?.Add(this);
    }

    protected override void OnDestroyed() => watch?.Remove(this);

    private IEnumerator<Wait> ReadyToVanshRoutine()
    {
        yield return Wait.For(VanishDelay);
        isReadyToVanish = true;
    }

    protected override void OnBecameInvisible()
    {
        if (isReadyToVanish) Destroy(SceneObject);
    }
}
