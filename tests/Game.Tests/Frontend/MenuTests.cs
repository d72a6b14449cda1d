/*
 * Checks the main menu: which levels are open, how the pages turn, the privacy notice, the stored
 * stars and where the buttons lead. Most tests write settings first, then load the menu, because
 * it builds its state from them at that point. Taps go either straight to a component or by button
 * name through the runtime's TapHandler, and frames are stepped afterwards so that starts and
 * scene loads can happen. Paging is tested on a three-page menu put together by hand.
 */
namespace Shatterhouse.Game.Tests.Frontend;

public sealed class MenuTests
{
    private static Menu Open(GameWorld world)
    {
        world.Load("Menu");
        return world.Runtime.Scenes.FindFirst<Menu>()!;
    }

    /// <summary>
    /// Walks every root of the active scene and includes inactive objects, since a level button may
    /// sit on a page that is not showing. A level without a button gives null, which fails at first
    /// use.
    /// </summary>
    private static LevelBtn Button(GameWorld world, int level)
    {
        var buttons = new List<LevelBtn>();
        foreach (var root in world.Runtime.Scenes.Active.Roots) root.FindAllInDescendants(buttons, includeInactive: true);
        return buttons.Find(b => b.levelNum == level)!;
    }

    [Fact]
    public void FirstStart_UnlocksLevelOne_LogsIt_LocksTheRest_AndShowsTheNotice()
    {
        using var world = new GameWorld();
        var menu = Open(world);
        Assert.Equal(1, world.Settings.GetInt("Last Level"));
        Assert.True(world.Sink.Contains("Last level unlocked: 1"));
        Assert.True(menu.privacyPanel!.Active);
        Assert.False(Button(world, 1).isLocked);
        Assert.True(Button(world, 1).starsPanel!.Active);
        Assert.True(Button(world, 2).lockPanel!.Active);
        // Levels 4 to 6 are on the second page; it has to open and run a frame before their locks
        // are read.
        menu.NextPage();
        world.Step();
        for (var level = 2; level <= 6; level++) Assert.True(Button(world, level).isLocked, "level " + level);
    }

    [Theory]
    [InlineData(3, 3, false)]
    [InlineData(3, 4, true)]
    [InlineData(5, 5, false)]
    [InlineData(5, 6, true)]
    [InlineData(1, 2, true)]
    public void LevelButton_IsOpenUpToTheLastUnlockedLevel(int lastLevel, int level, bool locked)
    {
        using var world = new GameWorld();
        // Set before the menu opens, which reads it while loading and logs it. A level is locked
        // when its number is above this one: with 3 stored, level 3 is open and level 4 is locked.
        Data.Of(world.Runtime).LastLevelUnlocked = lastLevel;
        var menu = Open(world);
        Assert.True(world.Sink.Contains("Last level unlocked: " + lastLevel));
        if (level > 3) menu.NextPage();
        world.Step();
        var button = Button(world, level);
        Assert.Equal(locked, button.isLocked);
        Assert.Equal(locked, button.lockPanel!.Active);
        Assert.Equal(!locked, button.starsPanel!.Active);
    }

    // A page tap and a level tap in one frame once loaded Level 5 with only Level 1 open: the button
    // had registered its tap on creation but decided its lock only at its start, a frame later.
    [Fact]
    public void LockedLevelButton_IgnoresATapInTheFrameItsPageOpens()
    {
        using var world = new GameWorld();
        // Marks the privacy notice as accepted, so that it does not come up over the menu.
        world.Settings.SetInt(Menu.PrivacyKey, 1);
        var menu = Open(world);
        menu.NextPage();
        // No step may come between the page change and this tap, or the button would have started
        // and the case would be lost. The tap is taken, hence true, but must lead nowhere.
        Assert.True(world.Runtime.TapHandler!("Level 5 Btn"));
        world.StepFor(1f);
        Assert.Equal("Menu", world.ActiveScene);
        Assert.True(Button(world, 5).isLocked);
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(0, 0)]
    [InlineData(7, 3)]
    public void StoredStars_FillThatManyStarImages(int stored, int filled)
    {
        using var world = new GameWorld();
        world.Settings.SetInt("Level 1 stars", stored);
        Open(world);
        var button = Button(world, 1);
        // Stars fill from the left, and sprites are compared by reference with the button's filled
        // one. A stored 2 fills the first two, and a stored 7 fills no more than 3.
        for (var i = 0; i < button.stars.Length; i++)
            Assert.Equal(i < filled, ReferenceEquals(button.starFilled, button.stars[i]!.Sprite));
    }

