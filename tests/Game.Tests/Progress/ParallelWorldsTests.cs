using Shatterhouse.Game.Play;
using Shatterhouse.Game.Progress;

namespace Shatterhouse.Game.Tests.Progress;

public class ParallelWorldsTests
{
    private sealed record Seen(int Coins, bool OwnController, bool OwnWeapons);

    // Both worlds are built and hold a loaded level before either reads, so a process-wide binding or
    // singleton would show the other world's values.
    [Fact]
    public void TwoWorldsOnTwoThreads_KeepTheirOwnProgressAndManagers()
    {
        using var meeting = new Barrier(2);
        var seen = new Seen?[2];
        var errors = new Exception?[2];
        var threads = new Thread[2];
        for (var n = 0; n < 2; n++)
        {
            var index = n;
            threads[n] = new Thread(() => errors[index] = Record.Exception(() => seen[index] = PlayOn(index, meeting)));
            threads[n].Start();
        }
        foreach (var t in threads) t.Join();

        Assert.Null(errors[0]);
        Assert.Null(errors[1]);
        Assert.Equal(new Seen(100, true, true), seen[0]);
        Assert.Equal(new Seen(101, true, true), seen[1]);
    }

    // A manager whose Instance is shared by the whole process would make worlds on other threads
    // see it, and a test running beside another one would find the other's manager.
    [Fact]
    public void EveryManagerInstance_IsPerThread()
    {
        Assert.Contains(GameWorld.SingletonFields, f => f.DeclaringType == typeof(GameController));
        var shared = GameWorld.SingletonFields.Where(f => !f.IsDefined(typeof(ThreadStaticAttribute), false)).Select(f => f.DeclaringType!.Name);
        Assert.Empty(shared);
    }

    private static Seen PlayOn(int index, Barrier meeting)
    {
        using var world = new GameWorld();
        world.Load("Level 1");
        Data.Coins = 100 + index;
        meeting.SignalAndWait();
        world.Step(5);
        var seen = new Seen(Data.Coins, GameController.Instance!.Runtime == world.Runtime, WeaponManager.Instance!.Runtime == world.Runtime);
        meeting.SignalAndWait();
        return seen;
    }
}
