namespace Shatterhouse.Game.Play;

/// <summary>The weapon in the player's hand: swings, the swing sound, the arms' animator and weapon swaps.</summary>
public sealed class PlayerAttack : Component
{
    public const string AttackTrigger = "Attack";
    public const string IdleTrigger = "Idle";
    public const string ChangeWeaponTrigger = "Change Weapon";

    public Animator? anim;
    public Weapon? currentWeapon;
    public float swingSwoundDelay = 0.5f;
    public Transform? weaponHolder;
    public float changeWeaponTime = 1f;

    /// <summary>Seconds from a swing's start until the arms bring the weapon down across the view, where its blow lands.</summary>
    public float strikeDelay;

    private BlowFeedback? feedback;

    protected override void OnCreated() => currentWeapon = GetCurrentWeapon();

    public void Attack()
    {
        if (currentWeapon == null || !currentWeapon.IsReady) return;
        ResetAllTriggers();
        anim?.SetTrigger(AttackTrigger);
        currentWeapon.ActivaeWeaponCollder();
        currentWeapon.StartStrikeRoutine(strikeDelay);
        StartRoutine(PlaySwingSound());
        currentWeapon.StartCooldownRoutine();
        currentWeapon.IsReady = false;
    }

    public void SetWeapon(Weapon weapon)
    {
        // The weapon in hand goes, not whatever is first under the hand: a copy replaced earlier in the
        // same frame stays the first child until the frame ends, and a holder may start with a non-weapon.
        if (currentWeapon != null) Destroy(currentWeapon.SceneObject);
        var template = weapon.Template;
        if (template == null || weaponHolder == null) return;
        var copy = Instantiate(template, weaponHolder.Position, weaponHolder.Rotation, weaponHolder);
        currentWeapon = copy.GetComponent<Weapon>();
        if (currentWeapon != null) currentWeapon.OnHitAction += Hit;
    }

    public void ChangewWeapon(Weapon weapon)
    {
        if (currentWeapon != null && string.Equals(weapon.Name, currentWeapon.Name, StringComparison.Ordinal)) return;
        ResetAllTriggers();
        anim?.SetTrigger(ChangeWeaponTrigger);
        StartRoutine(ChangeWeaponRoitine(weapon));
    }

    public Weapon? GetCurrentWeapon() =>
        weaponHolder != null && weaponHolder.ChildCount > 0 ? weaponHolder.GetChild(0).SceneObject.GetComponent<Weapon>() : null;

    public void Hit()
    {
        ResetAllTriggers();
        anim?.SetTrigger(IdleTrigger);
        (feedback ??= GetComponent<BlowFeedback>())?.Blow();
    }

    public void ResetAllTriggers()
    {
        if (anim == null) return;
        anim.ResetTrigger(AttackTrigger);
        anim.ResetTrigger(IdleTrigger);
        anim.ResetTrigger(ChangeWeaponTrigger);
    }

    private IEnumerator<Wait> PlaySwingSound()
    {
        yield return Wait.For(swingSwoundDelay);
        if (Live(AudioManager.Of(Runtime))) AudioManager.Of(Runtime)!.PlaySound("Swing");
    }

    private IEnumerator<Wait> ChangeWeaponRoitine(Weapon weapon)
    {
        yield return Wait.For(changeWeaponTime);
        SetWeapon(weapon);
    }
}
