/*
 * Checks the English and Russian text files against each other, against the slugs that scenes and
 * source code ask for, and for look-alike letters. Some tests read the JSON fragments from the
 * repository through Entries, so they need the source tree above the test folder; others go
 * through the game's own loading in a GameWorld. Failures are mostly built as lists of messages
 * checked with Assert.Empty, so one run names all the offending slugs of that check.
 */
using System.Text.Json.Nodes;

namespace Shatterhouse.Game.Tests.Text;

/// <summary>Checks over the language files themselves, so that a missing translation fails the build.</summary>
public class LanguageFileTests
{
    /// <summary>
    /// Set by a static initialiser, so if the solution file is not found, the error reaches the
    /// tests wrapped in a TypeInitializationException.
    /// </summary>
    private static readonly string Folder = Path.Combine(RepositoryRoot(), "src", "Content", "Assets", "Localization");

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Shatterhouse.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("no Shatterhouse.slnx above " + AppContext.BaseDirectory);
    }

    // Every entry of one language, in the order the game joins them, with the fragment it came from.
    private static List<(string Area, string Key, string Value)> Entries(string language)
    {
        var entries = new List<(string, string, string)>();
        var files = Directory.GetFiles(Path.Combine(Folder, language), "*.json");
        // Directory.GetFiles promises no order, so the sort by ordinal value keeps the result the
        // same on each system.
        Array.Sort(files, string.CompareOrdinal);
        foreach (var file in files)
        {
            var area = Path.GetFileNameWithoutExtension(file);
            var items = JsonNode.Parse(File.ReadAllText(file))?["items"] as JsonArray;
            Assert.True(items != null, $"{language}/{area}.json has no \"items\" list");
            // A missing key or value becomes an empty string, which lets the check for text report
            // it instead of a null breaking the loop.
            foreach (var item in items!)
                entries.Add((area, (string?)item?["key"] ?? "", (string?)item?["value"] ?? ""));
        }
        return entries;
    }

    [Fact]
    public void EnglishAndRussian_DefineTheSameSlugs_EachOnce_WithText()
    {
        var english = Entries("en");
        var russian = Entries("ru");
        foreach (var entries in new[] { english, russian })
        {
            // Duplicates are looked for in the full lists, because the key sets built below would
            // silently merge them.
            var duplicates = entries.GroupBy(e => e.Key).Where(g => g.Count() > 1).Select(g => g.Key + " in " + string.Join(", ", g.Select(e => e.Area)));
            Assert.Empty(duplicates);
            Assert.DoesNotContain(entries, e => e.Key.Length == 0 || string.IsNullOrWhiteSpace(e.Value));
        }
        var enKeys = english.Select(e => e.Key).ToHashSet();
        var ruKeys = russian.Select(e => e.Key).ToHashSet();
        // Except works one way only, so both directions are needed to find a slug missing on
        // either side.
        Assert.Empty(enKeys.Except(ruKeys).Select(k => "no Russian text for " + k));
        Assert.Empty(ruKeys.Except(enKeys).Select(k => "no English text for " + k));
    }

    [Fact]
    public void EverySlugTheScenesUse_IsInBothFiles_AndEverySpokenOneHasBothVoices()
    {
        using var world = new GameWorld();
        var runtime = world.Runtime;
        var spoken = new HashSet<string>(StringComparer.Ordinal);
        var found = new List<LocalaizedText>();
        for (var i = 0; i < runtime.Scenes.Count; i++)
        {
            world.Load(runtime.Scenes.NameOf(i));
            found.Clear();
            runtime.Scenes.FindAll(found);
            foreach (var text in found) spoken.UnionWith(text.slugs);
        }
        // Asked is read only after the loop, once all scenes have been loaded and have had the
        // chance to ask for their texts.
        var used = new HashSet<string>(Texts.Asked(runtime), StringComparer.Ordinal);
        used.UnionWith(spoken);
        Assert.NotEmpty(used);

        foreach (var language in GameLanguage.FileNames)
        {
            var table = LocalizationTable.Load(runtime.Resources, language, runtime.Log);
            Assert.Empty(used.Where(s => !table.ContainsKey(s)).Select(s => $"{language}: no text for {s}"));
            // Only slugs held by a LocalaizedText need a voice clip; other used slugs need text
            // alone.
            Assert.Empty(spoken.Where(s => runtime.Resources.Load<AudioClip>($"Dialogues/{language}/{s}") == null).Select(s => $"{language}: no voice for {s}"));
        }
        // Loading the tables logs a repeated slug as an error, so this also catches duplicates as
        // the game itself sees them.
        Assert.DoesNotContain(world.Sink.Errors, e => e.Contains("occurs twice"));
    }

    [Fact]
    public void EverySlugWrittenInTheCode_IsInBothFiles()
    {
        // Only whole literals: a slug built from parts is checked where the scenes are built, above.
        var call = new System.Text.RegularExpressions.Regex(@"Texts\.Get\([^,()]+,\s*""([^""]+)""\s*\)");
        var written = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var project in new[] { "Content", "Game" })
            foreach (var file in Directory.GetFiles(Path.Combine(RepositoryRoot(), "src", project), "*.cs", SearchOption.AllDirectories))
                foreach (System.Text.RegularExpressions.Match m in call.Matches(File.ReadAllText(file)))
                    written.Add(m.Groups[1].Value);
        // Guards against passing on nothing: if the call were renamed, the pattern would match no
        // source and the checks below would succeed on an empty set.
        Assert.NotEmpty(written);
        foreach (var language in GameLanguage.FileNames)
        {
            var keys = Entries(language).Select(e => e.Key).ToHashSet();
            Assert.Empty(written.Where(s => !keys.Contains(s)).Select(s => $"{language}: no text for {s}"));
        }
    }

    [Fact]
    public void JoinedFragments_KeepADuplicateAsTheLoadError_AndLeaveABrokenFragmentOut()
    {
        // Fragments are grouped by language, then by area. Here b cannot be parsed, and shared
        // appears in both a and c.
        var fragments = new SortedDictionary<string, SortedDictionary<string, string>>(StringComparer.Ordinal)
        {
            ["en"] = new(StringComparer.Ordinal)
            {
                ["a"] = """{"items":[{"key":"a_one","value":"1"},{"key":"shared","value":"from a"}]}""",
                ["b"] = "{ broken",
                ["c"] = """{"items":[{"key":"c_one","value":"3"},{"key":"shared","value":"from c"},{"key":"c_two","value":"4"}]}""",
            },
        };
        using var world = new GameWorld(content: false);
        var log = world.Runtime.Log;
        var joined = LanguageFiles.Join(fragments, log);
        Assert.Contains(world.Sink.Errors, e => e.Contains("en/b"));

        world.Runtime.Resources.Register("Localization/en", joined["en"]);
        var table = LocalizationTable.Load(world.Runtime.Resources, "en", log);
        // Join leaves out b but keeps both entries for shared. Loading then stops at the second
        // one, so c_one, which precedes it, is present and c_two, which follows it, is not.
        Assert.Equal(["a_one", "c_one", "shared"], table.Keys.Order(StringComparer.Ordinal));
        Assert.Equal("from a", table["shared"]);
        // One error comes from the broken fragment and one from the duplicate.
        Assert.Equal(2, world.Sink.Errors.Count);
    }

    // Latin letters that look like Cyrillic ones: a Russian word typed with some of them looks right
    // and is another string ("OK" beside "ОК"), which a font or a search tells apart.
    private const string LatinLookalikes = "ABCEHKMOPTXaceopxy";
    /// <summary>
    /// Paired with the Latin string by position, so both must keep the same length and order: P at
    /// index 8 becomes the Cyrillic letter at index 8.
    /// </summary>
    private const string CyrillicLetters = "АВСЕНКМОРТХасеорху";

    [Fact]
    public void RussianTexts_SpellAWordTheSameWayEverywhere_NotWithLatinLookalikes()
    {
        var byShape = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        foreach (var (_, _, value) in Entries("ru"))
        {
            // Replacing each look-alike gives texts that look the same one common shape, under
            // which their actual spellings are gathered.
            var shape = new string(value.Select(c => LatinLookalikes.IndexOf(c) is var i and >= 0 ? CyrillicLetters[i] : c).ToArray());
            if (!byShape.TryGetValue(shape, out var spellings)) byShape[shape] = spellings = new HashSet<string>(StringComparer.Ordinal);
            spellings.Add(value);
        }
        // Identical texts collapse in the set, so a count above one means that two entries look
        // alike but differ in their letters.
        Assert.All(byShape.Values, spellings => Assert.True(spellings.Count == 1, string.Join(" / ", spellings)));
    }
}
