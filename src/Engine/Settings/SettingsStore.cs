using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Shatterhouse.Engine;

/// <summary>
/// Persistent ints and floats by string key, kept in one JSON file. Writes are crash-safe: a
/// temporary file is written, flushed to disk and renamed over the old one, so a crash leaves either
/// the old or the new file, never half of one. The frame's writes run on a background writer (see
/// <see cref="WriteInBackground"/>); <see cref="Flush"/> waits for them. A file that cannot be read is
/// set aside, not overwritten.
/// </summary>
public sealed class SettingsStore
{
    /// <summary>File name inside the data directory.</summary>
    public const string FileName = "settings.json";

    /// <summary>A settings file larger than this is neither read nor written: ours holds a few hundred bytes.</summary>
    public const int MaxFileBytes = 1 << 20;

    // One instance: options built per call would rebuild their serialisation metadata on every write.
    // Compact, with keys in their own letters rather than escaped, so the file written is no larger than
    // the one read: a store that was under the cap when read stays under it when written back.
    private static readonly JsonSerializerOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Log log;
    private readonly HashSet<string> refusedFloats = new(StringComparer.Ordinal);
    private readonly HashSet<string> refusedKeys = new(StringComparer.Ordinal);
    private SettingsWriter? writer;
    private bool changed;
    private string? lastHandedOver;
    private string? unwritten;
    private string? writeFailure;

    /// <summary>
    /// Opens (or starts) the store in a directory, in the file <paramref name="fileName"/> there (the
    /// game's settings by default); a null directory keeps it in memory only.
    /// </summary>
    public SettingsStore(string? directory, Log log, string fileName = FileName)
    {
        this.log = log;
        if (directory != null)
        {
            FilePath = Path.Combine(directory, fileName);
            writer = new SettingsWriter(FilePath);
            Load();
        }
    }

    /// <summary>The file the store lives in, or null for a memory-only store.</summary>
    public string? FilePath { get; }

    /// <summary>Why the last write failed, while it has not succeeded since; null otherwise.</summary>
    public string? WriteFailure => writeFailure;

    /// <summary>True when something changed that has not been handed to the writer yet, or whose write failed.</summary>
    public bool IsDirty => changed || unwritten != null;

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

    /// <summary>Stores an int; a key that is not valid text (a lone surrogate) is refused, logged once.</summary>
    public void SetInt(string key, int value)
    {
        floats.Remove(key);
        if (ints.TryGetValue(key, out var old))
        {
            if (old == value) return;
        }
        else if (!Writable(key)) return;
        ints[key] = value;
        changed = true;
    }

