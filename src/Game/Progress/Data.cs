using Shatterhouse.Engine;

namespace Shatterhouse.Game.Progress;

/// <summary>
/// The persisted progress, on the engine's settings store. The level keys only grow and the coin
/// total and weapon ID are never negative: a refused write is silently dropped.
/// </summary>
public static class Data
{
    private const string CoinsKey = "Coins";
    private const string DoubleCoinsKey = "Double Coins To Add";
    private const string WeaponKey = "Weapon";
    private const string AskRateKey = "Ask Rate Status";
    private const string LastLevelKey = "Last Level";

    private static SettingsStore Store => Runtime.OfThisThread.Settings;

    public static int Coins
    {
        get => Store.GetInt(CoinsKey);
        set
        {
            if (value >= 0) Store.SetInt(CoinsKey, value);
        }
    }

    public static int DoubleCoinsToAdd
    {
        get => Store.GetInt(DoubleCoinsKey);
        set => Store.SetInt(DoubleCoinsKey, value);
    }

    public static int CurrentWeaponID
    {
        get => Store.GetInt(WeaponKey);
        set
        {
            if (value >= 0) Store.SetInt(WeaponKey, value);
        }
    }

    public static int AskRateStatus
    {
        get => Store.GetInt(AskRateKey);
        set => Store.SetInt(AskRateKey, value);
    }

    public static int LastLevelUnlocked
    {
        get => Store.GetInt(LastLevelKey);
        set
        {
            if (value > Store.GetInt(LastLevelKey)) Store.SetInt(LastLevelKey, value);
        }
    }

    public static void SetStarsInLevel(int levelIndex, int stars)
    {
        var key = StarsKey(levelIndex);
        if (stars > Store.GetInt(key)) Store.SetInt(key, stars);
    }

    public static int GetStarsInLevel(int levelIndex) => Store.GetInt(StarsKey(levelIndex));

    public static void UnlockWeapon(int ID) => Store.SetInt(WeaponKey + " " + ID, 1);

    public static bool IsWeaponUnlocked(int ID) => Store.GetInt(WeaponKey + " " + ID) != 0;

    public static bool IsUrlVisited(string name) => Store.GetInt(name) == 1;

    public static void SetUrlAsVisited(string name) => Store.SetInt(name, 1);

    private static string StarsKey(int levelIndex) => "Level " + levelIndex + " stars";
}
