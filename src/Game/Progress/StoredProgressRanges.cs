using System.Globalization;
using System.Text;

namespace Shatterhouse.Game.Progress;

/// <summary>
/// Holds the progress read from the settings file to the ranges the game's own writes keep. A value
/// outside them (a hand-edited or foreign file) would otherwise stick: a negative coin total makes the
/// guarded setter refuse every later gain, a star count of 9 lights no star.
/// </summary>
public static class StoredProgressRanges
{
    private const string StarsPrefix = "Level ";
    private const string StarsSuffix = " stars";

    /// <summary>Brings every stored value back into its range and logs one line naming what changed.</summary>
    public static void Apply(SettingsStore store, Log log, int levelCount)
    {
        var changes = new StringBuilder();
        Hold(store, changes, "Coins", 0, int.MaxValue);
        // Completing the last level stores its number plus one.
        Hold(store, changes, "Last Level", 0, levelCount + 1);
        if (store.IsInt("Last spawnpoint") && !Enum.IsDefined((SpawnpointType)store.GetInt("Last spawnpoint")))
            Set(store, changes, "Last spawnpoint", (int)SpawnpointType.None);
        foreach (var key in store.Keys)
            if (IsStarsKey(key)) Hold(store, changes, key, 0, 3);
        if (changes.Length > 0) log.Info("Stored progress held to its ranges: " + changes + ".");
    }

    private static void Hold(SettingsStore store, StringBuilder changes, string key, int least, int most)
    {
        if (!store.IsInt(key)) return;
        var value = store.GetInt(key);
        if (value < least) Set(store, changes, key, least);
        else if (value > most) Set(store, changes, key, most);
    }

    private static void Set(SettingsStore store, StringBuilder changes, string key, int value)
    {
        if (changes.Length > 0) changes.Append(", ");
        changes.Append(CultureInfo.InvariantCulture, $"\"{key}\" {store.GetInt(key)} to {value}");
        store.SetInt(key, value);
    }

    private static bool IsStarsKey(string key)
    {
        if (!key.StartsWith(StarsPrefix, StringComparison.Ordinal) || !key.EndsWith(StarsSuffix, StringComparison.Ordinal)) return false;
        var number = key.AsSpan(StarsPrefix.Length, key.Length - StarsPrefix.Length - StarsSuffix.Length);
        return number.Length > 0 && int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out _);
    }
}
