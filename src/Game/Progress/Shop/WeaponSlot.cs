namespace Shatterhouse.Game.Progress;

/// <summary>One slot of the roulette strip: the weapon it wins, its icon, and whether it has ticked past the marker.</summary>
public sealed class WeaponSlot : Component
{
    public int id;
    public Sprite? icon;
    public bool hasSelected;

    public int ID => id;
    public Sprite? Icon => icon;

    protected override void OnStart()
    {
        if (Transform.ChildCount == 0) return;
        icon = Transform.GetChild(0).SceneObject.GetComponent<UIImage>()?.Sprite;
    }

    /// <summary>The marker found this slot: it ticks the first time only.</summary>
    public void Select()
    {
        if (hasSelected) return;
        if (Live(AudioManager.Of(Runtime))) AudioManager.Of(Runtime)!.PlaySound("Roulette");
        hasSelected = true;
    }
}
