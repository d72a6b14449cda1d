/*
 * Tests FontLibrary.FcMatch against small shell scripts that stand in for the font matcher, one
 * that hangs and one that answers. Matcher writes the script and IsRunning tells whether its
 * process outlived the call. It needs a system with /bin/sh and chmod.
 */
using System.Diagnostics;
using System.Globalization;
using Shatterhouse.Engine.Desktop;

namespace Shatterhouse.Desktop.Tests;

public class FontLookupTests
{
    private static string Matcher(string folder, string body)
    {
        var script = Path.Combine(folder, "matcher.sh");
        File.WriteAllText(script, "#!/bin/sh\n" + body + "\n");
        // The wait matters: the script cannot be started until chmod has set its execute bit.
        using (var chmod = Process.Start("chmod", new[] { "+x", script })) chmod.WaitForExit();
        return script;
    }

    [Fact]
    public void MatcherThatHangs_IsKilledAtTheTimeout_AndGivesNoFont()
    {
        var folder = Directory.CreateTempSubdirectory("shatterhouse-font-").FullName;
        var pidFile = Path.Combine(folder, "pid");
        // The shell writes its own process id, and exec then replaces it with sleep under the same
        // id, so the file names the very process that hangs.
        var matcher = Matcher(folder, $"echo $$ > '{pidFile}'\nexec sleep 120");

        Assert.Null(FontLibrary.FcMatch("sans-serif", out var timedOut, matcher, TimeSpan.FromMilliseconds(500)));
        Assert.True(timedOut);
        var pid = int.Parse(File.ReadAllText(pidFile).Trim(), CultureInfo.InvariantCulture);
        Assert.False(IsRunning(pid), "the hanging matcher was left running");
    }

    [Fact]
    public void MatcherThatAnswers_GivesItsFile()
    {
        var folder = Directory.CreateTempSubdirectory("shatterhouse-font-").FullName;
        var matcher = Matcher(folder, "printf '/fonts/Sans-Bold.ttf'");
        Assert.Equal("/fonts/Sans-Bold.ttf", FontLibrary.FcMatch("sans-serif", out var timedOut, matcher));
        Assert.False(timedOut);
    }

    private static bool IsRunning(int pid)
    {
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            // GetProcessById throws this when no process has the id, which here means the matcher
            // is gone.
            return false;
        }
    }
}
