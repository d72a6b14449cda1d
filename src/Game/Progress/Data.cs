/*
 * Wraps the settings store in typed accessors, one text key per value, and keeps no copy of its
 * own, so reads and writes go straight to the store. Callers get it through Of. The guarded
 * setters return nothing, so a caller that must know whether a write took has to read the value
 * back.
 */
namespace Shatterhouse.Game.Progress;

/// <summary>
/// The persisted progress, on the engine's settings store. The level keys only grow and the coin
/// total and weapon ID are never negative: a refused write is silently dropped.
/// </summary>
public sealed class Data
{
    private const string CoinsKey = "Coins";
    private const string DoubleCoinsKey = "Double Coins To Add";
    private const string WeaponKey = "Weapon";
    private const string AskRateKey = "Ask Rate Status";
    private const string LastLevelKey = "Last Level";

    private readonly SettingsStore store;

    private Data(SettingsStore store) => this.store = store;

    /// <summary>The progress kept in a runtime's settings store.</summary>
    public static Data Of(Runtime runtime) => runtime.Services.Get(static r => new Data(r.Settings));

    public int Coins
    {
        get => store.GetInt(CoinsKey);
        set
        {
            if (value >= 0) store.SetInt(CoinsKey, value);
        }
    }

    public int DoubleCoinsToAdd
    {
        get => store.GetInt(DoubleCoinsKey);
        set => store.SetInt(DoubleCoinsKey, value);
    }

    public int CurrentWeaponID
    {
        get => store.GetInt(WeaponKey);
        set
        {
            if (value >= 0) store.SetInt(WeaponKey, value);
        }
    }

    public int AskRateStatus
    {
        get => store.GetInt(AskRateKey);
        set => store.SetInt(AskRateKey, value);
    }

    public int LastLevelUnlocked
    {
        get => store.GetInt(LastLevelKey);
        set
        {
            // Replaying an earlier level changes nothing: with 5 stored, finishing level 2 offers
            // 3, which is dropped.
            if (value > store.GetInt(LastLevelKey)) store.SetInt(LastLevelKey, value);
        }
    }

    public void SetStarsInLevel(int levelIndex, int stars)
    {
        var key = StarsKey(levelIndex);
        if (stars > store.GetInt(key)) store.SetInt(key, stars);
    }

    public int GetStarsInLevel(int levelIndex) => store.GetInt(StarsKey(levelIndex));

    /// <summary>
    /// The ID follows the current-weapon key after a space, so unlocking weapon 3 writes "Weapon 3"
    /// and leaves the selection under "Weapon" alone.
    /// </summary>
    public void UnlockWeapon(int ID) => store.SetInt(WeaponKey + " " + ID, 1);

    public bool IsWeaponUnlocked(int ID) => store.GetInt(WeaponKey + " " + ID) != 0;

    /// <summary>
    /// The name is the whole key, with no prefix, so it must not equal a key used for another
    /// value, such as "Coins".
    /// </summary>
    public bool IsUrlVisited(string name) => store.GetInt(name) == 1;

    public void SetUrlAsVisited(string name) => store.SetInt(name, 1);

    private static string StarsKey(int levelIndex) => "Level " + levelIndex + " stars";
}
