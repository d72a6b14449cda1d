/*
 * Runs the program to take a screenshot of the menu and counts coloured pixels in fixed areas,
 * once on a first start and once after the notice is accepted. MenuShot starts the program and
 * loads the image; Count applies IsTeal or IsGold to an area. The areas are tied to the menu's
 * layout, so moving a button means measuring them again.
 */
using Shatterhouse.Engine.Desktop;
using Shatterhouse.Tests;

namespace Shatterhouse.Desktop.Tests;

public class MenuScreenshotTests
{
    // Window pixels of the 1280x720 shot (the reference layout drawn at two thirds), clear of labels:
    // the band above the accept button's word, the left edge of level 1's button, level 2's lock.
    private static readonly (int X, int Y, int W, int H) AcceptButton = (727, 462, 160, 12);
    private static readonly (int X, int Y, int W, int H) LevelOneButton = (235, 260, 20, 180);
    private static readonly (int X, int Y, int W, int H) LevelTwoLock = (620, 345, 40, 40);

    private static PngImage MenuShot(string? script)
    {
        var folder = Directory.CreateTempSubdirectory("shatterhouse-menu-shot-").FullName;
        var file = Path.Combine(folder, "menu.png");
        // The data folder is new for every shot, so no earlier acceptance or progress is found and
        // the program behaves as on a first start.
        var arguments = new List<string> { "--scene", "Menu", "--screenshot", file, "--frames", "45", "--data-dir", folder };
        if (script != null)
        {
            var path = Path.Combine(folder, "script.txt");
            File.WriteAllText(path, script);
            arguments.AddRange(new[] { "--input-script", path });
        }
        var run = ProgramRun.Start(arguments, TestDisplay.Get(out _));
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors} {run.Output}");
        return PngImage.Load(file);
    }

    /// <summary>
    /// Green must also lead red by more than 70, so greys and whites don't count: (40, 170, 150)
    /// passes, while (85, 140, 130) fails with a lead of 55.
    /// </summary>
    private static bool IsTeal((byte R, byte G, byte B, byte A) p) => p.R < 90 && p.G > 130 && p.B > 120 && p.G - p.R > 70;

    private static bool IsGold((byte R, byte G, byte B, byte A) p) => p.R > 200 && p.G > 130 && p.B < 120;

    private static int Count(PngImage image, (int X, int Y, int W, int H) area, Func<(byte R, byte G, byte B, byte A), bool> match)
    {
        var n = 0;
        // The far edges are excluded, so an area of 160 by 12 visits exactly 1920 pixels.
        for (var y = area.Y; y < area.Y + area.H; y++)
            for (var x = area.X; x < area.X + area.W; x++)
                if (match(image[x, y])) n++;
        return n;
    }

    [WindowFact]
    public void FirstStart_ShowsTheNoticeWithItsAcceptButton_OverADimmedMenu()
    {
        var image = MenuShot(null);
        var accept = Count(image, AcceptButton, IsTeal);
        var level = Count(image, LevelOneButton, IsTeal);
        // 1500 of the area's 1920 pixels is about 78%, which leaves room for shading and edges.
        Assert.True(accept > 1500, $"{accept} teal pixels: no accept button where the notice puts it");
        Assert.True(level < 100, $"{level} teal pixels: the level buttons are not dimmed behind the notice");
    }

    [WindowFact]
    public void AfterAccepting_LevelOneIsOpen_AndLevelTwoShowsItsLock()
    {
        // The tap has to be handled before the last frame is captured, so a later time may need
        // more frames in MenuShot.
        var image = MenuShot("0.3 tap Accept Btn\n");
        var level = Count(image, LevelOneButton, IsTeal);
        var gold = Count(image, LevelTwoLock, IsGold);
        // The strip holds 20 x 180 = 3600 pixels, so an open button must fill over 83% of it. The
        // lock needs only 600 of its 1600, because its shape doesn't fill the square.
        Assert.True(level > 3000, $"{level} teal pixels: level 1 is not drawn as an open button");
        Assert.True(gold > 600, $"{gold} gold pixels: no lock on level 2");
        Assert.True(Count(image, AcceptButton, IsTeal) < 100, "the notice is still up");
    }
}
