namespace Shatterhouse.Game.Play;

/// <summary>
/// The weapons of the game, indexed by ID (their order in the resource folder "Weapons"), and the
/// changes between them: at scene start, from the weapon panel, the roulette and development keys.
/// </summary>
public sealed class WeaponManager : Component
{
    public const string WeaponsFolder = "Weapons";
    public const int WeaponCount = 8;
    /// <summary>The weapon manager of a runtime, or null; test it with <see cref="Component.Live"/>.</summary>
    public static WeaponManager? Of(Runtime runtime) => runtime.Services.Find<WeaponManager>();

    public PlayerAttack? player;
    public Weapon[] weapons = Array.Empty<Weapon>();

    protected override void OnCreated() => Runtime.Services.Set(this);

    protected override void OnStart()
    {
        player = GameController.Of(Runtime)!.PlayerAttack;
        weapons = LoadWeapons();
        Data.Of(Runtime).UnlockWeapon(0);
        SetWeapon(Data.Of(Runtime).CurrentWeaponID);
    }

    private Weapon[] LoadWeapons()
    {
        var templates = Runtime.Resources.GetTemplates(WeaponsFolder);
        var list = new List<Weapon>(templates.Count);
        foreach (var template in templates)
        {
            var weapon = template.GetComponent<Weapon>();
            if (weapon == null) continue;
            weapon.template = template;
            list.Add(weapon);
        }
        return list.ToArray();
    }

    protected override void OnFrame()
    {
        var input = Runtime.Input;
        if (input.KeyDown(Key.Q))
            for (var id = 0; id < WeaponCount; id++) Data.Of(Runtime).UnlockWeapon(id);
        // In a cutscene the player's body is put away with its hand: a key would store a weapon the
        // hand never takes, and the stand-in would carry it.
        if (player == null || !player.EnabledInTree) return;
        for (var digit = 1; digit <= 7; digit++)
            if (input.KeyDown(Key.Alpha0 + digit)) ChangeWeapon(digit);
        if (input.KeyDown(Key.Alpha8)) ChangeWeapon(0);
    }

    public void SetWeapon(int id)
    {
        if (player == null || weapons.Length == 0) return;
        player.SetWeapon(weapons[Known(id)]);
    }

    public void ChangeWeapon(int id)
    {
        if (weapons.Length == 0) return;
        id = Known(id);
        player?.ChangewWeapon(weapons[id]);
        Data.Of(Runtime).CurrentWeaponID = id;
    }

    /// <summary>The template object of the stored current weapon.</summary>
    public SceneObject GetCurrentWeapon() => weapons[Known(Data.Of(Runtime).CurrentWeaponID)].SceneObject;

    // A stored ID from a foreign or edited file may name no weapon: the first weapon stands in, and
    // is stored, so the line is logged once and not at every scene start.
    private int Known(int id)
    {
        if (id >= 0 && id < weapons.Length) return id;
        Log.Info($"Weapon {id} is not one of the {weapons.Length} weapons; the first weapon is used.");
        if (Data.Of(Runtime).CurrentWeaponID == id) Data.Of(Runtime).CurrentWeaponID = 0;
        return 0;
    }
}
