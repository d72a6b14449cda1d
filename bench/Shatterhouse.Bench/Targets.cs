using System.Collections.Frozen;
using System.Globalization;

namespace Shatterhouse.Bench;

/// <summary>
/// The figures the game is held to, by name, in one table: a figure reported under one of these names
/// prints its target and whether it holds, and a missed one makes a checking run fail.
/// </summary>
internal static class Targets
{
    private static readonly FrozenDictionary<string, Target> ByName = new Dictionary<string, Target>
    {
        // Smash bursts: the worst frame of a second in which 60 or 240 breakables break, and a room
        // of 300 resting pieces.
        ["smash-burst-60-max-ms"] = Target.AtMost(3),
        ["smash-burst-240-max-ms"] = Target.AtMost(8),
        ["resting-pieces-300-frame-ms"] = Target.AtMost(0.5),

        // Nothing thrown loose leaves the room: no piece of the smash levels, no part of forty people
        // killed at once.
        ["pieces-lost"] = Target.AtMost(0),
        ["ragdolls-lost"] = Target.AtMost(0),

        // First use in a fresh process of the published build, the worst of several runs.
        ["cold-level1-load-ms"] = Target.AtMost(100),
        ["cold-level1-first-frame-ms"] = Target.AtMost(16),
        ["cold-start-to-first-frame-ms"] = Target.AtMost(300),
        ["cold-playthrough-max-ms"] = Target.AtMost(4),
        ["window-scene-first-frame-ms"] = Target.AtMost(50),

        // A person's share of the frame, whatever the crowd.
        ["people-per-person-us-10"] = Target.AtMost(2),
        ["people-per-person-us-100"] = Target.AtMost(2),
        ["people-per-person-us-1000"] = Target.AtMost(2),

        // Our physics wrapper adds little to the simulation step it wraps.
        ["physics-step-ratio"] = Target.AtMost(1.15),

        // Per-frame and per-step paths allocate nothing once warm.
        ["animator-bytes-per-frame"] = Target.AtMost(0),
        ["audio-bytes-per-frame"] = Target.AtMost(0),
        ["core-frame-bytes-per-frame"] = Target.AtMost(0),
        ["nav-bytes-per-query"] = Target.AtMost(0),
        ["nav-frame-bytes-with-agents"] = Target.AtMost(0),
        ["people-bytes-per-frame"] = Target.AtMost(0),
        ["physics-bytes-per-step"] = Target.AtMost(0),
        ["render-alloc-per-frame"] = Target.AtMost(0),
        ["roulette-frame-bytes-5000-slots"] = Target.AtMost(0),
        ["smash-settled-frame-bytes-per-frame"] = Target.AtMost(0),
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>The target of a figure, if it has one.</summary>
    public static Target? For(string name) => ByName.TryGetValue(name, out var target) ? target : null;

    /// <summary>Every figure name with a target.</summary>
    public static IEnumerable<string> Names => ByName.Keys;
}

/// <summary>A limit a figure must stay within.</summary>
internal readonly record struct Target(double Limit)
{
    public static Target AtMost(double limit) => new(limit);

    public bool Holds(double value) => value <= Limit;

    public override string ToString() => "<= " + Limit.ToString(CultureInfo.InvariantCulture);
}
