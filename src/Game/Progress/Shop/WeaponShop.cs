namespace Shatterhouse.Game.Progress;

/// <summary>The roulette machine in the building: using it opens the roulette panel.</summary>
public sealed class WeaponShop : InteractableObject
{
    public override void Interact() => UIManager.Of(Runtime)!.ShowWeaponShopPanel();
}
