/*
 * Checks which links are passed to the desktop's opener program and which are refused. Recorder
 * puts a small shell script in the opener's place, and the tests read the file that script writes
 * to see whether it ran and with what arguments. It needs a system with sh and chmod.
 */
using System.Diagnostics;
using Shatterhouse.Engine.Tests.Core;

namespace Shatterhouse.Engine.Tests.Platform;

public class LinkOpenerTests
{
    // Stands in for the desktop's opener: records how many arguments it was given, then each one.
    private static SystemLinkOpener Recorder(TestWorld world, out string record)
    {
        record = Path.Combine(world.DataDirectory, "opened.txt");
        var script = Path.Combine(world.DataDirectory, "opener.sh");
        // The count comes first and then one argument per line, so a link split in two would give
        // a first line of 2 instead of 1.
        File.WriteAllText(script, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$@\" > '{record}'\n");
        // The script is started by its path, so it needs the executable bit before the opener is
        // used.
        using (var chmod = Process.Start("chmod", new[] { "+x", script })) chmod.WaitForExit();
        return new SystemLinkOpener(world.Log, script);
    }

    [Theory]
    [InlineData("https://example.com/game?rate=5&from=menu")]
    [InlineData("http://example.com")]
    [InlineData("HTTPS://example.com/page")]
    [InlineData("mailto:team@example.com?subject=Hello%20there")]
    [InlineData("https://example.com/a;rm%20-rf")]
    public void SafeLink_IsHandedOverAsExactlyOneArgument(string url)
    {
        using var world = new TestWorld();
        var opener = Recorder(world, out var record);
        using var process = opener.Launch(url);
        Assert.NotNull(process);
        // The record is complete only once the script has ended.
        process!.WaitForExit();
        Assert.Equal(new[] { "1", url }, File.ReadAllLines(record));
        Assert.Empty(world.Sink.Lines);
    }

    [Theory]
    [InlineData("")]
    [InlineData("--help")]
    [InlineData("-https://example.com")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/file")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("example.com")]
    [InlineData("https://")]
    [InlineData(" https://example.com")]
    [InlineData("https://example.com/\nsecond line")]
    [InlineData("https://exa mple.com")]
    public void OtherLink_IsLoggedOnceAndNothingIsOpened(string url)
    {
        using var world = new TestWorld();
        var opener = Recorder(world, out var record);
        Assert.Null(opener.Launch(url));
        opener.Open(url);
        // Launch and Open were each called once, and each logs one error.
        Assert.Equal(2, world.Sink.Errors.Count);
        // A line break inside a refused link must not split its log entry in two.
        Assert.All(world.Sink.Errors, line => Assert.DoesNotContain('\n', line));
        Assert.False(File.Exists(record), "the opener was started");
    }
}
