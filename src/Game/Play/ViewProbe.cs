namespace Shatterhouse.Game.Play;

/// <summary>
/// Keeps the view off what the player walks up to: when a surface ahead is nearer than
/// <see cref="comfort"/>, the camera's viewpoint backs away along the body's heading (never nearer
/// than <see cref="minGap"/> to anything behind or beside it), and eases forward again once the way
/// ahead is clear. The camera's object, its aim and the arms stay where they are.
/// </summary>
public sealed class ViewProbe : Component
{
    public float comfort = 0.8f;
    public float minGap = 0.3f;
    public float maxPull = 0.45f;
    public float easeSpeed = 2.5f;
    /// <summary>Layers the view keeps off; by default, at start, what the player's body collides with, less its own layer and loose pieces.</summary>
    public int layerMask;

    /// <summary>Layers (people) the view never backs nearer to than <see cref="keepOffGap"/>.</summary>
    public int keepOffMask;
    public float keepOffGap = 0.6f;

    // The eye looks at what is ahead through four rays: straight on, a little to either side and a
    // little down, so a cabinet's corner filling half the view, or its top under the eye, counts as
    // well as a wall dead ahead.
    private const float SideAngle = 28f;
    private const float DownAngle = 25f;

    private Camera? cam;
    private float pull;

    internal float Pull => pull;

    protected override void OnCreated() => cam = GetComponent<Camera>();

    protected override void OnStart()
    {
        if (layerMask != 0) return;
        var physics = Runtime.Physics();
        var own = FindInAncestors<CharacterBody>()?.SceneObject.Layer ?? SceneObject.Layer;
        for (var layer = 0; layer < 32; layer++)
            if (layer != own && layer != LayerNames.Pieces && physics.LayersCollide(own, layer)) layerMask |= 1 << layer;
    }

    protected override void OnFrame()
    {
        if (cam == null) return;
        var physics = Runtime.Physics();
        var eye = Transform.Position;
        var back = Flat(-Transform.Forward);
        if (back == Vector3.Zero)
        {
            cam.ViewOffset = Vector3.Zero;
            return;
        }
        var wanted = MathF.Min(maxPull, MathF.Max(0f, comfort - Ahead(physics, eye)));
        var safe = Safe(physics, eye, back, wanted);
        pull = MathF.Min(MathX.MoveTowards(pull, wanted, easeSpeed * Time.DeltaTime), safe);
        cam.ViewOffset = back * pull;
    }

    private float Ahead(PhysicsWorld physics, Vector3 eye)
    {
        var forward = Transform.Forward;
        var nearest = comfort;
        for (var i = -1; i <= 1; i++)
        {
            var dir = Vector3.Transform(forward, Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * SideAngle * MathX.Deg2Rad));
            if (physics.Raycast(eye, dir, out var hit, comfort, layerMask) && hit.Distance < nearest) nearest = hit.Distance;
        }
        var down = Vector3.Transform(forward, Quaternion.CreateFromAxisAngle(Transform.Right, DownAngle * MathX.Deg2Rad));
        if (physics.Raycast(eye, down, out var low, comfort, layerMask) && low.Distance < nearest) nearest = low.Distance;
        return nearest;
    }

    // The farthest pull up to the wanted one that leaves the viewpoint at least the gap from
    // everything; halved until it does.
    private float Safe(PhysicsWorld physics, Vector3 eye, Vector3 back, float wanted)
    {
        var tried = MathF.Max(wanted, pull);
        for (var i = 0; i < 5 && tried > 0.01f; i++)
        {
            var at = eye + back * tried;
            if (physics.Clearance(at, minGap, layerMask) >= minGap && KeptOff(physics, at)) return tried;
            tried *= 0.5f;
        }
        return 0f;
    }

    private bool KeptOff(PhysicsWorld physics, Vector3 at) =>
        keepOffMask == 0 || physics.Clearance(at, keepOffGap, keepOffMask) >= keepOffGap;

    private static Vector3 Flat(Vector3 v)
    {
        var flat = new Vector3(v.X, 0f, v.Z);
        return flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.Zero;
    }
}
