namespace Shatterhouse.Game.Progress;

/// <summary>
/// The best run of each level, on the settings store under "Level N best …" keys. Counts keep their
/// highest value and the time its lowest, so a weaker run never lowers a record.
/// </summary>
public static class LevelRecords
{
    public const string SmashedSuffix = "best smashed";
    public const string KnockedDownSuffix = "best knocked down";
    public const string ComboSuffix = "best combo";
    public const string ChainsSuffix = "best chains";
    public const string TimeSuffix = "best time";

    public static string Key(int level, string suffix) => "Level " + level + " " + suffix;

    /// <summary>Folds a finished run into the level's records.</summary>
    public static void Record(SettingsStore store, int level, in RampageStats run)
    {
        KeepHighest(store, Key(level, SmashedSuffix), run.Smashed);
        KeepHighest(store, Key(level, KnockedDownSuffix), run.KnockedDown);
        KeepHighest(store, Key(level, ComboSuffix), run.BestCombo);
        KeepHighest(store, Key(level, ChainsSuffix), run.Chains);
        var timeKey = Key(level, TimeSuffix);
        var best = store.GetFloat(timeKey);
        // Time is kept to the hundredth, so the stored text stays short and reads back exactly.
        var seconds = MathF.Round(run.Seconds, 2);
        if (seconds > 0f && (best <= 0f || seconds < best)) store.SetFloat(timeKey, seconds);
    }

    /// <summary>The level's best values; a level never finished reads all zeros.</summary>
    public static RampageStats Best(SettingsStore store, int level) => new()
    {
        Smashed = store.GetInt(Key(level, SmashedSuffix)),
        KnockedDown = store.GetInt(Key(level, KnockedDownSuffix)),
        BestCombo = store.GetInt(Key(level, ComboSuffix)),
        Chains = store.GetInt(Key(level, ChainsSuffix)),
        Seconds = store.GetFloat(Key(level, TimeSuffix)),
    };

    private static void KeepHighest(SettingsStore store, string key, int value)
    {
        if (value > store.GetInt(key)) store.SetInt(key, value);
    }
}
