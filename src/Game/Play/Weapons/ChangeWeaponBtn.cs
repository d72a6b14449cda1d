namespace Shatterhouse.Game.Play;

/// <summary>A weapon panel button: selects its weapon when unlocked, shows a lock overlay otherwise.</summary>
public sealed class ChangeWeaponBtn : Component
{
    public UIButton? btn;
    public bool isAvailable;
    public int ID;
    public SceneObject? lockPanel;

    protected override void OnCreated()
    {
        btn = GetComponent<UIButton>();
        btn?.AddListener(Tap);
    }

    // Unlocks happen while the panel is closed (roulette, Q), so the state is read each time it opens.
    protected override void OnEnabled()
    {
        var available = Data.Of(Runtime).IsWeaponUnlocked(ID);
        if (btn != null) btn.Interactable = available;
        isAvailable = available;
        lockPanel?.SetActive(!available);
    }

    public void Tap()
    {
        if (!isAvailable) return;
        UIManager.Of(Runtime)!.HideWeaponPanel();
        WeaponManager.Of(Runtime)!.ChangeWeapon(ID);
    }
}
