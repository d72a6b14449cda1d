using System.Globalization;

namespace Shatterhouse.Game.Progress;

/// <summary>The roulette's launch button: shows what a spin costs.</summary>
public sealed class LaunchBtn : Component
{
    public UIText? costTxt;
    public WeaponShopPanel? weaponShop;

    protected override void OnStart()
    {
        if (costTxt != null && weaponShop != null) costTxt.Text = weaponShop.LaunchCost.ToString(CultureInfo.InvariantCulture);
    }
}
