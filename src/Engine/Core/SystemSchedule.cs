namespace Shatterhouse.Engine;

/// <summary>
/// The engine's systems and, for each phase of the frame, the ones that override it, in their order.
/// Each list is an array that is replaced, never changed, when a system joins: a phase walks the
/// array it started with, so a system created inside a phase (a trigger hook making the scene's
/// first renderer) cannot change the list under the walk; it takes part from the next walk on.
/// </summary>
internal sealed class SystemSchedule
{
    private EngineSystem[] all = Array.Empty<EngineSystem>();

    public EngineSystem[] AfterInput { get; private set; } = Array.Empty<EngineSystem>();
    public EngineSystem[] PhysicsStep { get; private set; } = Array.Empty<EngineSystem>();
    public EngineSystem[] PointerEvents { get; private set; } = Array.Empty<EngineSystem>();
    public EngineSystem[] AfterFrame { get; private set; } = Array.Empty<EngineSystem>();
    public EngineSystem[] Visibility { get; private set; } = Array.Empty<EngineSystem>();
    public EngineSystem[] SceneUnloaded { get; private set; } = Array.Empty<EngineSystem>();

    public T? Find<T>() where T : EngineSystem
    {
        foreach (var s in all)
            if (s is T match) return match;
        return null;
    }

    public void Add(EngineSystem system)
    {
        // Stable by order, so systems of equal order keep the order in which they joined.
        all = all.Append(system).OrderBy(s => s.Order).ToArray();
        AfterInput = Overriding(nameof(EngineSystem.AfterInput));
        PhysicsStep = Overriding(nameof(EngineSystem.PhysicsStep));
        PointerEvents = Overriding(nameof(EngineSystem.PointerEvents));
        AfterFrame = Overriding(nameof(EngineSystem.AfterFrame));
        Visibility = Overriding(nameof(EngineSystem.Visibility));
        SceneUnloaded = Overriding(nameof(EngineSystem.SceneUnloaded));
    }

    private EngineSystem[] Overriding(string phase) => all.Where(s => HookTable.Overrides(s.GetType(), phase)).ToArray();
}
