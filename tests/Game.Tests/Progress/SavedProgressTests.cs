/*
 * Checks the rules that Data applies between the game and its settings store: which writes it
 * refuses, how it reads flags, and which key each value lands under. The tests reach Data through
 * the runtime and compare with the raw settings, so both sides of the mapping are covered. No
 * content is registered, as these rules need no scene.
 */
namespace Shatterhouse.Game.Tests.Progress;

public class SavedProgressTests
{
    [Theory]
    [InlineData("Coins", 7, -1, 7)]
    [InlineData("Coins", 7, 0, 0)]
    [InlineData("Weapon", 3, -2, 3)]
    [InlineData("Weapon", 3, 0, 0)]
    [InlineData("Last Level", 5, 2, 5)]
    [InlineData("Last Level", 5, 5, 5)]
    [InlineData("Last Level", 5, 6, 6)]
    public void GuardedWrites_RefuseNegativeOrLowerValues(string key, int stored, int written, int expected)
    {
        using var world = new GameWorld(content: false);
        // The starting value goes straight into the settings, past the guard under test, so a
        // refused write shows as this number left unchanged.
        world.Settings.SetInt(key, stored);
        switch (key)
        {
            case "Coins": Data.Of(world.Runtime).Coins = written; break;
            case "Weapon": Data.Of(world.Runtime).CurrentWeaponID = written; break;
            // Here the guard compares with the stored level: with 5 stored, 2 is refused and 6 is
            // taken.
            default: Data.Of(world.Runtime).LastLevelUnlocked = written; break;
        }
        Assert.Equal(expected, world.Settings.GetInt(key));
    }

    [Theory]
    [InlineData(3, 1, 3)]
    [InlineData(1, 3, 3)]
    [InlineData(0, 0, 0)]
    public void StarsOfALevel_KeepTheBestCount(int earlier, int later, int expected)
    {
        using var world = new GameWorld(content: false);
        Data.Of(world.Runtime).SetStarsInLevel(2, earlier);
        // The order of the two counts must not matter: 3 then 1 and 1 then 3 both end at 3.
        Data.Of(world.Runtime).SetStarsInLevel(2, later);
        Assert.Equal(expected, Data.Of(world.Runtime).GetStarsInLevel(2));
        Assert.Equal(expected, world.Settings.GetInt("Level 2 stars"));
    }

    [Theory]
    [InlineData(1, true, true)]
    [InlineData(2, true, false)]
    [InlineData(0, false, false)]
    public void UnlockAndVisitFlags_ReadNonZeroAndExactlyOneDifferently(int stored, bool weaponUnlocked, bool urlVisited)
    {
        using var world = new GameWorld(content: false);
        // A stored 2 tells the two readings apart: the weapon counts as unlocked because it is not
        // zero, the link as not visited because it is not one.
        world.Settings.SetInt("Weapon 5", stored);
        world.Settings.SetInt("Instagram", stored);
        Assert.Equal(weaponUnlocked, Data.Of(world.Runtime).IsWeaponUnlocked(5));
        Assert.Equal(urlVisited, Data.Of(world.Runtime).IsUrlVisited("Instagram"));
    }

    [Fact]
    public void Progress_PersistsUnderTheDocumentedKeys_AcrossARestart()
    {
        using var world = new GameWorld(content: false);
        Data.Of(world.Runtime).Coins = 120;
        Data.Of(world.Runtime).LastLevelUnlocked = 3;
        Data.Of(world.Runtime).SetStarsInLevel(1, 2);
        Data.Of(world.Runtime).UnlockWeapon(4);
        Data.Of(world.Runtime).SetUrlAsVisited("Telegram");
        Data.Of(world.Runtime).DoubleCoinsToAdd = -5;
        Data.Of(world.Runtime).AskRateStatus = 2;
        // The second store below reads the folder afresh, so the values have to be on disk before
        // it is opened.
        world.Settings.Flush();

        var reopened = new SettingsStore(world.DataDirectory, new Log());
        Assert.Equal(120, reopened.GetInt("Coins"));
        Assert.Equal(3, reopened.GetInt("Last Level"));
        Assert.Equal(2, reopened.GetInt("Level 1 stars"));
        Assert.Equal(1, reopened.GetInt("Weapon 4"));
        Assert.Equal(1, reopened.GetInt("Telegram"));
        Assert.Equal(-5, reopened.GetInt("Double Coins To Add"));
        Assert.Equal(2, reopened.GetInt("Ask Rate Status"));
        Assert.True(reopened.IsInt("Coins"));
    }
}
