using System.Diagnostics;
using Shatterhouse.Engine;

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
        Assert.Equal(new[] { "Coins", "MusicVolume" }, second.Keys);
    }

    [Fact]
    public void FileSavedWithAByteOrderMark_IsReadLikeAnyOther()
    {
        using var world = new TestWorld();
        File.WriteAllText(Path.Combine(world.DataDirectory, SettingsStore.FileName), "{\"ints\": {\"Coins\": 30}}", new System.Text.UTF8Encoding(true));
        Assert.Equal(30, new SettingsStore(world.DataDirectory, world.Log).GetInt("Coins"));
        Assert.Empty(world.Sink.Lines);
    }

    [Fact]
    public void Frame_WritesChangedValuesAtItsEnd()
    {
        using var world = new TestWorld();
        world.Load("S", _ => { });
        world.Runtime.Settings.SetInt("Last Level", 3);
        world.Step();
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
        world.Load("S", _ => { });
        var store = world.Runtime.Settings;
        for (var i = 1; i <= 200; i++)
        {
            store.SetInt("Coins", i);
            store.SetFloat("Half", i * 0.5f);
            world.Step();
        }
        store.Flush();
        Assert.Equal(store.Serialize(), File.ReadAllText(Path.Combine(world.DataDirectory, SettingsStore.FileName)));
        var reopened = new SettingsStore(world.DataDirectory, world.Log);
        Assert.Equal(200, reopened.GetInt("Coins"));
        Assert.Equal(100f, reopened.GetFloat("Half"));
        Assert.Empty(world.Sink.Errors);
    }

    [Fact]
    public void Shutdown_WaitsForTheWriteAFrameHandedOver()
    {
        for (var round = 0; round < 5; round++)
        {
            using var world = new TestWorld();
            world.Load("S", _ => { });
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
        world.Load("S", _ => { });
        var threads = new ThreadRecorder();
        world.Log.AddSink(threads);
        var store = world.Runtime.Settings;
        var settingsPath = Path.Combine(world.DataDirectory, SettingsStore.FileName);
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
        Assert.Equal(2, threads.Threads.Count);
        Assert.All(threads.Threads, id => Assert.Equal(Environment.CurrentManagedThreadId, id));
    }

    private sealed class ThreadRecorder : ILogSink
    {
        public List<int> Threads { get; } = new();

        public void Write(LogLevel level, string line)
        {
            lock (Threads) Threads.Add(Environment.CurrentManagedThreadId);
        }
    }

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
        Assert.True(RegularFile.IsRegular(path));
        Assert.Equal(4, new SettingsStore(world.DataDirectory, world.Log).GetInt("Coins"));
    }

    [Fact]
    public void CorruptFileThatCannotBeMovedAside_StartsEmptyInMemory_AndIsNeverOverwritten()
    {
        using var world = new TestWorld();
        var path = Path.Combine(world.DataDirectory, SettingsStore.FileName);
        File.WriteAllText(path, "{ not json");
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

    public static TheoryData<string> WriteBlocks => new() { "settings path is a directory", "read-only folder", "folder cannot be created" };

    [Theory]
    [MemberData(nameof(WriteBlocks))]
    public void FailingWrites_AreLoggedOnceAndOnceMoreOnRecovery_WhileTheValuesLiveOn(string block)
    {
        using var world = new TestWorld();
        var directory = block == "folder cannot be created" ? Path.Combine(world.DataDirectory, "file", "data") : world.DataDirectory;
        var store = new SettingsStore(directory, world.Log);
        var settingsPath = Path.Combine(directory, SettingsStore.FileName);
        var blocker = Block(block, world.DataDirectory, settingsPath);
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
        Assert.Single(world.Sink.Errors);
        Assert.Equal(0.5f, new SettingsStore(world.DataDirectory, world.Log).GetFloat("MusicVolume"));
    }

    [Fact]
    public void TemporaryFilesOfWritersNoLongerRunning_AreRemovedAtStart()
    {
        using var world = new TestWorld();
        using var gone = Process.Start(new ProcessStartInfo("true"))!;
        gone.WaitForExit();
        var dead = Path.Combine(world.DataDirectory, $".{SettingsStore.FileName}.{gone.Id}.tmp");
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
            using var child = Process.Start(info)!;
            // Let it get well into its burst, a different distance each round, then kill it outright.
            for (var lines = 0; lines < 20 + round * 37; lines++)
                if (child.StandardOutput.ReadLine() == null) break;
            child.Kill();
            child.WaitForExit();

            var sink = new MemoryLogSink();
            var log = new Log();
            log.AddSink(sink);
            var store = new SettingsStore(world.DataDirectory, log);
            Assert.Empty(sink.Errors);
            Assert.Empty(Directory.GetFiles(world.DataDirectory, ".settings.json.*.tmp"));
            var a = store.GetInt("a", -1);
            Assert.True(a >= 0, "the burst wrote at least one complete file");
            Assert.Equal(a, store.GetInt("b", -1));
            Assert.Equal(a * 0.5f, store.GetFloat("half", -1));
        }
    }
}
