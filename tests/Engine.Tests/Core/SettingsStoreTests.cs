/*
 * Tests the settings store against real files in the test world's data folder: what it reads back,
 * when it writes, and what it does with damaged files, failing writes and killed writers. A
 * typical test changes one store, calls Flush or steps the world, then opens a second store on the
 * same folder to see what reached the disk. Frames hand their writes to another thread, so a test
 * must call WaitForWrites, Flush or Shutdown before it looks at the file. Two tests start this
 * assembly again as a child process, to trace its system calls or to kill it during a write.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Shatterhouse.Engine.Tests.Core;

public class SettingsStoreTests
{
    [Fact]
    public void Values_PersistAcrossTwoStoresOnTheSameFile()
    {
        using var world = new TestWorld();
        var first = new SettingsStore(world.DataDirectory, world.Log);
        first.SetInt("Coins", 250);
        first.SetFloat("MusicVolume", 0.25f);
        first.Flush();

        var second = new SettingsStore(world.DataDirectory, world.Log);
        Assert.Equal(250, second.GetInt("Coins"));
        Assert.Equal(0.25f, second.GetFloat("MusicVolume"));
        Assert.Equal(0, second.GetInt("Absent"));
        Assert.True(second.HasKey("Coins"));
        // Ints and floats share one list of keys, although the file keeps them in separate
        // sections.
        Assert.Equal(new[] { "Coins", "MusicVolume" }, second.Keys);
    }

    [Fact]
    public void FileSavedWithAByteOrderMark_IsReadLikeAnyOther()
    {
        using var world = new TestWorld();
        File.WriteAllText(Path.Combine(world.DataDirectory, SettingsStore.FileName), "{\"ints\": {\"Coins\": 30}}", new System.Text.UTF8Encoding(true));
        Assert.Equal(30, new SettingsStore(world.DataDirectory, world.Log).GetInt("Coins"));
        // Checks all lines and not just errors, so even a warning about the byte order mark would
        // fail the test.
        Assert.Empty(world.Sink.Lines);
    }

    [Fact]
    public void Frame_WritesChangedValuesAtItsEnd()
    {
        using var world = new TestWorld();
        world.Load("S", scene => { });
        world.Runtime.Settings.SetInt("Last Level", 3);
        world.Step();
        // The Step only hands the write over; without this wait the second store could open the
        // file before it is there.
        world.Runtime.Settings.WaitForWrites();
        Assert.Equal(3, new SettingsStore(world.DataDirectory, world.Log).GetInt("Last Level"));

        world.Runtime.Settings.DeleteAll();
        world.Step();
        world.Runtime.Settings.WaitForWrites();
        Assert.False(new SettingsStore(world.DataDirectory, world.Log).HasKey("Last Level"));
    }

    [Fact]
    public void BurstOfChangesAcrossFrames_EndsWithTheLastValueOnDisk_InTheSameFormat()
    {
        using var world = new TestWorld();
        world.Load("S", scene => { });
        var store = world.Runtime.Settings;
        for (var i = 1; i <= 200; i++)
        {
            store.SetInt("Coins", i);
            store.SetFloat("Half", i * 0.5f);
            world.Step();
        }
        store.Flush();
        // Serialize gives the text that Flush should have left on disk, so values written during
        // the burst must not linger in the file or change its form.
        Assert.Equal(store.Serialize(), File.ReadAllText(Path.Combine(world.DataDirectory, SettingsStore.FileName)));
        var reopened = new SettingsStore(world.DataDirectory, world.Log);
        Assert.Equal(200, reopened.GetInt("Coins"));
        Assert.Equal(100f, reopened.GetFloat("Half"));
        Assert.Empty(world.Sink.Errors);
    }

    [Fact]
    public void Shutdown_WaitsForTheWriteAFrameHandedOver()
    {
        // Whether the write is still running at Shutdown depends on timing, so several rounds
        // raise the chance of meeting that case. No WaitForWrites is called, because the waiting
        // is Shutdown's job here.
        for (var round = 0; round < 5; round++)
        {
            using var world = new TestWorld();
            world.Load("S", scene => { });
            world.Runtime.Settings.SetInt("Coins", 40 + round);
            world.Step();
            world.Runtime.Shutdown();
            Assert.Equal(40 + round, new SettingsStore(world.DataDirectory, world.Log).GetInt("Coins"));
            Assert.Empty(Directory.GetFiles(world.DataDirectory, ".settings.json.*.tmp"));
        }
    }

    [Fact]
    public void FailingFrameWrites_AreReportedOnceOnTheFramesThread_AndRecoveryLogged()
    {
        using var world = new TestWorld();
        world.Load("S", scene => { });
        var threads = new ThreadRecorder();
        world.Log.AddSink(threads);
        var store = world.Runtime.Settings;
        var settingsPath = Path.Combine(world.DataDirectory, SettingsStore.FileName);
        // A directory at the settings path makes the write of each frame fail until the blocker is
        // disposed.
        var blocker = Block("settings path is a directory", world.DataDirectory, settingsPath);
        for (var i = 1; i <= 60; i++)
        {
            store.SetInt("Coins", i);
            world.Step();
        }
        store.WaitForWrites();
        Assert.Single(world.Sink.Errors);
        Assert.True(store.IsDirty, "the failed write is still owed");

        blocker.Dispose();
        // No new change: the failed snapshot alone is tried again by the next frames.
        world.Step(2);
        store.WaitForWrites();
        Assert.Single(world.Sink.Errors);
        Assert.Single(world.Sink.Infos, l => l.Contains("again"));
        Assert.False(store.IsDirty);
        Assert.Equal(60, new SettingsStore(world.DataDirectory, new Log()).GetInt("Coins"));
        // One error and one recovery line make two entries. Both must carry this thread's id,
        // which shows that the writing thread leaves its outcome for a frame to log.
        Assert.Equal(2, threads.Threads.Count);
        Assert.All(threads.Threads, id => Assert.Equal(Environment.CurrentManagedThreadId, id));
    }

    private sealed class ThreadRecorder : ILogSink
    {
        public List<int> Threads { get; } = new();

        public void Write(LogLevel level, string line)
        {
            // The lock covers a line logged from the writing thread, which is the very fault this
            // sink is there to reveal.
            lock (Threads) Threads.Add(Environment.CurrentManagedThreadId);
        }
    }

    /// <summary>
    /// One bad entry condemns the whole file. The cases include a key given twice or in both
    /// sections, 3000000000, which exceeds the largest int of 2147483647, and -1e39, which lies
    /// beyond the range of a float.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"ints\": {\"Coins\": \"many\"}}")]
    [InlineData("{\"ints\": {\"Coins\": null}}")]
    [InlineData("{\"ints\": {\"Coins\": 5, \"Coins\": 6}}")]
    [InlineData("{\"ints\": {\"Coins\": 5}, \"floats\": {\"Coins\": 0.5}}")]
    [InlineData("{\"ints\": {\"Coins\": 3000000000}}")]
    [InlineData("{\"ints\": {\"Coins\": 1.5}}")]
    [InlineData("{\"floats\": {\"SoundVolume\": 1e400}}")]
    [InlineData("{\"floats\": {\"SoundVolume\": -1e39}}")]
    [InlineData("{\"ints\": [1, 2]}")]
    public void CorruptFile_StartsEmpty_LogsOneLine_AndKeepsTheOldFileAside(string garbage)
    {
        using var world = new TestWorld();
        var path = Path.Combine(world.DataDirectory, SettingsStore.FileName);
        File.WriteAllText(path, garbage);

        var store = new SettingsStore(world.DataDirectory, world.Log);
        Assert.Empty(store.Keys);
        Assert.Single(world.Sink.Errors);
        var aside = Directory.GetFiles(world.DataDirectory, SettingsStore.FileName + ".corrupt-*");
        Assert.Single(aside);
        Assert.Equal(garbage, File.ReadAllText(aside[0]));

        store.SetInt("Coins", 1);
        store.SetFloat("SoundVolume", 0.5f);
        store.Flush();
        // Writing new values must leave the set-aside copy as it was, since it is all that remains
        // of the player's old file.
        Assert.Equal(garbage, File.ReadAllText(aside[0]));
        Assert.Single(world.Sink.Errors);
        Assert.Equal(1, new SettingsStore(world.DataDirectory, world.Log).GetInt("Coins"));
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("device")]
    public async Task SettingsPathThatIsNotARegularFile_IsSetAsideWithoutBeingRead(string kind)
    {
        using var world = new TestWorld();
        var path = Path.Combine(world.DataDirectory, SettingsStore.FileName);
        // Opening a fifo to read blocks until someone opens it to write, and /dev/zero never ends,
        // so the store has to check the kind of file before it reads.
        if (kind == "fifo") Run("mkfifo", path);
        else File.CreateSymbolicLink(path, "/dev/zero");

        // A read of either would never return; the guard is that the store is built at all.
        var store = await Task.Run(() => new SettingsStore(world.DataDirectory, world.Log)).WaitAsync(TimeSpan.FromSeconds(20));
        Assert.Empty(store.Keys);
        Assert.Single(world.Sink.Errors);
        Assert.Contains("not a regular file", world.Sink.Errors[0]);
        Assert.Single(Directory.GetFileSystemEntries(world.DataDirectory, SettingsStore.FileName + ".corrupt-*"));

        store.SetInt("Coins", 4);
        store.Flush();
        // The flush must put a new regular file at the path and not write through to the fifo or
        // device.
        Assert.True(RegularFile.IsRegular(path));
        Assert.Equal(4, new SettingsStore(world.DataDirectory, world.Log).GetInt("Coins"));
    }

    [Fact]
    public void CorruptFileThatCannotBeMovedAside_StartsEmptyInMemory_AndIsNeverOverwritten()
    {
        using var world = new TestWorld();
        var path = Path.Combine(world.DataDirectory, SettingsStore.FileName);
        File.WriteAllText(path, "{ not json");
        // With the folder read-only the bad file can't be renamed, so the store works from memory.
        // Thirty flushes must add no second error, and the value stays readable.
        using (new ReadOnlyFolder(world.DataDirectory))
        {
            var store = new SettingsStore(world.DataDirectory, world.Log);
            Assert.Empty(store.Keys);
            store.SetInt("Coins", 9);
            for (var i = 0; i < 30; i++) store.Flush();
            Assert.Equal(9, store.GetInt("Coins"));
            Assert.Single(world.Sink.Errors);
            Assert.Contains("memory only", world.Sink.Errors[0]);
        }
        Assert.Equal("{ not json", File.ReadAllText(path));
    }

    /// <summary>
    /// Each name picks a branch in Block, where the last one is the default, so a new name needs
    /// its own case there or it silently repeats that block.
    /// </summary>
    public static TheoryData<string> WriteBlocks => new() { "settings path is a directory", "read-only folder", "folder cannot be created" };

    [Theory]
    [MemberData(nameof(WriteBlocks))]
    public void FailingWrites_AreLoggedOnceAndOnceMoreOnRecovery_WhileTheValuesLiveOn(string block)
    {
        using var world = new TestWorld();
        // This case points the store two levels down; Block then puts a plain file where the first
        // folder should be, so the path can't be created. The name "file" must be the same in both
        // places.
        var directory = block == "folder cannot be created" ? Path.Combine(world.DataDirectory, "file", "data") : world.DataDirectory;
        var store = new SettingsStore(directory, world.Log);
        var settingsPath = Path.Combine(directory, SettingsStore.FileName);
        var blocker = Block(block, world.DataDirectory, settingsPath);
        // All 120 writes fail but only the first is logged. The values stay in memory and the
        // store stays dirty, so nothing is lost before the recovery.
        for (var i = 1; i <= 120; i++)
        {
            store.SetInt("Coins", i);
            store.Flush();
        }
        Assert.Single(world.Sink.Errors);
        Assert.Equal(120, store.GetInt("Coins"));
        Assert.True(store.IsDirty);

        blocker.Dispose();
        store.SetInt("Coins", 121);
        store.Flush();
        // The second flush has nothing new to write and must not log the recovery again.
        store.Flush();
        Assert.Single(world.Sink.Errors);
        Assert.Single(world.Sink.Infos);
        Assert.Contains("again", world.Sink.Infos[0]);
        Assert.Equal(121, new SettingsStore(directory, new Log()).GetInt("Coins"));
        Assert.Empty(Directory.GetFiles(directory, ".settings.json.*.tmp"));
    }

    // Puts the write path out of order in the named way; disposing puts it right again.
    private static IDisposable Block(string block, string folder, string settingsPath)
    {
        // The ways to fail differ: a directory can't be replaced by a renamed file, a read-only
        // folder takes no new file, and a plain file can't serve as a parent folder. The directory
        // is deleted without recursion, so disposing throws if anything was put in it.
        switch (block)
        {
            case "settings path is a directory":
                Directory.CreateDirectory(settingsPath);
                return new Undo(() => Directory.Delete(settingsPath));
            case "read-only folder":
                return new ReadOnlyFolder(folder);
            default:
                var file = Path.Combine(folder, "file");
                File.WriteAllText(file, "");
                return new Undo(() => File.Delete(file));
        }
    }

    private sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void NonFiniteFloat_IsRefusedOnceLogged_AndTheStoreStillWrites(float value)
    {
        using var world = new TestWorld();
        var store = new SettingsStore(world.DataDirectory, world.Log);
        store.SetFloat("MusicVolume", 0.5f);
        store.SetFloat("MusicVolume", value);
        store.SetFloat("MusicVolume", value);
        store.Flush();
        // JSON has no number for these values, so they are turned away when set. Two refusals give
        // one line, and the earlier 0.5 is what gets written.
        Assert.Single(world.Sink.Errors);
        Assert.Equal(0.5f, new SettingsStore(world.DataDirectory, world.Log).GetFloat("MusicVolume"));
    }

    /// <summary>
    /// Values at the edges of float, where a short decimal text could lose bits. The last is
    /// 50331648, above 2 to the 24th, where floats no longer hold each whole number.
    /// </summary>
    private static readonly (string Key, float Value)[] ExtremeFloats =
    {
        ("max", float.MaxValue),
        ("lowest", float.MinValue),
        ("tiniest subnormal", float.Epsilon),
        ("negative tiniest subnormal", -float.Epsilon),
        ("smallest normal", 1.17549435E-38f),
        ("negative zero", -0f),
        ("a tenth", 0.1f),
        ("a third", 1f / 3f),
        ("beyond the ints", 16777216f * 3f),
    };

    /// <summary>
    /// Besides the two limits, these are keys that need escaping in JSON or lie outside ASCII;
    /// U+1F600 takes two chars, a valid surrogate pair.
    /// </summary>
    private static readonly (string Key, int Value)[] ExtremeInts =
    {
        ("max", int.MaxValue),
        ("min", int.MinValue),
        ("", -1),
        ("Уровень 1 stars", 3),
        ("quote \" and \\ backslash", 7),
        ("tab\tnew line\n", 8),
        ("nul \u0000 and bell \u0007", 9),
        ("outside the basic plane \U0001F600", 10),
        ("<script>&amp;", 11),
    };

    // Whatever the store holds must come back bit for bit: a value or key it writes and then refuses
    // at the next start would set the player's whole progress aside.
    [Fact]
    public void ExtremeValuesAndKeys_ComeBackBitForBit_FromACompactFileThatStartsRead()
    {
        using var world = new TestWorld();
        var store = new SettingsStore(world.DataDirectory, world.Log);
        // The prefix keeps the two tables apart: both have a key "max", and a file with one key in
        // both sections is treated as corrupt.
        foreach (var (key, value) in ExtremeFloats) store.SetFloat("float " + key, value);
        foreach (var (key, value) in ExtremeInts) store.SetInt(key, value);
        store.Flush();

        var text = File.ReadAllText(Path.Combine(world.DataDirectory, SettingsStore.FileName));
        Assert.DoesNotContain('\n', text);
        var reopened = new SettingsStore(world.DataDirectory, world.Log);
        Assert.Empty(world.Sink.Lines);
        // Bits are compared because -0 equals 0 as a number. The fallbacks, NaN here and 12345
        // below, are in neither table, so a lost key can't pass for a stored value.
        foreach (var (key, value) in ExtremeFloats)
            Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reopened.GetFloat("float " + key, float.NaN)));
        foreach (var (key, value) in ExtremeInts) Assert.Equal(value, reopened.GetInt(key, 12345));
        Assert.Equal(store.Keys, reopened.Keys);
        // Reading and writing again must give the same text, so a file does not drift from one
        // start to the next.
        Assert.Equal(text, reopened.Serialize());
    }

    // Held here rather than in the attributes: the test runner's own transport mends lone surrogates.
    private static readonly string[] BrokenKeys = { "\uD800", "x\uDC00", "\uDBFF\uDBFF" };

    /// <summary>
    /// The three keys are a high surrogate alone, a low one after a letter, and two high ones in a
    /// row. None can be encoded as UTF-8 without being altered.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void KeyThatIsNotValidText_IsRefusedOnceLogged_AndTheStoreStillWrites(int which)
    {
        var key = BrokenKeys[which];
        using var world = new TestWorld();
        var store = new SettingsStore(world.DataDirectory, world.Log);
        store.SetInt(key, 1);
        store.SetFloat(key, 2f);
        store.SetInt("Coins", 5);
        store.Flush();
        Assert.Single(world.Sink.Errors);
        Assert.False(store.HasKey(key));
        var reopened = new SettingsStore(world.DataDirectory, world.Log);
        Assert.Equal(new[] { "Coins" }, reopened.Keys);
        // Still the one line from the refusal, so the second store read the file without
        // complaint.
        Assert.Single(world.Sink.Errors);
    }

    // About 700 KB compact: read at the start, and written back as read, not grown past the cap.
    [Fact]
    public void LargeFileUnderTheCap_IsWrittenBackUnderTheCap_AndReadAgain()
    {
        using var world = new TestWorld();
        var store = new SettingsStore(world.DataDirectory, world.Log);
        for (var i = 0; i < 24000; i++) store.SetInt($"Level {i:D6} stars of a long name", i);
        store.Flush();
        var path = Path.Combine(world.DataDirectory, SettingsStore.FileName);
        // The lower bound proves that the file is large; without it a write that dropped entries
        // could pass.
        Assert.InRange(new FileInfo(path).Length, 600_000, SettingsStore.MaxFileBytes);

        var reopened = new SettingsStore(world.DataDirectory, world.Log);
        // A change is needed to make the reopened store write the file again.
        reopened.SetInt("Coins", 1);
        reopened.Flush();
        Assert.InRange(new FileInfo(path).Length, 600_000, SettingsStore.MaxFileBytes);
        var third = new SettingsStore(world.DataDirectory, world.Log);
        Assert.Equal(23999, third.GetInt("Level 023999 stars of a long name"));
        Assert.Equal(1, third.GetInt("Coins"));
        Assert.Empty(world.Sink.Lines);
        Assert.Empty(Directory.GetFiles(world.DataDirectory, SettingsStore.FileName + ".corrupt-*"));
    }

    [Fact]
    public void StoreGrownPastTheCap_IsNotWritten_LoggedOnce_AndTheFileOnDiskStaysReadable()
    {
        using var world = new TestWorld();
        var store = new SettingsStore(world.DataDirectory, world.Log);
        store.SetInt("Coins", 40);
        store.Flush();
        for (var i = 0; i < 40000; i++) store.SetInt($"Level {i:D6} stars of a long name", i);
        store.Flush();
        store.Flush();
        Assert.Single(world.Sink.Errors);
        Assert.Contains("more than", world.Sink.Errors[0]);
        // The refused write is still owed, and the file keeps the earlier flush, with Coins as its
        // one key.
        Assert.True(store.IsDirty);
        var reopened = new SettingsStore(world.DataDirectory, new Log());
        Assert.Equal(new[] { "Coins" }, reopened.Keys);
    }

    [Fact]
    public void TemporaryFilesOfWritersNoLongerRunning_AreRemovedAtStart()
    {
        using var world = new TestWorld();
        // Runs a command that ends at once, to get a process id that belonged to a real process
        // and is no longer running.
        using var gone = Process.Start(new ProcessStartInfo("true"))!;
        gone.WaitForExit();
        var dead = Path.Combine(world.DataDirectory, $".{SettingsStore.FileName}.{gone.Id}.tmp");
        // With no process id in the name there is no writer to wait for, so this file is removed
        // too.
        var garbled = Path.Combine(world.DataDirectory, $".{SettingsStore.FileName}.x.tmp");
        var running = Path.Combine(world.DataDirectory, $".{SettingsStore.FileName}.{Environment.ProcessId}.tmp");
        foreach (var file in new[] { dead, garbled, running }) File.WriteAllText(file, "{");

        _ = new SettingsStore(world.DataDirectory, world.Log);
        Assert.False(File.Exists(dead));
        Assert.False(File.Exists(garbled));
        Assert.True(File.Exists(running), "a writer that is still running keeps its temporary file");
        Assert.Empty(world.Sink.Lines);
    }

    private static void Run(string program, params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo(program, args))!;
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }

    // A power cut after the rename but before the directory reaches the disk can bring the old file
    // back; the trace shows the directory itself opened and flushed after the rename.
    [ToolFact("strace")]
    public void Write_FlushesTheDirectoryAfterTheRename()
    {
        using var world = new TestWorld();
        var trace = Path.Combine(Directory.CreateTempSubdirectory("shatterhouse-trace-").FullName, "trace.txt");
        var info = new ProcessStartInfo("strace") { UseShellExecute = false, RedirectStandardError = true };
        // Following threads with -f matters because the write may not happen on the main one.
        // Sending the trace to a file keeps the child's error stream for its own messages.
        foreach (var a in new[] { "-f", "-qq", "-e", "trace=open,openat,rename,renameat,renameat2,fsync", "-o", trace, "dotnet", "exec" })
            info.ArgumentList.Add(a);
        // The child runs this same assembly, which takes the verb and the folder as its arguments
        // and writes the settings once.
        info.ArgumentList.Add(typeof(SettingsStoreTests).Assembly.Location);
        info.ArgumentList.Add(BurstWriter.OnceVerb);
        info.ArgumentList.Add(world.DataDirectory);
        using (var child = Process.Start(info)!)
        {
            // Read to the end before waiting: a child that fills the pipe would otherwise block
            // and never exit.
            var errors = child.StandardError.ReadToEnd();
            child.WaitForExit();
            Assert.True(child.ExitCode == 0, errors);
        }
        Assert.Equal(150, new SettingsStore(world.DataDirectory, world.Log).GetInt("Coins"));

        var calls = TracedCalls(File.ReadAllLines(trace));
        // The prefix also matches renameat and renameat2. The quotes around the full path keep the
        // name of the temporary file from matching.
        var rename = calls.FindIndex(c => c.Call.StartsWith("rename", StringComparison.Ordinal) && c.Call.Contains($"\"{Path.Combine(world.DataDirectory, SettingsStore.FileName)}\"", StringComparison.Ordinal));
        Assert.True(rename >= 0, "the settings file is renamed into place");
        var (pid, _) = calls[rename];
        // The search starts at the rename and stays on the same thread, so an earlier opening of
        // the directory does not count. A miss gives -1, which fails the check below.
        var opened = calls.FindIndex(rename, c => c.Pid == pid && c.Call.StartsWith("open", StringComparison.Ordinal)
            && c.Call.Contains($"\"{world.DataDirectory}\"", StringComparison.Ordinal) && c.Call.Contains("O_DIRECTORY", StringComparison.Ordinal));
        Assert.True(opened > rename, "the directory is opened after the rename");
        // The number after the equals sign is the descriptor that open returned: "= 23" means the
        // flush must appear as fsync(23). The search starts at this call because descriptor
        // numbers are reused.
        var fd = Regex.Match(calls[opened].Call, @"= (\d+)$").Groups[1].Value;
        Assert.Contains(calls.Skip(opened), c => c.Pid == pid && c.Call.StartsWith($"fsync({fd})", StringComparison.Ordinal) && c.Call.EndsWith("= 0", StringComparison.Ordinal));
    }

    // One line per call, with the calls that other threads interrupted put back together.
    private static List<(string Pid, string Call)> TracedCalls(string[] lines)
    {
        // Calls are joined by thread id: "12 fsync(7 <unfinished ...>" and later "12 <... fsync
        // resumed>) = 0" become "fsync(7) = 0". A joined call takes the place where it ended, so
        // the list is in order of completion; a call that never resumes is left out.
        var calls = new List<(string, string)>();
        var unfinished = new Dictionary<string, string>();
        foreach (var line in lines)
        {
            var space = line.IndexOf(' ');
            if (space < 0) continue;
            var (pid, call) = (line[..space], line[(space + 1)..].Trim());
            if (call.EndsWith("<unfinished ...>", StringComparison.Ordinal))
            {
                unfinished[pid] = call[..^"<unfinished ...>".Length].TrimEnd();
                continue;
            }
            var resumed = Regex.Match(call, @"^<\.\.\. \w+ resumed>\s*(.*)$");
            if (resumed.Success && unfinished.Remove(pid, out var start)) call = start + resumed.Groups[1].Value;
            calls.Add((pid, call));
        }
        return calls;
    }

    [Fact]
    public void KilledInTheMiddleOfABurstOfWrites_LeavesAFileHoldingTheOldOrTheNewValues()
    {
        using var world = new TestWorld();
        var assembly = typeof(SettingsStoreTests).Assembly.Location;
        for (var round = 0; round < 3; round++)
        {
            var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
            info.ArgumentList.Add("exec");
            info.ArgumentList.Add(assembly);
            info.ArgumentList.Add(BurstWriter.Verb);
            info.ArgumentList.Add(world.DataDirectory);
            // The child's output lines serve as a measure of progress: 20, 57 and 94 of them are
            // read in the three rounds. A null line means that the child ended early.
            using var child = Process.Start(info)!;
            // Let it get well into its burst, a different distance each round, then kill it outright.
            for (var lines = 0; lines < 20 + round * 37; lines++)
                if (child.StandardOutput.ReadLine() == null) break;
            child.Kill();
            // The child must be gone before the store opens, because the start removes only
            // temporary files whose writer is no longer running.
            child.WaitForExit();

            var sink = new MemoryLogSink();
            var log = new Log();
            log.AddSink(sink);
            var store = new SettingsStore(world.DataDirectory, log);
            Assert.Empty(sink.Errors);
            Assert.Empty(Directory.GetFiles(world.DataDirectory, ".settings.json.*.tmp"));
            var a = store.GetInt("a", -1);
            Assert.True(a >= 0, "the burst wrote at least one complete file");
            // The three values must belong together: if a is 40, b must be 40 and half 20. Any
            // other mix would mean a file made of two different writes.
            Assert.Equal(a, store.GetInt("b", -1));
            Assert.Equal(a * 0.5f, store.GetFloat("half", -1));
        }
    }
}