    /// <summary>Stores a float; NaN and infinities cannot be written out and are refused (logged once per key).</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            if (refusedFloats.Add(key)) log.Error($"Setting \"{key}\" cannot hold {value.ToString(CultureInfo.InvariantCulture)}; the value is not stored.");
            return;
        }
        ints.Remove(key);
        if (floats.TryGetValue(key, out var old))
        {
            if (old.Equals(value)) return;
        }
        else if (!Writable(key)) return;
        floats[key] = value;
        changed = true;
    }

    // A lone surrogate would be written as a replacement character: the key would come back as
    // another one, and two such keys as one key stored twice, which sets the whole file aside.
    private bool Writable(string key)
    {
        if (IsWellFormed(key)) return true;
        if (refusedKeys.Add(key)) log.Error($"Setting key \"{key}\" is not valid text; the value is not stored.");
        return false;
    }

    private static bool IsWellFormed(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (!char.IsSurrogate(text[i])) continue;
            if (!char.IsHighSurrogate(text[i]) || i + 1 == text.Length || !char.IsLowSurrogate(text[i + 1])) return false;
            i++;
        }
        return true;
    }

    public void DeleteKey(string key)
    {
        if (ints.Remove(key) | floats.Remove(key)) changed = true;
    }

    public void DeleteAll()
    {
        if (ints.Count + floats.Count == 0) return;
        ints.Clear();
        floats.Clear();
        changed = true;
    }

    /// <summary>
    /// The frame's write: reports what became of earlier writes, then, if anything changed, hands a
    /// snapshot to the background writer and returns without waiting. Nothing is allocated when
    /// nothing changed. A write that failed is logged once per reason and tried again.
    /// </summary>
    public void WriteInBackground()
    {
        ReportWrites();
        if (writer == null) return;
        if (changed)
        {
            changed = false;
            unwritten = null;
            lastHandedOver = Serialize();
            Hand(lastHandedOver);
        }
        else if (unwritten != null)
        {
            var again = unwritten;
            unwritten = null;
            Hand(again);
        }
    }

    // A file over the cap would be set aside whole at the next start: it is kept from the disk instead,
    // and the old file, which that start can still read, stays.
    private void Hand(string snapshot)
    {
        if (Encoding.UTF8.GetByteCount(snapshot) > MaxFileBytes) ReportFailed(new WriteOutcome(snapshot, $"they would take more than {MaxFileBytes} bytes, more than a start reads"));
        else writer!.Post(snapshot);
    }

    /// <summary>
    /// Writes the store out now if anything changed and waits until every write handed over so far
    /// has ended (shutdown, and values that must be on disk at once). A write that fails is logged once
    /// per reason and tried again on the next call; the values stay in memory meanwhile, so the game plays on.
    /// </summary>
    public void Flush()
    {
        WriteInBackground();
        WaitForWrites();
    }

    /// <summary>Waits for the writes already handed over, without handing over a new one, and reports them.</summary>
    internal void WaitForWrites()
    {
        writer?.WaitUntilIdle();
        ReportWrites();
    }

    // Runs on the store's own thread, so the log never hears from the writer's thread.
    private void ReportWrites()
    {
        if (writer == null) return;
        while (writer.TryTakeOutcome(out var outcome))
        {
            if (outcome.Failure == null) ReportWritten();
            else ReportFailed(outcome);
        }
    }

    private void ReportWritten()
    {
        if (writeFailure == null) return;
        writeFailure = null;
        log.Info($"Settings are written to {FilePath} again.");
    }

    private void ReportFailed(WriteOutcome outcome)
    {
        // Only the newest snapshot is worth another try; a newer one is already on its way.
        if (ReferenceEquals(outcome.Snapshot, lastHandedOver)) unwritten = outcome.Snapshot;
        if (outcome.Failure == writeFailure) return;
        writeFailure = outcome.Failure;
        log.Error($"Settings could not be written to {FilePath} ({outcome.Failure}); they are kept in memory and written once that works again.");
    }

    /// <summary>The store as a JSON object: ints under "ints", floats under "floats".</summary>
    public string Serialize()
    {
        var root = new JsonObject();
        var intNode = new JsonObject();
        foreach (var key in SortedKeys(ints.Keys)) intNode[key] = ints[key];
        var floatNode = new JsonObject();
        // Widened, a float is written with the digits of its exact value: its own shortest form may
        // round past float.MaxValue when read back as a double.
        foreach (var key in SortedKeys(floats.Keys)) floatNode[key] = (double)floats[key];
        root["ints"] = intNode;
        root["floats"] = floatNode;
        return root.ToJsonString(Compact);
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
        RemoveStaleTemporaryFiles(Path.GetDirectoryName(path)!);
        if (!File.Exists(path)) return;
        try
        {
            Parse(RegularFile.ReadAllText(path, MaxFileBytes));
        }
        catch (Exception e) when (e is JsonException or IOException or FormatException or UnauthorizedAccessException)
        {
            ints.Clear();
            floats.Clear();
            SetAsideUnreadable(path, e.Message);
        }
    }

    // The bad file is the player's progress in some form: it is never overwritten. Where it cannot be
    // moved out of the way, the store stays in memory for the run rather than write over it.
    private void SetAsideUnreadable(string path, string problem)
    {
        try
        {
            var aside = SetAside(path);
            log.Error($"Settings file {path} could not be read ({problem}); starting empty, the old file is kept as {aside}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writer = null;
            log.Error($"Settings file {path} could not be read ({problem}) nor moved aside ({e.Message}); starting empty, and this run keeps its settings in memory only.");
        }
    }

    private void Parse(string text)
    {
        using var document = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 4 });
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the file is not a JSON object");
        foreach (var section in root.EnumerateObject())
        {
            if (section.Name is not ("ints" or "floats")) continue;
            if (section.Value.ValueKind != JsonValueKind.Object) throw new FormatException($"\"{section.Name}\" is not an object");
            foreach (var entry in section.Value.EnumerateObject())
            {
                if (HasKey(entry.Name)) throw new FormatException($"\"{entry.Name}\" is stored twice");
                if (section.Name == "ints") ints[entry.Name] = ReadInt(entry);
                else floats[entry.Name] = ReadFloat(entry);
            }
        }
    }

    private static int ReadInt(JsonProperty entry) =>
        entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out var value)
            ? value
            : throw new FormatException($"\"{entry.Name}\" is not a whole number of 32 bits");

    // A number out of float range would load as infinity, which JSON cannot hold: the next write would
    // throw. One that rounds to a finite float is that float, as a float's own shortest form does.
    private static float ReadFloat(JsonProperty entry) =>
        entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetDouble(out var value) && float.IsFinite((float)value)
            ? (float)value
            : throw new FormatException($"\"{entry.Name}\" is not a finite number");

    private static string SetAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = path + ".corrupt-" + stamp;
        for (var n = 1; File.Exists(aside); n++) aside = path + ".corrupt-" + stamp + "-" + n;
        File.Move(path, aside);
        return aside;
    }

    internal static string TemporaryPath(string directory, int processId) => Path.Combine(directory, $".{FileName}.{processId}.tmp");

    // A write killed between creating its temporary file and renaming it leaves the file behind; its
    // name carries the writer's process id, so files of writers still running are left alone.
    private static void RemoveStaleTemporaryFiles(string directory)
    {
        if (!Directory.Exists(directory)) return;
        try
        {
            foreach (var file in Directory.EnumerateFiles(directory, $".{FileName}.*.tmp"))
            {
                var id = Path.GetFileName(file)[(FileName.Length + 2)..^4];
                if (int.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var pid) && IsRunning(pid)) continue;
                File.Delete(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // What cannot be removed now is tried again at the next start.
        }
    }

    private static bool IsRunning(int processId)
    {
        if (processId == Environment.ProcessId) return true;
        try
        {
            using var process = global::System.Diagnostics.Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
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
