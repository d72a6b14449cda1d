namespace Shatterhouse.Engine;

/// <summary>
/// The engine's systems and, for each phase of the frame, the ones that override it, in their order.
/// Each list is an array that is replaced, never changed, when a system joins: a phase walks the
/// array it started with, so a system created inside a phase (a trigger hook making the scene's
/// first renderer) cannot change the list under the walk; it takes part from the next walk on.
/// </summary>
internal sealed class SystemSchedule
{
    private readonly List<EngineSystem> joined = new();
    private EngineSystem[] all = Array.Empty<EngineSystem>();

    public EngineSystem[] AfterInput { get; private set; } = Array.Empty<EngineSystem>();
    public EngineSystem[] PhysicsStep { get; private set; } = Array.Empty<EngineSystem>();
    public EngineSystem[] PointerEvents { get; private set; } = Array.Empty<EngineSystem>();
    public EngineSystem[] AfterFrame { get; private set; } = Array.Empty<EngineSystem>();
    public EngineSystem[] Visibility { get; private set; } = Array.Empty<EngineSystem>();
    public EngineSystem[] SceneLoaded { get; private set; } = Array.Empty<EngineSystem>();
    public EngineSystem[] SceneUnloaded { get; private set; } = Array.Empty<EngineSystem>();

    public T? Find<T>() where T : EngineSystem
    {
        foreach (var s in all)
            if (s is T match) return match;
        return null;
    }

    public void Add(EngineSystem system)
    {
        joined.Add(system);
        all = Ordered(joined);
        AfterInput = Overriding(nameof(EngineSystem.AfterInput));
        PhysicsStep = Overriding(nameof(EngineSystem.PhysicsStep));
        PointerEvents = Overriding(nameof(EngineSystem.PointerEvents));
        AfterFrame = Overriding(nameof(EngineSystem.AfterFrame));
        Visibility = Overriding(nameof(EngineSystem.Visibility));
        SceneLoaded = Overriding(nameof(EngineSystem.SceneLoaded));
        SceneUnloaded = Overriding(nameof(EngineSystem.SceneUnloaded));
    }

    // Each place goes to the earliest joined of the systems that nothing left unplaced must precede,
    // so the declared orders hold and the rest keep their joining order.
    private static EngineSystem[] Ordered(List<EngineSystem> systems)
    {
        var placed = new bool[systems.Count];
        var order = new EngineSystem[systems.Count];
        for (var k = 0; k < order.Length; k++)
        {
            var next = -1;
            for (var i = 0; i < systems.Count && next < 0; i++)
                if (!placed[i] && !Waits(systems, placed, i)) next = i;
            if (next < 0) throw new InvalidOperationException("The systems' declared orders go round in a circle: " + string.Join(", ", Unplaced(systems, placed)) + ".");
            placed[next] = true;
            order[k] = systems[next];
        }
        return order;
    }

    private static bool Waits(List<EngineSystem> systems, bool[] placed, int index)
    {
        for (var j = 0; j < systems.Count; j++)
            if (!placed[j] && j != index && Precedes(systems[j], systems[index])) return true;
        return false;
    }

    private static bool Precedes(EngineSystem first, EngineSystem second) =>
        Array.Exists(first.RunsBefore, t => t.IsInstanceOfType(second)) || Array.Exists(second.RunsAfter, t => t.IsInstanceOfType(first));

    private static IEnumerable<string> Unplaced(List<EngineSystem> systems, bool[] placed) =>
        systems.Where((_, i) => !placed[i]).Select(s => s.GetType().Name);

    public void DisposeAll()
    {
        foreach (var system in all)
            if (system is IDisposable owned) owned.Dispose();
    }

    private EngineSystem[] Overriding(string phase) => all.Where(s => HookTable.Overrides(s.GetType(), phase)).ToArray();
}
