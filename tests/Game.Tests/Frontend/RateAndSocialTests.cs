/*
 * Checks the rating prompt and the social button that pays coins for a visit. Links are caught by
 * a LinkRecorder and the network state is fixed, so the tests can count opened pages without
 * leaving the process. A rating answer is stored as a number and closes a prompt; a social tap
 * stores the visit together with its reward, which reaches the coin total a little later. Without
 * a network the social tap must store and open nothing.
 */
namespace Shatterhouse.Game.Tests.Frontend;

public sealed class RateAndSocialTests
{
    /// <summary>
    /// Replaces the network and the links before the menu loads, and marks the privacy notice as
    /// accepted. The caller owns the returned world and has to dispose of it.
    /// </summary>
    private static GameWorld MenuWorld(bool network, LinkRecorder links)
    {
        var world = new GameWorld();
        world.Runtime.Network = new FixedNetwork(network);
        world.Runtime.Links = links;
        world.Settings.SetInt(Menu.PrivacyKey, 1);
        world.Load("Menu");
        return world;
    }

    [Theory]
    [InlineData("AskLater DontAskAgain", 3, 0)]
    [InlineData("DontAskAgain AskLater", 2, 0)]
    [InlineData("AskLater Rate", 1, 1)]
    public void RateAnswers_StoreTheLastOne_AndCloseTheUIManagersPrompt(string answers, int stored, int linksOpened)
    {
        var links = new LinkRecorder();
        using var world = new GameWorld();
        world.Runtime.Links = links;
        world.Load("Level 1");
        var ui = world.UI;
        // The UI manager and the component get separate panels, so the test can tell which of them
        // an answer closes.
        ui.ratePanel = world.Scene.Create("Level Rate Panel");
        var own = world.Scene.Create("Own Rate Panel");
        var rate = own.AddComponent(new RatePanel { ratePanel = own, url = "https://store.example/rate" }) as RatePanel;
        foreach (var answer in answers.Split(' '))
        {
            ui.ShowRatePanel();
            // Answers are called by method name, so renaming one in RatePanel breaks this at run
            // time and not at compile time.
            typeof(RatePanel).GetMethod(answer)!.Invoke(rate, null);
            Assert.False(ui.ratePanel.Active);
        }
        // With a UI manager in the scene its prompt is the one that closes, and the component's
        // own panel stays open.
        Assert.True(own.Active);
        Assert.Equal(stored, world.Settings.GetInt("Ask Rate Status"));
        Assert.Equal((AskRateType)stored, rate!.askRateType);
        Assert.Equal(linksOpened, links.Opened.Count);
        if (linksOpened > 0) Assert.Equal("https://store.example/rate", links.Opened[0]);
    }

    [Fact]
    public void MenuRatePrompt_OpensFromItsButton_AndClosesOnAnAnswer()
    {
        var links = new LinkRecorder();
        using var world = MenuWorld(true, links);
        Assert.True(world.Runtime.TapHandler!("Rate Btn"));
        var prompt = world.UI.ratePanel!;
        Assert.True(prompt.Active);
        Assert.True(world.Runtime.TapHandler!("Rate Now Btn"));
        Assert.False(prompt.Active);
        Assert.Equal(1, Data.Of(world.Runtime).AskRateStatus);
        Assert.Single(links.Opened);
    }

    // Three taps in 0.6 s once paid three times and opened the page three times.
    [Fact]
    public void SocialTaps_WithANetwork_PayOnce_StoreTheVisitWithTheReward_AndTheButtonGoesAtOnce()
    {
        var links = new LinkRecorder();
        using var world = MenuWorld(true, links);
        var button = world.Runtime.Scenes.FindFirst<SocialBtn>()!;
        Assert.True(world.Runtime.TapHandler!(button.Name));
        Assert.False(button.SceneObject.Active);
        world.Step();
        world.Settings.Flush();
        // A second store on the same folder reads what is really on disk, which the flush above
        // has just written.
        var stored = new SettingsStore(world.DataDirectory, new Log());
        Assert.Equal(1, stored.GetInt(button.name));
        // Just after the tap the reward may be paid already or still be owed, so only the sum of
        // both is fixed. It must be on disk together with the visit, so that a stop at this moment
        // loses neither.
        Assert.Equal(button.coinsAmount, stored.GetInt("Coins") + stored.GetInt("Double Coins To Add"));
        for (var tap = 0; tap < 2; tap++)
        {
            world.StepFor(0.2f);
            world.Runtime.TapHandler!(button.Name);
            // Calling Tap directly reaches the component even though its object is hidden, so the
            // guard against paying twice has to be in the component too.
            button.Tap();
        }
        world.StepFor(3f);
        Assert.Equal(new[] { button.url }, links.Opened);
        // After the wait the whole reward is in Coins and nothing is owed: three rounds of tapping
        // paid once.
        Assert.Equal((button.coinsAmount, 0), (Data.Of(world.Runtime).Coins, Data.Of(world.Runtime).DoubleCoinsToAdd));
        Assert.Equal(button.coinsAmount.ToString(), world.Runtime.Scenes.FindFirst<Menu>()!.totalCoinsTxt!.Text);
        // Switching the object on again must not bring the button back, because the visit is
        // stored.
        button.SceneObject.SetActive(true);
        Assert.False(button.SceneObject.Active);
    }

    [Fact]
    public void SocialTap_WithoutANetwork_ClosesTheMoneyNotice_ShowsNoInternet_AndStoresNothing()
    {
        var links = new LinkRecorder();
        using var world = MenuWorld(false, links);
        var ui = world.UI;
        ui.notEnoughMoneyPanel = world.Scene.Create("Not Enough Money Panel");
        var button = world.Runtime.Scenes.FindFirst<SocialBtn>()!;
        button.Tap();
        // As long a wait as in the paying case, so that a late reward or link would show up here.
        world.StepFor(3f);
        Assert.False(ui.notEnoughMoneyPanel.Active);
        Assert.True(ui.noInternetPanel!.Active);
        Assert.Equal(0, world.Settings.GetInt(button.name));
        Assert.Empty(links.Opened);
        Assert.Equal(0, Data.Of(world.Runtime).Coins);
        Assert.True(button.SceneObject.Active);
    }

    [Fact]
    public void RateAnswer_InASceneWithoutAUIManager_ClosesItsOwnPrompt()
    {
        using var world = new GameWorld();
        RatePanel? rate = null;
        world.Load("Bare", scene =>
        {
            var panel = scene.Create("Rate Panel");
            rate = panel.AddComponent(new RatePanel { ratePanel = panel }) as RatePanel;
        });
        // There is no UI manager to close a prompt, so the component has to close its own panel,
        // which it leaves open when a manager exists.
        rate!.DontAskAgain();
        Assert.False(rate.ratePanel!.Active);
        Assert.Equal(3, Data.Of(world.Runtime).AskRateStatus);
    }
}