    [Fact]
    public void LockedLevel_IgnoresTaps_WhileAnOpenOneLoadsBehindTheLoadingScreen()
    {
        using var world = new GameWorld();
        world.Settings.SetInt(Menu.PrivacyKey, 1);
        Open(world);
        Button(world, 2).Tap();
        world.Step(3);
        Assert.Equal("Menu", world.ActiveScene);
        Assert.True(world.Runtime.TapHandler!("Level 1 Btn"));
        world.Step();
        // The loading screen must be up one frame after the tap, and the level must be active
        // within 30 frames more.
        Assert.True(ScenesController.Of(world.Runtime)!.loadingScreen!.Active);
        world.Step(30);
        Assert.Equal("Level 1", world.ActiveScene);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AcceptedNotice_IsStoredAtOnce_AndNotShownAgain(bool throughThePanel)
    {
        using var world = new GameWorld();
        var menu = Open(world);
        if (throughThePanel) menu.privacyPanel!.GetComponent<PrivacyPolicy>()!.Accept();
        else menu.Accept();
        Assert.Equal(1, world.Settings.GetInt(Menu.PrivacyKey));
        Assert.False(menu.privacyPanel!.Active);
        // Leaving for a level and coming back builds a new menu, which has to decide from the
        // stored answer whether to show the notice.
        world.Load("Level 1");
        menu = Open(world);
        world.Step(5);
        Assert.False(menu.privacyPanel!.Active);
    }

    [Fact]
    public void Paging_ThroughThreePages_FollowsTheButtonRules()
    {
        using var world = new GameWorld();
        Menu? menu = null;
        world.Load("Three Pages", scene =>
        {
            var root = scene.Create("Menu");
            var pages = new SceneObject?[3];
            for (var i = 0; i < pages.Length; i++) pages[i] = root.CreateChild("Page " + i);
            // Pages and buttons are handed over before the component joins the scene, so they are
            // in place when it starts.
            menu = new Menu { pages = pages, leftBtn = root.CreateChild("Left"), rightBtn = root.CreateChild("Right") };
            root.AddComponent(menu);
        });
        // Gives one character for each page, x for showing and - for hidden: "-x-" means that only
        // the middle of three is open.
        string Shown() => string.Concat(Array.ConvertAll(menu!.pages, p => p!.Active ? "x" : "-"));

        Assert.Equal(("x--", false, true), (Shown(), menu!.leftBtn!.Active, menu.rightBtn!.Active));
        menu.PreviousPage();
        // Turning back from the first page, or on from the last, stays put; the index does not
        // wrap round.
        Assert.Equal(("x--", 0), (Shown(), menu.currentPageIndex));
        menu.NextPage();
        // The left button shows only on the last page and the right one on the pages before it. So
        // the middle page has no left button, although PreviousPage still works from there.
        Assert.Equal(("-x-", false, true), (Shown(), menu.leftBtn.Active, menu.rightBtn.Active));
        menu.NextPage();
        Assert.Equal(("--x", true, false), (Shown(), menu.leftBtn.Active, menu.rightBtn.Active));
        menu.NextPage();
        Assert.Equal(("--x", 2), (Shown(), menu.currentPageIndex));
        menu.PreviousPage();
        menu.PreviousPage();
        Assert.Equal(("x--", false, true), (Shown(), menu.leftBtn.Active, menu.rightBtn.Active));
    }

    [Theory]
    [InlineData("Building Btn", 0, "Floor_1")]
    [InlineData("Building Btn", 2, "Floor_2")]
    [InlineData("Building Btn", 7, "Floor_2")]
    [InlineData("Building Btn", 9, "Floor_3")]
    [InlineData("Intro Btn", 0, "Intro")]
    public void FooterButtons_EnterTheBuildingAtTheStoredSpawnPoint_OrPlayTheIntro(string button, int spawnpoint, string scene)
    {
        using var world = new GameWorld();
        world.Settings.SetInt(Menu.PrivacyKey, 1);
        world.Settings.SetInt("Last spawnpoint", spawnpoint);
        Open(world);
        Assert.True(world.Runtime.TapHandler!(button));
        world.Step(2);
        Assert.Equal(scene, world.ActiveScene);
    }

    // The script as the headless program runs it from an empty data folder, frame count included.
    [Fact]
    public void FirstStartScript_AcceptsTheNotice_AndTapsIntoLevelOne()
    {
        using var world = new GameWorld();
        world.Runtime.InputSource = ScriptFiles.Input("menu-first-start.txt");
        world.Load("Menu");
        world.Step(119);
        Assert.Equal("Level 1", world.ActiveScene);
        Assert.Equal(1, world.Settings.GetInt(Menu.PrivacyKey));
        Assert.Equal(1, world.Settings.GetInt("Last Level"));
        Assert.Empty(world.Sink.Errors);
    }
}
