namespace Shatterhouse.Engine;

/// <summary>A trigger volume and a collider overlapping it.</summary>
internal readonly record struct TriggerPair(Collider Trigger, Collider Other, bool Entered)
{
    /// <summary>The pair's number: the trigger's collider number, then the other's.</summary>
    public long Key => KeyOf(Trigger, Other);

    public static long KeyOf(Collider trigger, Collider other) => ((long)trigger.id << 32) | (uint)other.id;
}
