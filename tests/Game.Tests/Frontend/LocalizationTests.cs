/*
 * Checks how localized texts are read from a JSON table, looked up by slug and chosen by the
 * stored language. Most tests register a small table as a resource and load a bare scene with one
 * LocalizationManager, which reads the table when it starts. The language tests use the real Level
 * 1 or the settings store alone. The shared rule is that a failed lookup gives MissingText and
 * does not throw.
 */
namespace Shatterhouse.Game.Tests.Frontend;

public class LocalizationTests
{
    /// <summary>
    /// The duplicate comes third: two entries before it must load, and the one after it shows
    /// whether reading went on. The extra "note" field must do no harm.
    /// </summary>
    private const string File = """
        {"items":[
          {"key":"door_locked","value":"The door is locked.","note":"ignored"},
          {"key":"level_locked","value":"Not yet."},
          {"key":"door_locked","value":"second copy"},
          {"key":"after","value":"never read"}
        ]}
        """;

    /// <summary>
    /// Registers the text first, because the component reads its table as the scene starts. A null
    /// text registers nothing and so plays the missing file. The table's name goes into the ru
    /// field, which is the one used here although no language has been stored.
    /// </summary>
    private static LocalizationManager Started(GameWorld world, string? text, string name = "t")
    {
        if (text != null) world.Runtime.Resources.Register(LocalizationTable.Folder + name, text);
        LocalizationManager? manager = null;
        world.Load("Texts", scene => manager = scene.Create("Texts").AddComponent(new LocalizationManager { ru = name }) as LocalizationManager);
        return manager!;
    }

    [Theory]
    [InlineData("door_locked", "The door is locked.")]
    [InlineData("level_locked", "Not yet.")]
    [InlineData("Door_Locked", LocalizationManager.MissingText)] // letter case counts
    [InlineData("after", LocalizationManager.MissingText)] // past the duplicate
    [InlineData("", LocalizationManager.MissingText)]
    [InlineData(null, LocalizationManager.MissingText)]
    public void Lookup_IsExact_AndStopsAtTheFirstDuplicate(string? key, string expected)
    {
        using var world = new GameWorld(content: false);
        var manager = Started(world, File);
        Assert.Equal(expected, manager.GetLocalizedValue(key));
        // Only door_locked and level_locked count; the second copy and the entry behind it are not
        // in the table.
        Assert.Equal(2, manager.Count);
    }

    [Fact]
    public void DuplicateSlug_WritesOneErrorLine()
    {
        using var world = new GameWorld(content: false);
        Started(world, File);
        var line = Assert.Single(world.Sink.Errors);
        Assert.Contains("door_locked", line);
    }

    [Theory]
    [InlineData(null)] // no such file
    [InlineData("not json at all")]
    [InlineData("{\"items\": 3}")]
    [InlineData("[]")]
    public void MissingOrUnreadableFile_LeavesTheTableEmpty(string? text)
    {
        using var world = new GameWorld(content: false);
        var manager = Started(world, text);
        Assert.Equal(0, manager.Count);
        Assert.Equal(LocalizationManager.MissingText, manager.GetLocalizedValue("door_locked"));
        // A file that is absent or cannot be read gives an empty table without an error line,
        // unlike a duplicate slug, which logs one.
        Assert.Empty(world.Sink.Errors);
    }

    [Fact]
    public void LookupBeforeStart_IsMissing_AndLoadingAgainRebuildsTheTable()
    {
        using var world = new GameWorld(content: false);
        world.Runtime.Resources.Register("Localization/t", File);
        world.Runtime.Resources.Register("Localization/other", """{"items":[{"key":"only","value":"here"}]}""");
        LocalizationManager? early = null;
        string? beforeStart = null;
        world.Load("Texts", scene =>
        {
            early = scene.Create("Texts").AddComponent(new LocalizationManager { ru = "t" }) as LocalizationManager;
            // This runs while the scene is still being built, before the component has started, so
            // the table is not loaded yet and the lookup must cope with that.
            beforeStart = early!.GetLocalizedValue("door_locked");
        });
        Assert.Equal(LocalizationManager.MissingText, beforeStart);
        Assert.Equal("Not yet.", early!.GetLocalizedValue("level_locked"));

        early.LoadLocalizedText("other");
        Assert.Equal("here", early.GetLocalizedValue("only"));
        // Loading replaces the table and does not merge into it, so a slug found a moment ago is
        // now missing.
        Assert.Equal(LocalizationManager.MissingText, early.GetLocalizedValue("level_locked"));
    }

    [Fact]
    public void LanguageChoice_TakesEffectAtTheNextSceneLoad()
    {
        using var world = GameWorld.In("Level 1");
        Assert.Equal("The door is locked.", LocalizationManager.Of(world.Runtime)!.GetLocalizedValue("door_locked"));

        GameLanguage.Store(world.Settings, GameLanguage.Russian);
        // The running scene keeps the table it loaded; storing a language changes neither its
        // texts nor its panels.
        Assert.Equal("The door is locked.", LocalizationManager.Of(world.Runtime)!.GetLocalizedValue("door_locked"));
        Assert.Equal("Settings", PanelTitle(world));

        world.Load("Level 1");
        Assert.Equal("Дверь заперта.", LocalizationManager.Of(world.Runtime)!.GetLocalizedValue("door_locked"));
        Assert.Equal("Настройки", PanelTitle(world));
        // Looks at the file on disk, not at the store in memory: by now the choice must have been
        // written out, as the number 1.
        Assert.Contains("\"Language\":1", System.IO.File.ReadAllText(Path.Combine(world.DataDirectory, SettingsStore.FileName)));
    }

    [Theory]
    [InlineData(null, "en")]
    [InlineData(1, "ru")]
    [InlineData(7, "en")] // a value from nowhere is not a language
    [InlineData(-1, "en")]
    public void StoredLanguage_AbsentOrUnknownMeansEnglish(int? stored, string file)
    {
        using var world = new GameWorld(content: false);
        if (stored is { } value) world.Settings.SetInt(GameLanguage.Key, value);
        // The stored value is used as an index into FileNames, so 7 and -1 have to be turned into
        // the English index before they get here, or the lookup would throw.
        Assert.Equal(file, GameLanguage.FileNames[GameLanguage.Stored(world.Settings)]);
    }

    private static string PanelTitle(GameWorld world) =>
        world.UI.settingsPanel!.FindChild("Body")!.FindChild("Title")!.GetComponent<UIText>()!.Text;
}
