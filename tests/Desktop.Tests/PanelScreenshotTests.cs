using Shatterhouse.Engine.Desktop;
using Shatterhouse.Tests;

namespace Shatterhouse.Desktop.Tests;

public class PanelScreenshotTests
{
    // Each panel comes up over something busy (the menu's level board and buttons, the HUD and the
    // lit office). A row of window pixels across the panel's body, clear of its own title, texts and
    // buttons, crosses what lies under it; the body's fill changes only from top to bottom, so an
    // opaque body makes the row one colour, and anything showing through breaks it up.
    public static TheoryData<string, string, string?, int, int, int> Panels => new()
    {
        { "privacy notice over the level board", "Menu", null, 420, 275, 1005 },
        { "pause panel over the office", "Level 1", "0.3 key press Enter", 520, 445, 835 },
        { "settings panel over the HUD", "Level 1", "0.3 key press O", 145, 195, 1085 },
        // Across level 2's locked face, between its label and its lock, where the open face's number is.
        { "locked level button", "Menu", "0.3 tap Accept Btn", 320, 545, 735 },
    };

    [WindowTheory]
    [MemberData(nameof(Panels))]
    public void PanelBody_ShowsNothingOfWhatIsUnderIt(string panel, string scene, string? script, int row, int from, int to)
    {
        var image = Shot(scene, script);
        var first = image[from, row];
        var worst = 0;
        for (var x = from; x <= to; x++)
        {
            var p = image[x, row];
            worst = Math.Max(worst, Math.Max(Math.Abs(p.R - first.R), Math.Max(Math.Abs(p.G - first.G), Math.Abs(p.B - first.B))));
        }
        Assert.True(worst <= 2, $"{panel}: the row at y {row} varies by {worst} levels from {first}: something shows through");
    }

    private static PngImage Shot(string scene, string? script)
    {
        var folder = Directory.CreateTempSubdirectory("shatterhouse-panel-shot-").FullName;
        var file = Path.Combine(folder, "panel.png");
        var arguments = new List<string> { "--scene", scene, "--screenshot", file, "--frames", "45", "--data-dir", folder };
        if (script != null)
        {
            var path = Path.Combine(folder, "script.txt");
            File.WriteAllText(path, script + "\n");
            arguments.AddRange(new[] { "--input-script", path });
        }
        var run = ProgramRun.Start(arguments, TestDisplay.Get(out _));
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors} {run.Output}");
        return PngImage.Load(file);
    }
}
