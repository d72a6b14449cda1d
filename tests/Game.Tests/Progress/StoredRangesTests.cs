/*
 * Starts the game on a prepared settings file and checks that values out of range are corrected,
 * stored and logged once. StartedOn writes the file, builds the runtime over it and keeps the log
 * in memory; the tests then read the settings, the scene objects and the log lines. Progress
 * values are checked straight after the start, whereas the weapon is checked once a level has run.
 */
namespace Shatterhouse.Game.Tests.Progress;

/// <summary>Progress read from a settings file that the game did not write (edited by hand, or from another build).</summary>
public class StoredRangesTests
{
    // The game started on a data folder that already holds this settings file.
    private sealed class StartedOn : IDisposable
    {
        public StartedOn(string settingsJson)
        {
            Folder = Directory.CreateTempSubdirectory("shatterhouse-ranges-").FullName;
            // The file has to be in place before the runtime is built on the folder.
            File.WriteAllText(Path.Combine(Folder, SettingsStore.FileName), settingsJson);
            var log = new Log();
            // Attached before the runtime exists, so lines logged during start-up are caught too.
            // The Sink initializer has already run when the constructor body begins.
            log.AddSink(Sink);
            Runtime = new Runtime(new RuntimeOptions { DataDirectory = Folder, Log = log, Seed = 1 });
            ContentRegistry.Register(Runtime);
        }

        public string Folder { get; }
        public Runtime Runtime { get; }
        public MemoryLogSink Sink { get; } = new();

        public void Play(string scene, int frames)
        {
            WorldSteps.LoadNow(Runtime, scene);
            WorldSteps.Advance(Runtime, frames);
        }

        public void Dispose()
        {
            // The runtime goes first, so that it is done with the folder before the folder is
            // deleted.
            Runtime.Dispose();
            GameWorld.DeleteFolder(Folder);
        }
    }

    [Theory]
    [InlineData("Coins", -50, 0)]
    [InlineData("Coins", 40, 40)]
    [InlineData("Level 2 stars", 9, 3)]
    [InlineData("Level 3 stars", -1, 0)]
    [InlineData("Level 4 stars", 3, 3)]
    [InlineData("Last Level", 99, ContentRegistry.LevelCount + 1)]
    [InlineData("Last Level", -4, 0)]
    [InlineData("Last Level", ContentRegistry.LevelCount + 1, ContentRegistry.LevelCount + 1)]
    [InlineData("Last spawnpoint", 42, 0)]
    [InlineData("Last spawnpoint", -1, 0)]
    [InlineData("Last spawnpoint", 9, 9)]
    public void ValueReadFromTheFile_IsHeldToItsRange_AndAChangeIsLoggedOnce(string key, int stored, int expected)
    {
        // Doubled braces stand for single ones, so the first case writes {"ints": {"Coins": -50,
        // "Weapon 3": 1}}. The weapon is a valid neighbour that must come through untouched.
        using var game = new StartedOn($"{{\"ints\": {{\"{key}\": {stored}, \"Weapon 3\": 1}}}}");
        // Stars and levels go to the nearest end of their range, 9 stars becoming 3, but an
        // unknown spawn point goes to 0: 42 does not become the highest valid one.
        Assert.Equal(expected, game.Runtime.Settings.GetInt(key));
        Assert.Equal(1, game.Runtime.Settings.GetInt("Weapon 3"));
        var lines = game.Sink.Infos.FindAll(l => l.StartsWith("Stored progress held to its ranges", StringComparison.Ordinal));
        Assert.Equal(stored == expected ? 0 : 1, lines.Count);
    }

    [Fact]
    public void NegativeCoinsInTheFile_NoLongerBlockEveryLaterGain()
    {
        using var game = new StartedOn("{\"ints\": {\"Coins\": -5, \"Level 1 stars\": 7}}");
        game.Play("Floor_1", 2);
        // The stored -5 has already been raised to 0, so the gain gives 10; counted from -5 it
        // would give 5.
        Data.Of(game.Runtime).Coins += 10;
        WorldSteps.Advance(game.Runtime);
        Assert.Equal(10, game.Runtime.Settings.GetInt("Coins"));
        // Both the coins and the stars were out of range, yet they share one log line.
        Assert.Single(game.Sink.Infos, l => l.StartsWith("Stored progress held to its ranges", StringComparison.Ordinal));
        game.Runtime.Settings.Flush();
        Assert.Equal(10, new SettingsStore(game.Folder, new Log()).GetInt("Coins"));
    }

    [Theory]
    [InlineData(99)]
    [InlineData(WeaponManager.WeaponCount)]
    [InlineData(-3)]
    public void StoredWeaponThatIsNoWeapon_ArmsTheFirstWeapon_AndIsLoggedOnce(int stored)
    {
        using var game = new StartedOn($"{{\"ints\": {{\"Weapon\": {stored}}}}}");
        game.Play("Level 1", 5);
        var first = WeaponManager.Of(game.Runtime)!.weapons[0];
        Assert.Equal(first.Name, GameController.Of(game.Runtime)!.PlayerAttack!.currentWeapon!.Name);
        Assert.Same(first.SceneObject, WeaponManager.Of(game.Runtime)!.GetCurrentWeapon());
        Assert.Equal(0, game.Runtime.Settings.GetInt("Weapon"));

        // The stored weapon is now 0, so arming again in a second scene must not repeat the
        // message.
        game.Play("Floor_1", 5);
        Assert.Single(game.Sink.Infos, l => l.StartsWith($"Weapon {stored} is not one of the", StringComparison.Ordinal));
        Assert.Empty(game.Sink.Errors);
    }
}
