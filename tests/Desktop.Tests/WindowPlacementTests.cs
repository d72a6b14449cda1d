/*
 * Checks that a remembered window placement is fitted to the screens present, survives a trip
 * through its settings file, and is honoured by the real program. The first two tests call
 * WindowPlacement directly. The others write a placement with Store, run the program on the same
 * data folder and read back with Stored what it left there.
 */
using Shatterhouse.Engine.Desktop;
using Shatterhouse.Tests;

namespace Shatterhouse.Desktop.Tests;

public class WindowPlacementTests
{
    /// <summary>
    /// Each pair is a screen's top left corner and its size; in TwoScreens the second begins at x
    /// 1920, where the first ends.
    /// </summary>
    private static readonly (Vector2, Vector2)[] OneScreen = { (Vector2.Zero, new Vector2(1920, 1080)) };
    private static readonly (Vector2, Vector2)[] TwoScreens = { (Vector2.Zero, new Vector2(1920, 1080)), (new Vector2(1920, 0), new Vector2(1280, 1024)) };

    /// <summary>
    /// A window too far right or down is moved back by its own size: 1920 - 800 = 1120 and 1080 -
    /// 600 = 480. In the last row the centre is (2000 + 500, 100 + 600) = (2500, 700), which lies
    /// on the second screen; its height is cut from 1200 to 1024, and that leaves only y 0.
    /// </summary>
    public static TheoryData<string, int, int, int, int, int, int, int, int> Placements => new()
    {
        // name, stored x, y, width, height, held x, y, width, height
        { "on screen", 100, 50, 1280, 720, 100, 50, 1280, 720 },
        { "hanging off the right and bottom", 1500, 900, 800, 600, 1120, 480, 800, 600 },
        { "above and left of the screen", -300, -40, 800, 600, 0, 0, 800, 600 },
        { "larger than the screen", 10, 10, 3000, 2000, 0, 0, 1920, 1080 },
        { "smaller than the layout allows", 10, 10, 100, 80, 10, 10, WindowPlacement.MinWidth, WindowPlacement.MinHeight },
        { "on a screen since unplugged", 5000, 200, 800, 600, 1120, 200, 800, 600 },
        { "centred on the second screen", 2000, 100, 1000, 1200, 2000, 0, 1000, 1024 },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void StoredPlacement_IsHeldToTheScreenItsCentreIsOn(string name, int x, int y, int width, int height, int heldX, int heldY, int heldWidth, int heldHeight)
    {
        // The row's name selects the screens, so renaming that row means changing this text as
        // well.
        var screens = name == "centred on the second screen" ? TwoScreens : OneScreen;
        // Fullscreen is set to show that fitting the rectangle carries the flag through unchanged.
        var held = new WindowPlacement(x, y, width, height, Fullscreen: true).HeldTo(screens);
        Assert.Equal(new WindowPlacement(heldX, heldY, heldWidth, heldHeight, true), held);
    }

    [Fact]
    public void Placement_IsReadBackFromItsOwnStore_AndAPartOneIsNone()
    {
        var folder = Directory.CreateTempSubdirectory("shatterhouse-window-").FullName;
        var store = new SettingsStore(folder, new Log(), WindowPlacement.FileName);
        Assert.Null(WindowPlacement.Load(store));
        new WindowPlacement(12, 34, 800, 600, true).Save(store);
        store.Flush();
        // A new store on the same folder has to read the file, so the values cannot come from the
        // first store's memory.
        Assert.Equal(new WindowPlacement(12, 34, 800, 600, true), WindowPlacement.Load(new SettingsStore(folder, new Log(), WindowPlacement.FileName)));
        // The placement must not end up in the general settings file.
        Assert.False(File.Exists(Path.Combine(folder, SettingsStore.FileName)));
        // With one key gone the whole placement counts as absent; no default fills the gap.
        store.DeleteKey(WindowPlacement.XKey);
        Assert.Null(WindowPlacement.Load(store));
    }

    // A window placed far off the screen, a size the screen holds: the next launch shows all of it at
    // that size, filling the screen if it did, and the windowed placement is what it stores again.
    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Window_OpensAtTheStoredSizeOnScreen_AndStoresWhereItWasLeft(bool fullscreen)
    {
        var folder = Directory.CreateTempSubdirectory("shatterhouse-window-").FullName;
        Store(folder, new WindowPlacement(100_000, 100_000, 800, 600, fullscreen));
        var run = ProgramRun.Start(new[] { "--scene", "Level 1", "--frames", "5", "--data-dir", folder }, TestDisplay.Get(out _));
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var left = Stored(folder);
        Assert.Equal((800, 600, fullscreen), (left.Width, left.Height, left.Fullscreen));
        // InRange includes its upper end, so the - 1 makes an unchanged 100,000 fail: the window
        // must have been moved.
        Assert.InRange(left.X, 0, 100_000 - 1);
        Assert.InRange(left.Y, 0, 100_000 - 1);
    }

    [WindowFact]
    public void WindowOption_SetsTheSizeForOneRun_AndLeavesTheStoredPlacement()
    {
        var folder = Directory.CreateTempSubdirectory("shatterhouse-window-").FullName;
        var placement = new WindowPlacement(20, 30, 800, 600, false);
        Store(folder, placement);
        // The size differs from the stored 800x600, so saving it by mistake would show in the
        // comparison below.
        var run = ProgramRun.Start(new[] { "--scene", "Level 1", "--frames", "3", "--data-dir", folder, "--window", "640x400" }, TestDisplay.Get(out _));
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.Equal(placement, Stored(folder));
    }

    /// <summary>
    /// Flushes before returning, because the program reads the placement from the file as another
    /// process.
    /// </summary>
    private static void Store(string folder, WindowPlacement placement)
    {
        var store = new SettingsStore(folder, new Log(), WindowPlacement.FileName);
        placement.Save(store);
        store.Flush();
    }

    /// <summary>
    /// Reads through a new store to see what the program wrote, and throws if there is no complete
    /// placement, so that callers need no null check.
    /// </summary>
    private static WindowPlacement Stored(string folder) =>
        WindowPlacement.Load(new SettingsStore(folder, new Log(), WindowPlacement.FileName)) ?? throw new InvalidOperationException("no placement stored");
}
