/*
 * Checks that several game worlds can live in one process without sharing state. Worlds run side
 * by side on two threads, in turn on one thread, and one world is passed between threads; each
 * must keep its own managers, coins and player. A reflection test backs this up by searching whole
 * assemblies for static fields that could carry state from one runtime to another. PlayOn is the
 * body of each parallel thread, and RunOnThread carries single calls to another thread and waits
 * for them.
 */
using System.Reflection;

namespace Shatterhouse.Game.Tests.Progress;

public class ParallelWorldsTests
{
    /// <summary>
    /// A record compares by value, so one Assert.Equal checks the coins and both ownership flags.
    /// </summary>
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
            // The lambda needs its own copy: a for loop has one n for all rounds, and a thread
            // that starts late would read the raised value.
            var index = n;
            // Exceptions are caught on the thread, where they would otherwise end the process, and
            // are checked after the join. Each thread writes only its own slot of the arrays, so
            // no lock is needed.
            threads[n] = new Thread(() => errors[index] = Record.Exception(() => seen[index] = PlayOn(index, meeting)));
            threads[n].Start();
        }
        foreach (var t in threads) t.Join();

        Assert.Null(errors[0]);
        Assert.Null(errors[1]);
        Assert.Equal(new Seen(100, true, true), seen[0]);
        Assert.Equal(new Seen(101, true, true), seen[1]);
    }

    // The second runtime's managers must not take the first one's for rivals and remove themselves.
    [Fact]
    public void TwoWorldsOnOneThread_EachLoadTheLevelWithItsOwnManagersAndPlayer()
    {
        // Both worlds exist before either loads, so the managers of the first are alive when those
        // of the second start.
        using var first = new GameWorld();
        using var second = new GameWorld();
        first.Load("Level 1");
        second.Load("Level 1");
        // Only the first world gets coins and a stick push; the second must stay at 0 coins and on
        // its spot.
        Data.Of(first.Runtime).Coins = 7;
        var starts = new[] { first.Player.Transform.Position, second.Player.Transform.Position };
        first.Input.SetAxis("Joystick", new Vector2(0, 1));
        for (var i = 0; i < 30; i++)
        {
            first.Step();
            second.Step();
        }

        foreach (var world in new[] { first, second })
        {
            Assert.Equal(1, Count<GameController>(world));
            Assert.Equal(1, Count<ScoreManager>(world));
            Assert.Same(world.Runtime, GameController.Of(world.Runtime)!.Runtime);
            Assert.Same(world.Runtime, world.Player.Runtime);
            Assert.Equal(0, world.Runtime.FailureCount);
        }
        Assert.NotSame(first.Player, second.Player);
        Assert.Equal(7, Data.Of(first.Runtime).Coins);
        Assert.Equal(0, Data.Of(second.Runtime).Coins);
        Assert.True(Walked(starts[0], first.Player) > 1f);
        Assert.True(Walked(starts[1], second.Player) < 0.01f);
    }

    // A runtime is not bound to the thread that made it: a host may hand it to another between frames.
    [Fact]
    public void OneWorldMovedBetweenThreads_GoesOnWithItsOwnManagers()
    {
        using var world = new GameWorld();
        RunOnThread(() => world.Load("Level 1"));
        // Kept for the later Assert.Same: a replaced controller would also give a count of one.
        var controller = GameController.Of(world.Runtime);
        Assert.True(Component.Live(controller));
        var start = world.Player.Transform.Position;

        world.Input.SetAxis("Joystick", new Vector2(0, 1));
        // RunOnThread returns only after its thread has ended, so no two threads use the world at
        // once.
        RunOnThread(() => world.Step(20));
        world.Step(20);
        RunOnThread(() => ScoreManager.Of(world.Runtime)!.AddScore(50));

        Assert.Same(controller, GameController.Of(world.Runtime));
        Assert.Equal(1, Count<GameController>(world));
        Assert.Equal(50, ScoreManager.Of(world.Runtime)!.score);
        Assert.True(Walked(start, world.Player) > 1f);
        Assert.Equal(0, world.Runtime.FailureCount);
    }

    // State kept in a static field is shared by every runtime of the process, whatever thread runs it;
    // a static table keyed by runtime is the same state out of the runtime's own registry.
    [Theory]
    [InlineData(typeof(Runtime))]
    [InlineData(typeof(GameController))]
    [InlineData(typeof(Content.ContentRegistry))]
    public void NoTypeOfTheGame_KeepsStateInAStaticField(Type inAssembly)
    {
        // Each field is listed once, under the type that declares it, since DeclaredOnly leaves
        // out inherited ones.
        const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Constants and compiler-generated members are skipped, and a readonly field passes unless
        // it is a table keyed by runtime. A static int is reported, a static readonly int is not,
        // and a static readonly ConditionalWeakTable with Runtime as key is.
        var writable = inAssembly.Assembly.GetTypes()
            .Where(t => !t.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute), false))
            .SelectMany(t => t.GetFields(statics).Select(f => (t, f)))
            .Where(p => !p.f.IsLiteral && !p.f.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute), false))
            .Where(p => !p.f.IsInitOnly || IsTableByRuntime(p.f.FieldType))
            .Select(p => $"{p.t.Name}.{p.f.Name}");
        Assert.Empty(writable);
    }

    /// <summary>
    /// IsGenericType has to come first, because GetGenericTypeDefinition throws for a type that is
    /// not generic.
    /// </summary>
    private static bool IsTableByRuntime(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(System.Runtime.CompilerServices.ConditionalWeakTable<,>)
        && type.GetGenericArguments()[0] == typeof(Runtime);

    private static int Count<T>(GameWorld world) where T : class
    {
        var found = new List<T>();
        world.Runtime.Scenes.FindAll(found);
        return found.Count;
    }

    /// <summary>
    /// Measures over the ground only, so a body settling in height does not count as walking.
    /// </summary>
    private static float Walked(Vector3 start, PlayerController player)
    {
        var now = player.Transform.Position;
        return new Vector2(now.X - start.X, now.Z - start.Z).Length();
    }

    /// <summary>
    /// Hands an exception back to the calling thread, where the assertion fails the test.
    /// </summary>
    private static void RunOnThread(Action action)
    {
        Exception? error = null;
        var thread = new Thread(() => error = Record.Exception(action));
        thread.Start();
        thread.Join();
        Assert.Null(error);
    }

    /// <summary>
    /// Both threads must reach both meetings. The first holds them until each world is loaded and
    /// has its coins, so the steps and reads happen while the two are alive together.
    /// </summary>
    private static Seen PlayOn(int index, Barrier meeting)
    {
        using var world = GameWorld.In("Level 1");
        Data.Of(world.Runtime).Coins = 100 + index;
        meeting.SignalAndWait();
        world.Step(5);
        var seen = new Seen(Data.Of(world.Runtime).Coins, GameController.Of(world.Runtime)!.Runtime == world.Runtime, WeaponManager.Of(world.Runtime)!.Runtime == world.Runtime);
        // The world is disposed on return, so this wait keeps it alive until the other thread has
        // read its values.
        meeting.SignalAndWait();
        return seen;
    }
}
