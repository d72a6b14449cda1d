/*
 * Checks when the game's panels, subtitles and notices are visible and which of them takes clicks.
 * The timed tests show something, step the world to just before its due time and then just past
 * it, so both an early and a late hide fail. Their margins must stay wider than a frame, because
 * stepping for a time may run slightly over. The notice tests ask the UI system what can be
 * pressed, before and after a notice covers a panel.
 */
namespace Shatterhouse.Game.Tests.Frontend;

public class UIPanelTests
{
    [Theory]
    [InlineData("Floor_1", false, true, false)]
    [InlineData("Level 1", true, true, true)]
    public void OnAHubFloor_OnlyTheCoinCounterShows_WhileALevelKeepsItsScoreAndRage(string scene, bool score, bool coins, bool rage)
    {
        using var world = new GameWorld();
        world.Load(scene);
        var ui = world.UI;
        // The active state in the tree counts the parents as well, so a panel under a hidden
        // parent is taken as not showing.
        Assert.Equal(score, ui.scorePanel!.ActiveInTree);
        Assert.Equal(coins, ui.coinsPanel!.ActiveInTree);
        Assert.Equal(rage, ui.ragePanel!.ActiveInTree);
        Assert.True(ui.aim!.SceneObject.ActiveInTree);
    }

    [Fact]
    public void WeaponPanel_ClosesFiveSecondsAfterOpening_AndGivesTheButtonBack()
    {
        using var world = GameWorld.In("Level 1");
        var ui = world.UI;

        ui.ShowWeaponPanel();
        Assert.True(ui.weaponPanel!.Active);
        Assert.False(ui.changeWeaponBtn!.Active);
        // 4.9 s is just short of the five, and 0.15 s more makes 5.05.
        world.StepFor(4.9f);
        Assert.True(ui.weaponPanel.Active);
        world.StepFor(0.15f);
        Assert.False(ui.weaponPanel.Active);
        Assert.True(ui.changeWeaponBtn.Active);
    }

    [Fact]
    public void SecondOpen_LeavesTheFirstAutoHideRunning_WhichThenStopsTheSecond()
    {
        using var world = GameWorld.In("Level 1");
        var ui = world.UI;

        ui.ShowWeaponPanel();
        world.StepFor(2f);
        ui.ShowWeaponPanel();
        // 2 + 3.1 = 5.1 s after the first opening but just 3.1 s after the second, so it is the
        // first timer that closes the panel here.
        world.StepFor(3.1f);
        Assert.False(ui.weaponPanel!.Active);

        // Opened again at 6 s: the second auto-hide (due at 7 s) was stopped, so only the new one closes it, at 11 s.
        world.StepFor(0.9f);
        ui.ShowWeaponPanel();
        // This reaches 10.8 s, well past the 7 s at which the second timer would have closed the
        // panel; the next wait ends at 11.1 s.
        world.StepFor(4.8f);
        Assert.True(ui.weaponPanel.Active);
        world.StepFor(0.3f);
        Assert.False(ui.weaponPanel.Active);
    }

    /// <summary>
    /// The time is characters times delay: the six Cyrillic letters last 0.6 s, so characters count
    /// and not bytes, and ten at 0.25 last 2.5 s. The empty text lasts 0 s and should be gone
    /// almost at once.
    /// </summary>
    [Theory]
    [InlineData("", 0.1f)]
    [InlineData("Привет", 0.1f)]
    [InlineData("The door is locked. Find the key first.", 0.1f)]
    [InlineData("Ten chars!", 0.25f)]
    public void Subtitle_StaysItsDelayPerCharacter_ThenHides(string text, float perCharacter)
    {
        using var world = GameWorld.In("Level 1");
        var ui = world.UI;
        ui.showDialogueTxtDelay = perCharacter;
        var line = ui.dialogueTxt!;
        var seconds = perCharacter * text.Length;

        ui.ShowDialogueText(text);
        Assert.True(line.SceneObject.Active);
        Assert.Equal(text, line.Text);
        // An empty line has no moment at which it must still be visible, and its wait would be
        // negative, so this check is skipped.
        if (seconds > 0.1f)
        {
            world.StepFor(seconds - 0.05f);
            Assert.True(line.SceneObject.Active);
        }
        // Ends 0.05 s past the due time in both cases: 0.05 + 0.05 after the wait above, or 0 +
        // 0.05 for the empty text.
        world.StepFor(Math.Min(seconds, 0.05f) + 0.05f);
        Assert.False(line.SceneObject.Active);
        Assert.Equal(text, line.Text);
    }

