/*
 * Builds the weapon panel's object tree in code: a stretched backdrop, then one button per
 * catalogue entry, placed in a grid by its Id. Each button carries its own ChangeWeaponBtn, which
 * receives the weapon's Id and the lock overlay.
 */
namespace Shatterhouse.Content;

/// <summary>The weapon choice panel's contents: one button per weapon with its icon and a lock overlay.</summary>
public static class WeaponPanel
{
    /// <summary>Fills the panel object that the UI manager shows; the button objects are named "Weapon 0" to "Weapon 7".</summary>
    public static void Fill(SceneObject panel, Runtime runtime)
    {
        // A panel that already has a rect keeps its own placement; the button offsets below are
        // laid out for 1000 by 520.
        if (panel.GetComponent<UIRect>() == null) panel.AddComponent<UIRect>().Set(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000, 520));
        var back = PickupsHud.Image(panel, "Back", runtime, "panel", Color.FromHex(0x27304A, 0.92f));
        back.GetComponent<UIRect>()!.Stretch();
        foreach (var kind in WeaponCatalog.All) AddButton(panel, kind, runtime);
    }

    private static void AddButton(SceneObject panel, WeaponKind kind, Runtime runtime)
    {
        // Four columns, filled row by row from the top left: Id 6 gives column 2, row 1, so its
        // centre offset is (115, -120). Steps of 230 leave 30 between the 200-wide buttons.
        var column = kind.Id % 4;
        var row = kind.Id / 4;
        var obj = panel.CreateChild("Weapon " + kind.Id);
        obj.AddComponent<UIRect>().Set(new Vector2(0.5f, 0.5f), new Vector2(-345 + column * 230, 110 - row * 230), new Vector2(200, 200));
        obj.AddComponent(new UIImage { Sprite = PickupsHud.Sprite(runtime, "button"), Color = Color.FromHex(0x4A5A82) });
        obj.AddComponent<UIButton>();
        var icon = PickupsHud.Image(obj, "Icon", runtime, kind.IconName, Color.White);
        icon.GetComponent<UIRect>()!.Set(new Vector2(0.5f, 0.5f), new Vector2(0, 14), new Vector2(140, 140));
        PickupsHud.Text(obj, "Name", Texts.Get(runtime, kind.NameSlug), 26, new Vector2(0.5f, 0f), new Vector2(0, 8), new Vector2(200, 34));
        var lockPanel = PickupsHud.Image(obj, "Lock", runtime, "panel", Color.FromHex(0x000000, 0.6f));
        lockPanel.GetComponent<UIRect>()!.Stretch();
        // Parented to the overlay, not the button, so the single lockPanel reference covers both.
        var padlock = PickupsHud.Image(lockPanel, "Padlock", runtime, "lock", Color.White);
        padlock.GetComponent<UIRect>()!.Set(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96, 96));
        obj.AddComponent(new ChangeWeaponBtn { ID = kind.Id, lockPanel = lockPanel });
    }
}
