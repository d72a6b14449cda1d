using System.Collections.Concurrent;
using System.Reflection;

namespace Shatterhouse.Engine;

/// <summary>
/// Finds which per-frame hooks a component type overrides, once per type, so that the frame loop
/// only schedules components that have something to do.
/// </summary>
internal static class HookTable
{
    private static readonly ConcurrentDictionary<Type, Hook> Cache = new();

    public static Hook For(Type type) => Cache.GetOrAdd(type, Inspect);

    private static Hook Inspect(Type type)
    {
        var hooks = Hook.None;
        if (Overrides(type, "OnFrame")) hooks |= Hook.Frame;
        if (Overrides(type, "OnPhysicsStep")) hooks |= Hook.PhysicsStep;
        if (Overrides(type, "OnStart")) hooks |= Hook.Start;
        if (Overrides(type, "OnBecameInvisible")) hooks |= Hook.BecameInvisible;
        return hooks;
    }

    // Also decides which engine systems take part in a frame phase.
    internal static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return method != null && method.GetBaseDefinition().DeclaringType != method.DeclaringType;
    }
}
