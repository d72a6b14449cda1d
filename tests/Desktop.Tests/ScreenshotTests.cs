/*
 * Runs the real program in a child process and judges it by its screenshot, exit code and printed
 * lines. The tests of the picture share one screenshot of the demo scene, taken on first use and
 * checked in Shot, and compare pixel counts with positions worked out from the scene's layout
 * constants. The other tests start their own run with a fresh data folder, because they need other
 * arguments, another display or another way of ending.
 */
using Shatterhouse.Content;
using Shatterhouse.Engine.Desktop;
using Shatterhouse.Tests;

namespace Shatterhouse.Desktop.Tests;

public class ScreenshotTests
{
    // The program's window is 1280x720: the 1920x1080 reference layout is drawn at two thirds.
    private const int Width = 1280, Height = 720;
    /// <summary>
    /// Turns layout units into window pixels: 720 / 1080 is about 0.667, so 150 units become 100
    /// pixels.
    /// </summary>
    private const float Scale = Height / 1080f;

    /// <summary>
    /// Static and lazy, because xUnit makes a new instance of the class for each test: the program
    /// is started once and the image tests reuse the result.
    /// </summary>
    private static readonly Lazy<(ProgramRun Run, PngImage? Image)> Demo = new(TakeDemoScreenshot);

    private static (ProgramRun, PngImage?) TakeDemoScreenshot()
    {
        var folder = Directory.CreateTempSubdirectory("shatterhouse-shot-").FullName;
        var file = Path.Combine(folder, "demo.png");
        var run = ProgramRun.Start(new[] { "--development", "--scene", RenderDemoScene.Name, "--screenshot", file, "--frames", "20", "--data-dir", folder },
            TestDisplay.Get(out _));
        // A missing file becomes null instead of an exception, so that Shot can first report the
        // exit code and what the program printed.
        return (run, File.Exists(file) ? PngImage.Load(file) : null);
    }

