using Shatterhouse.Engine;
using Shatterhouse.Game.Shared;

namespace Shatterhouse.Game.Play;

/// <summary>The blade's trigger volume: the first "Hitable" collider it meets ends the swing and takes the blow.</summary>
public sealed class WeaponCollider : Component
{
    public const string HitableTag = "Hitable";

    public Weapon? weapon;

    public delegate void TriggerAction();

    /// <summary>Raised when the volume touches a "Hitable" collider.</summary>
    public event TriggerAction? OnTrigger;

    protected override void OnStart() => weapon = ParentWeapon();

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.SceneObject.Tag != HitableTag) return;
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

    private Weapon? ParentWeapon() => Transform.Parent?.SceneObject.GetComponent<Weapon>();
}
