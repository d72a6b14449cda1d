using Shatterhouse.Engine;
using Shatterhouse.Game.Progress;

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
        world.Settings.SetInt(key, stored);
        switch (key)
        {
            case "Coins": Data.Coins = written; break;
            case "Weapon": Data.CurrentWeaponID = written; break;
            default: Data.LastLevelUnlocked = written; break;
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
        Data.SetStarsInLevel(2, earlier);
        Data.SetStarsInLevel(2, later);
        Assert.Equal(expected, Data.GetStarsInLevel(2));
        Assert.Equal(expected, world.Settings.GetInt("Level 2 stars"));
    }

    [Theory]
    [InlineData(1, true, true)]
    [InlineData(2, true, false)]
    [InlineData(0, false, false)]
    public void UnlockAndVisitFlags_ReadNonZeroAndExactlyOneDifferently(int stored, bool weaponUnlocked, bool urlVisited)
    {
        using var world = new GameWorld(content: false);
        world.Settings.SetInt("Weapon 5", stored);
        world.Settings.SetInt("Instagram", stored);
        Assert.Equal(weaponUnlocked, Data.IsWeaponUnlocked(5));
        Assert.Equal(urlVisited, Data.IsUrlVisited("Instagram"));
    }

    [Fact]
    public void Progress_PersistsUnderTheDocumentedKeys_AcrossARestart()
    {
        using var world = new GameWorld(content: false);
        Data.Coins = 120;
        Data.LastLevelUnlocked = 3;
        Data.SetStarsInLevel(1, 2);
        Data.UnlockWeapon(4);
        Data.SetUrlAsVisited("Telegram");
        Data.DoubleCoinsToAdd = -5;
        Data.AskRateStatus = 2;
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