    /// <summary>
    /// Checks the exit code before the image, since a failed run explains a missing picture better
    /// than the null does. The size check matters to the callers, whose pixel positions assume
    /// 1280x720.
    /// </summary>
    private static PngImage Shot()
    {
        var (run, image) = Demo.Value;
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors} {run.Output}");
        Assert.NotNull(image);
        Assert.Equal(Width, image!.Width);
        Assert.Equal(Height, image.Height);
        return image;
    }

    [WindowFact]
    public void DemoScreenshotIsNotBlankAndShowsLitGeometry()
    {
        var image = Shot();
        var luminance = new List<double>();
        var colours = new HashSet<int>();
        // Samples every second pixel of a band of rows across the full width, which is enough for
        // the statistics at a quarter of the work.
        for (var y = 200; y < 460; y += 2)
            for (var x = 0; x < Width; x += 2)
            {
                var (r, g, b, _) = image[x, y];
                luminance.Add(0.3 * r + 0.59 * g + 0.11 * b);
                // Keeps the top five bits of each channel, so that tiny differences in shade do
                // not count as new colours: (200, 100, 50) becomes 25, 12, 6 and is packed as
                // 25990.
                colours.Add((r >> 3) << 10 | (g >> 3) << 5 | b >> 3);
            }
        var mean = luminance.Average();
        // The standard deviation of the luminance; a picture in one flat colour gives 0.
        var spread = Math.Sqrt(luminance.Average(l => (l - mean) * (l - mean)));
        Assert.True(spread > 20, $"luminance spread {spread:0.0}: the view looks flat");
        Assert.True(colours.Count > 300, $"only {colours.Count} distinct colours in the 3D view: not lit geometry");
    }

    [WindowFact]
    public void TitleTextIsDrawnWhereTheLayoutPutsIt()
    {
        var image = Shot();
        var size = RenderDemoScene.TitleSize * Scale;
        // Layout Y grows upwards from the top edge while image rows grow downwards, hence the
        // minus sign.
        var top = -RenderDemoScene.TitleTopCenter.Y * Scale;
        // X is an offset from the middle of the window to the middle of the title, so half the
        // title's width is taken off to reach its left edge.
        var left = Width / 2f + RenderDemoScene.TitleTopCenter.X * Scale - size.X / 2;
        var colour = RenderDemoScene.TitleColor;
        // Compares the title colour's 0 to 1 channels, scaled to 255, with a tolerance that lets
        // partly blended glyph edges count; blue gets the wider margin.
        bool IsTitle((byte R, byte G, byte B, byte A) p) =>
            Math.Abs(p.R - colour.R * 255) < 40 && Math.Abs(p.G - colour.G * 255) < 40 && Math.Abs(p.B - colour.B * 255) < 60;
        // The halves are counted apart so that a title cut short or shifted sideways fails, even
        // if its total would be high enough.
        var leftHalf = Count(image, left, top, size.X / 2, size.Y, IsTitle);
        var rightHalf = Count(image, left + size.X / 2, top, size.X / 2, size.Y, IsTitle);
        // A long word of bold glyphs fills both halves; the sky below the title holds none of its colour.
        Assert.True(leftHalf > 1500 && rightHalf > 1500, $"title-coloured pixels: {leftHalf} left, {rightHalf} right");
        Assert.True(Count(image, left, top + size.Y + 60, size.X, 40, IsTitle) < 20);
    }

    [WindowFact]
    public void CoinImageIsDrawnWhereTheLayoutPutsIt()
    {
        var image = Shot();
        var size = RenderDemoScene.CoinSize * Scale;
        // The coin hangs from the top right corner, so its X offset is added to the window's width
        // and gives the coin's right edge.
        var right = Width + RenderDemoScene.CoinTopRight.X * Scale;
        var top = -RenderDemoScene.CoinTopRight.Y * Scale;
        static bool IsGold((byte R, byte G, byte B, byte A) p) => p.R > 200 && p.G > 120 && p.G < 245 && p.B < 140;
        var gold = Count(image, right - size.X, top, size.X, size.Y, IsGold);
        // The expected disc has a radius of 54/128 of the sprite's width: a coin 96 pixels wide
        // gives a radius of 40.5 and an area of about 5153 pixels. Only 60% must look gold, which
        // leaves room for shading and detail on the coin.
        var disc = MathF.PI * MathF.Pow(size.X * 54f / 128f, 2);
        Assert.True(gold > disc * 0.6f, $"{gold} gold pixels where the coin should be (disc of {disc:0} pixels)");
        // The sprite's corners are transparent: the dark panel shows through there.
        var (r, g, b, _) = image[(int)(right - size.X + 3), (int)(top + 3)];
        Assert.True(r < 120 && g < 120 && b < 160, $"corner pixel {r},{g},{b} is not the panel behind the coin");
    }

    // Unset, and named but with no server behind it (the window library crashes on the latter).
    [Theory]
    [InlineData(null)]
    [InlineData(":987")]
    public void WithoutADisplayTheProgramSaysSoAndSuggestsHeadless(string? display)
    {
        var folder = Directory.CreateTempSubdirectory("shatterhouse-nodisplay-").FullName;
        var run = ProgramRun.Start(new[] { "--development", "--scene", RenderDemoScene.Name, "--data-dir", folder }, display);
        Assert.True(run.ExitCode == 3, $"exit {run.ExitCode} (3 means no display): {run.Errors}");
        // Trimming drops the final line break, which would otherwise count as a second, empty
        // line.
        var lines = run.Errors.Trim().Split('\n');
        Assert.Single(lines);
        Assert.Contains("--headless", lines[0]);
    }

    [WindowFact]
    public void WindowRunOnTheRealClockEndsCleanlyWithAtMostOneLineAboutSound()
    {
        var folder = Directory.CreateTempSubdirectory("shatterhouse-window-").FullName;
        var run = ProgramRun.Start(new[] { "--development", "--scene", RenderDemoScene.Name, "--frames", "30", "--data-dir", folder }, TestDisplay.Get(out _));
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors} {run.Output}");
        // Both streams are searched together, because a complaint about sound may arrive on
        // either.
        var all = run.Output + run.Errors;
        // Where there is no sound device the probe must not flood the terminal with the driver's complaints.
        Assert.DoesNotContain("ALSA", all);
        Assert.DoesNotContain("AUDIO:", all);
        Assert.True(all.Split('\n').Count(l => l.Contains("audio device", StringComparison.OrdinalIgnoreCase)) <= 1, all);
        Assert.Contains($"Scene \"{RenderDemoScene.Name}\" loaded.", run.Output);
    }

    [WindowFact]
    public void TerminatingTheProgramEndsItLikeClosingTheWindow()
    {
        var folder = Directory.CreateTempSubdirectory("shatterhouse-term-").FullName;
        // WindowFact skips the test where no display can be had, so the display name is not null
        // here.
        var run = ProgramRun.Terminate(new[] { "--development", "--scene", RenderDemoScene.Name, "--data-dir", folder }, TestDisplay.Get(out _)!, "loaded.");
        // 143 would be the default death by SIGTERM, before settings and sound device were let go.
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.Equal("", run.Errors.Trim());
    }

    [WindowFact]
    public void ScreenshotThatCannotBeWrittenIsReportedInOneLine()
    {
        var folder = Directory.CreateTempSubdirectory("shatterhouse-badshot-").FullName;
        // An ordinary file stands where the screenshot's folder would have to be, so writing fails
        // whatever rights the test runs with.
        var blocker = Path.Combine(folder, "a-file");
        File.WriteAllText(blocker, "");
        var run = ProgramRun.Start(new[] { "--development", "--scene", RenderDemoScene.Name, "--screenshot", Path.Combine(blocker, "shot.png"), "--frames", "2", "--data-dir", folder },
            TestDisplay.Get(out _));
        Assert.Equal(1, run.ExitCode);
        var line = Assert.Single(run.Errors.Trim().Split('\n'));
        Assert.Contains("could not write the screenshot", line);
    }

    /// <summary>
    /// Counts the matching pixels in a rectangle whose edges are cut down to whole pixels: x 10.6
    /// with width 5 covers columns 10 to 14. Parts outside the image are skipped, so a misplaced
    /// rectangle gives a low count instead of an index error.
    /// </summary>
    private static int Count(PngImage image, float x, float y, float w, float h, Func<(byte R, byte G, byte B, byte A), bool> match)
    {
        var n = 0;
        for (var py = (int)y; py < (int)(y + h); py++)
            for (var px = (int)x; px < (int)(x + w); px++)
                if (px >= 0 && py >= 0 && px < image.Width && py < image.Height && match(image[px, py])) n++;
        return n;
    }
}
