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
    public void Frame_WritesChangedValuesAtItsEnd()
    {
        using var world = new TestWorld();
        world.Load("S", _ => { });
        world.Runtime.Settings.SetInt("Last Level", 3);
        world.Step();
        Assert.Equal(3, new SettingsStore(world.DataDirectory, world.Log).GetInt("Last Level"));

        world.Runtime.Settings.DeleteAll();
        world.Step();
        Assert.False(new SettingsStore(world.DataDirectory, world.Log).HasKey("Last Level"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"ints\": {\"Coins\": \"many\"}}")]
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
        store.Flush();
        Assert.Equal(garbage, File.ReadAllText(aside[0]));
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
            var a = store.GetInt("a", -1);
            Assert.True(a >= 0, "the burst wrote at least one complete file");
            Assert.Equal(a, store.GetInt("b", -1));
            Assert.Equal(a * 0.5f, store.GetFloat("half", -1));
        }
    }
}
