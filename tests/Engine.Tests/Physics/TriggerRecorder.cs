/*
 * Keeps trigger callbacks in one list in arrival order, so tests can compare the whole sequence,
 * while the two counts are worked out from it on demand.
 */
namespace Shatterhouse.Engine.Tests.Physics;

/// <summary>Writes down every trigger event its object receives.</summary>
internal sealed class TriggerRecorder : Component
{
    public readonly List<(bool Entered, Collider Other)> Events = new();

    public int Entered => Events.FindAll(e => e.Entered).Count;

    public int Left => Events.FindAll(e => !e.Entered).Count;

    protected override void OnTriggerEntered(Collider other) => Events.Add((true, other));

    protected override void OnTriggerLeft(Collider other) => Events.Add((false, other));
}
