using Shatterhouse.Engine;
using Shatterhouse.Game.Population;
using Shatterhouse.Game.Shared;

namespace Shatterhouse.Content;

/// <summary>
/// Plays the first level for a moment on a worker, once per process, from the moment the program's
/// first scene has been built (so the two builds do not compete), in a runtime of its own whose
/// settings live in memory only: the player spawns, a few things break, two people are struck and
/// fall, coins fly and pop-ups show. The game's code for all of it is then compiled while the player
/// takes the first steps, instead of in the frame of the first break (25–40 ms on the JIT).
/// </summary>
internal static class ContentWarmup
{
    private const string Level = "Level 1";
    private const int Breaks = 3;
    private const int Deaths = 2;
    private const float Frame = 1f / 60f;
    private static int started;

    /// <summary>Starts the warm-up on a worker the first time it is called in the process; later calls do nothing.</summary>
    public static void Start()
    {
        if (Interlocked.Exchange(ref started, 1) != 0) return;
        Task.Run(() => Play());
    }

    /// <summary>Plays the warm-up here and now; returns its runtime, for a test to look at.</summary>
    internal static Runtime Play()
    {
        Interlocked.Exchange(ref started, 1);
        var runtime = new Runtime(new RuntimeOptions { Log = new Log(), Links = new NoLinks() });
        ContentRegistry.Register(runtime);
        runtime.Scenes.LoadNow(Level);
        for (var i = 0; i < 10; i++) runtime.Frame(Frame);
        var breakables = new List<DamageableObject>();
        runtime.Scenes.FindAll(breakables);
        for (var i = 0; i < breakables.Count && i < Breaks; i++) Strike(runtime, breakables[i], breakables[i].maxHealth);
        var people = new List<EntityDamageController>();
        runtime.Scenes.FindAll(people);
        for (var i = 0; i < people.Count && i < Deaths; i++)
        {
            // One blow that is survived (panic), then one that kills (ragdoll).
            Strike(runtime, people[i], 1f);
            Strike(runtime, people[i], people[i].maxHealth);
        }
        for (var i = 0; i < 90; i++) runtime.Frame(Frame);
        return runtime;
    }

    private static void Strike(Runtime runtime, IDamagable target, float damage)
    {
        target.TakeDamage(damage, ((Component)target).Transform.Position);
        for (var i = 0; i < 3; i++) runtime.Frame(Frame);
    }

    private sealed class NoLinks : ILinkOpener
    {
        public void Open(string url)
        {
        }
    }
}
