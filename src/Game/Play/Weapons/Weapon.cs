namespace Shatterhouse.Game.Play;

/// <summary>
/// A melee weapon: its name, its power and its cooldown. A swing switches the blade volume on; the
/// first "Hitable" contact or the end of the cooldown switches it off again.
/// </summary>
public sealed class Weapon : Component
{
    public string name = "";
    public WeaponCollider? weaponCollider;
    public float coollDownAttack = 0.9f;
    public float power = 1f;
    public bool isReady = true;

    /// <summary>The template this weapon was registered under; the player instantiates its own copy from it.</summary>
    internal Template? template;

    public delegate void HitAction();

    /// <summary>Raised when the blade has struck a "Hitable" collider.</summary>
    public event HitAction? OnHitAction;

    public new string Name => name;
    public float Power => power;

    public bool IsReady
    {
        get => isReady;
        set => isReady = value;
    }

    /// <summary>The template the weapon manager found this weapon in.</summary>
    public Template? Template => template;

    protected override void OnStart()
    {
        weaponCollider = SceneObject.FindInDescendants<WeaponCollider>(includeInactive: true);
        if (weaponCollider == null) return;
        weaponCollider.OnTrigger += Hit;
        weaponCollider.SceneObject.SetActive(false);
    }

    public void ActivaeWeaponCollder() => BladeObject()?.SetActive(true);

    public void DeactivateWeaponCollider() => BladeObject()?.SetActive(false);

    public void StartCooldownRoutine() => StartRoutine(CooldownRoutine());

    /// <summary>The blow of the swing just started lands no sooner than <paramref name="delay"/> seconds into it.</summary>
    public void StartStrikeRoutine(float delay)
    {
        var blade = Blade();
        if (delay > 0f && blade != null) StartRoutine(StrikeRoutine(blade, delay));
    }

    public void Hit()
    {
        DeactivateWeaponCollider();
        OnHitAction?.Invoke();
    }

    private IEnumerator<Wait> CooldownRoutine()
    {
        yield return Wait.For(coollDownAttack);
        DeactivateWeaponCollider();
        isReady = true;
    }

    private static IEnumerator<Wait> StrikeRoutine(WeaponCollider blade, float delay)
    {
        blade.Raise();
        yield return Wait.For(delay);
        blade.Strike();
    }

    // A swing may come before the weapon's first start step has looked the blade up.
    private WeaponCollider? Blade() => weaponCollider ??= SceneObject.FindInDescendants<WeaponCollider>(includeInactive: true);

    private SceneObject? BladeObject() => Blade()?.SceneObject;
}
