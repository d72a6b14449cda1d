namespace Shatterhouse.Engine;

/// <summary>A trigger volume and a collider overlapping it.</summary>
internal readonly record struct TriggerPair(Collider Trigger, Collider Other, bool Entered);
