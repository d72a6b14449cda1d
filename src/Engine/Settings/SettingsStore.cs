using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Shatterhouse.Engine;

/// <summary>
/// Persistent ints and floats by string key, kept in one JSON file. Writes are crash-safe: a
/// temporary file is written, flushed to disk and renamed over the old one, so a crash leaves either
/// the old or the new file, never half of one. A file that cannot be read is set aside, not overwritten.
/// </summary>
public sealed class SettingsStore
{
    /// <summary>File name inside the data directory.</summary>
    public const string FileName = "settings.json";

    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Log log;

    /// <summary>Opens (or starts) the store in a directory; a null directory keeps it in memory only.</summary>
    public SettingsStore(string? directory, Log log)
    {
        this.log = log;
        if (directory != null)
        {
            FilePath = Path.Combine(directory, FileName);
            Load();
        }
    }

    /// <summary>The file the store lives in, or null for a memory-only store.</summary>
    public string? FilePath { get; }

    /// <summary>True when something changed since the last write.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>Every key, sorted ordinally.</summary>
    public List<string> Keys
    {
        get
        {
            var keys = new List<string>(ints.Keys);
            keys.AddRange(floats.Keys);
            keys.Sort(string.CompareOrdinal);
            return keys;
        }
    }

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => floats.TryGetValue(key, out var v) ? v : defaultValue;

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key);

    public bool IsInt(string key) => ints.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        floats.Remove(key);
        if (ints.TryGetValue(key, out var old) && old == value) return;
        ints[key] = value;
        IsDirty = true;
    }

    public void SetFloat(string key, float value)
    {
        ints.Remove(key);
        if (floats.TryGetValue(key, out var old) && old.Equals(value)) return;
        floats[key] = value;
        IsDirty = true;
    }

    public void DeleteKey(string key)
    {
        if (ints.Remove(key) | floats.Remove(key)) IsDirty = true;
    }

    public void DeleteAll()
    {
        if (ints.Count + floats.Count == 0) return;
        ints.Clear();
        floats.Clear();
        IsDirty = true;
    }

    /// <summary>Writes the store out now if anything changed.</summary>
    public void Flush()
    {
        if (!IsDirty || FilePath == null) return;
        try
        {
            WriteAtomically(FilePath, Serialize());
            IsDirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Settings could not be written to {FilePath}: {e.Message}");
        }
    }

    /// <summary>The store as a JSON object: ints under "ints", floats under "floats".</summary>
    public string Serialize()
    {
        var root = new JsonObject();
        var intNode = new JsonObject();
        foreach (var key in SortedKeys(ints.Keys)) intNode[key] = ints[key];
        var floatNode = new JsonObject();
        foreach (var key in SortedKeys(floats.Keys)) floatNode[key] = floats[key];
        root["ints"] = intNode;
        root["floats"] = floatNode;
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    /// <summary>Every key with its value as one flat JSON object (for state dumps).</summary>
    public JsonObject ToFlatJson()
    {
        var node = new JsonObject();
        foreach (var key in Keys)
            node[key] = ints.TryGetValue(key, out var i) ? JsonValue.Create(i) : JsonValue.Create(floats[key]);
        return node;
    }

    private static List<string> SortedKeys(IEnumerable<string> keys)
    {
        var list = new List<string>(keys);
        list.Sort(string.CompareOrdinal);
        return list;
    }

    private void Load()
    {
        var path = FilePath!;
        if (!File.Exists(path)) return;
        try
        {
            Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidOperationException or FormatException or UnauthorizedAccessException)
        {
            ints.Clear();
            floats.Clear();
            var aside = SetAside(path);
            log.Error($"Settings file {path} could not be read ({e.Message}); starting empty, the old file is kept as {aside}.");
        }
    }

    private void Parse(string text)
    {
        var root = JsonNode.Parse(text) as JsonObject ?? throw new FormatException("the file is not a JSON object");
        if (root["ints"] is JsonObject intNode)
            foreach (var (key, value) in intNode) ints[key] = value!.GetValue<int>();
        if (root["floats"] is JsonObject floatNode)
            foreach (var (key, value) in floatNode) floats[key] = (float)value!.GetValue<double>();
    }

    private static string SetAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = path + ".corrupt-" + stamp;
        for (var n = 1; File.Exists(aside); n++) aside = path + ".corrupt-" + stamp + "-" + n;
        File.Move(path, aside);
        return aside;
    }

    private static void WriteAtomically(string path, string content)
    {
        var directory = Path.GetDirectoryName(path)!;
        Directory.CreateDirectory(directory);
        var temp = Path.Combine(directory, $".{FileName}.{Environment.ProcessId}.tmp");
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        using (var writer = new StreamWriter(stream))
        {
            writer.Write(content);
            writer.Flush();
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>The user's data directory: an explicit one, else $SHATTERHOUSE_DATA_DIR, else the XDG data home.</summary>
    public static string ResolveDataDirectory(string? explicitDirectory)
    {
        if (!string.IsNullOrEmpty(explicitDirectory)) return explicitDirectory;
        var fromEnv = Environment.GetEnvironmentVariable("SHATTERHOUSE_DATA_DIR");
        if (!string.IsNullOrEmpty(fromEnv)) return fromEnv;
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(xdg))
            xdg = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(xdg, "shatterhouse");
    }
}