    [Fact]
    public void SubtitleShownWhilePaused_WaitsForTheGameToResume()
    {
        using var world = GameWorld.In("Level 1");
        var ui = world.UI;
        var line = ui.dialogueTxt!;

        ui.Pause();
        ui.ShowDialogueText("0123456789");
        // Ten characters need about 1 s, so three paused seconds would have hidden the line if
        // they counted. After resuming, the full second is still to run.
        world.StepFor(3f);
        Assert.True(line.SceneObject.Active);
        ui.UnPause();
        world.StepFor(0.9f);
        Assert.True(line.SceneObject.Active);
        world.StepFor(0.15f);
        Assert.False(line.SceneObject.Active);
    }

    [Fact]
    public void NewSubtitle_ReplacesTheShownOne_AndRestartsTheDelayFromItsLength()
    {
        using var world = GameWorld.In("Level 1");
        var ui = world.UI;
        var line = ui.dialogueTxt!;

        ui.ShowDialogueText("0123456789");
        world.StepFor(0.8f);
        ui.ShowDialogueText("01234");
        // Now 1.2 s in, past the 1.0 s of the first text but short of 0.8 + 0.5 = 1.3 s for the
        // second. A timer left from the first would have hidden the new line.
        world.StepFor(0.4f);
        Assert.True(line.SceneObject.Active);
        Assert.Equal("01234", line.Text);
        world.StepFor(0.15f);
        Assert.False(line.SceneObject.Active);
    }
}

public class NoticeOverPanelTests
{
    // The no-connection notice can come up over any panel of its scene: it is drawn over the panel,
    // and only its own button can be pressed, never the panel's under its shade.
    [Theory]
    [InlineData("Level 1", "Level End Panel", "Next Btn")]
    [InlineData("Level 1", "Pause Panel", "Resume Btn")]
    [InlineData("Menu", "Privacy Panel", "Accept Btn")]
    [InlineData("Menu", "Settings Panel", "Language Btn")]
    public void NoticeOverAPanel_IsTheOnlyThingThatTakesClicks(string scene, string panelName, string button)
    {
        using var world = new GameWorld();
        world.Load(scene);
        var ui = world.UI;
        var canvas = ui.noInternetPanel!.Transform.Parent!.SceneObject;
        // A first start opens the menu on the privacy notice; out of the way for the other panels.
        if (scene == "Menu") FindRoot(canvas, "Privacy Panel").SetActive(false);
        var panel = FindRoot(canvas, panelName);
        var pointer = world.Runtime.System<Engine.UISystem>();
        panel.SetActive(true);
        world.Step();
        // Proves the button can be pressed without the notice, so the null after it appears is the
        // notice's doing and not a wrong name.
        Assert.NotNull(pointer.FindPressable(button, out _));

        ui.ShowNoIntenetPanel();
        world.Step();
        Assert.Null(pointer.FindPressable(button, out _));
        var close = pointer.FindPressable("Close Btn", out _);
        Assert.NotNull(close);
        // Other panels may have a button of the same name, so the owner is checked too, two levels
        // above the button.
        Assert.Same(ui.noInternetPanel, close!.Transform.Parent!.Parent!.SceneObject);
    }

    /// <summary>
    /// Looks through the canvas's direct children whether active or not, which is needed for panels
    /// that are still hidden. An unknown name throws with both names in the message instead of
    /// returning null.
    /// </summary>
    private static Engine.SceneObject FindRoot(Engine.SceneObject canvas, string name)
    {
        for (var i = 0; i < canvas.Transform.ChildCount; i++)
            if (canvas.Transform.GetChild(i).SceneObject.Name == name) return canvas.Transform.GetChild(i).SceneObject;
        throw new InvalidOperationException($"no {name} on {canvas.Name}");
    }
}
