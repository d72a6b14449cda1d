namespace Shatterhouse.Game.Play;

/// <summary>
/// The blade's trigger volume: the first "Hitable" collider it meets ends the swing and takes the blow.
/// A swing that meets something while it is still being raised lands its blow only when it comes down
/// across the view, so the blow is seen to land.
/// </summary>
public sealed class WeaponCollider : Component
{
    public const string HitableTag = "Hitable";

    public Weapon? weapon;

    public delegate void TriggerAction();

    /// <summary>Raised when the volume touches a "Hitable" collider.</summary>
    public event TriggerAction? OnTrigger;

    protected override void OnStart() => weapon = ParentWeapon();

    /// <summary>How hard the blade knocks a loose piece or body it sweeps through, in metres a second.</summary>
    public float knock = 4f;

    private bool raised;
    private Collider? metWhileRaised;

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.SceneObject.Tag != HitableTag)
        {
            Knock(other);
            return;
        }
        if (raised) metWhileRaised ??= other;
        else Land(other);
    }

    /// <summary>The swing starts raised: a "Hitable" contact waits for <see cref="Strike"/>.</summary>
    internal void Raise()
    {
        raised = true;
        metWhileRaised = null;
    }

    /// <summary>The swing comes down: what the blade met on the way up, if it is still there, takes the blow now.</summary>
    internal void Strike()
    {
        raised = false;
        var met = metWhileRaised;
        metWhileRaised = null;
        if (Live(met) && met.EnabledInTree) Land(met);
    }

    private void Land(Collider other)
    {
        // The feedback weighs what is struck before the trigger's listeners start the kick.
        SceneObject.FindInAncestors<BlowFeedback>()?.Strikes(other.SceneObject);
        OnTrigger?.Invoke();
        var receiver = other.SceneObject.GetComponent<IDamagable>();
        if (receiver == null) return;
        weapon ??= ParentWeapon();
        var damage = weapon?.power ?? 1f;
        if (GameController.Of(Runtime)!.RageModeOn) damage *= 2f;
        receiver.TakeDamage(damage, Transform.Position);
    }

    // What is left of a break (or a body) flies on when the blade meets it again, away from the striker.
    private void Knock(Collider other)
    {
        var body = other.SceneObject.GetComponent<RigidBody>();
        if (body == null || body.IsKinematic) return;
        var away = other.Transform.Position - (Transform.Parent ?? Transform).Position;
        away.Y = MathF.Max(away.Y, 0f);
        if (away.LengthSquared() < 1e-6f) return;
        body.Velocity += System.Numerics.Vector3.Normalize(away + System.Numerics.Vector3.UnitY * 0.3f) * knock;
    }

    private Weapon? ParentWeapon() => Transform.Parent?.SceneObject.GetComponent<Weapon>();
}
