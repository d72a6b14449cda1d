namespace Shatterhouse.Game.Progress;

/// <summary>The figure that stands in for the player in the level-end cutscene, with a hand that takes a weapon copy.</summary>
public sealed class CutsceneCharacter : Component
{
    public Transform? weaponHandler;

    internal SceneObject? HeldWeapon { get; private set; }

    // The character's own hand becomes active with it, so the first active handler is the hand.
    protected override void OnCreated() => weaponHandler = FindFirst<WeaponHandler>()?.Transform;

    /// <summary>Puts a copy of a weapon (a weapon template's object) into the hand, keeping the hand's pose.</summary>
    public void SetWeapon(SceneObject weapon)
    {
        var template = weapon.GetComponent<Weapon>()?.Template;
        if (template == null || weaponHandler == null) return;
        var copy = Instantiate(template, weaponHandler.Position, weaponHandler.Rotation);
        copy.Transform.SetParent(weaponHandler, keepWorldPose: true);
        HeldWeapon = copy;
    }
}
