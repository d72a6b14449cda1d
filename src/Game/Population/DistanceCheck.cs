using System.Collections;

namespace Shatterhouse.Game.Population;

/// <summary>
/// One run of a motor's distance check, written out as an enumerator so a finished run can be reused:
/// take the next waypoint at once, then measure, wait, and test the measure taken before the wait.
/// </summary>
internal sealed class DistanceCheck : IEnumerator<Wait>
{
    private readonly EntityMotor motor;
    private Vector3 destination;
    private float squaredDistance;
    private bool started;

    public DistanceCheck(EntityMotor motor) => this.motor = motor;

    public Wait Current { get; private set; }

    object IEnumerator.Current => Current;

    public void Begin() => started = false;

    public bool MoveNext()
    {
        if (!started && !TakeWaypoint()) return false;
        if (squaredDistance > motor.offsetToChangeDestiantion)
        {
            squaredDistance = motor.SquaredDistanceTo(destination);
            Current = Wait.For(motor.checkingDistanceTime);
            return true;
        }
        motor.Arrived(this);
        return false;
    }

    private bool TakeWaypoint()
    {
        started = true;
        var way = motor.Way;
        if (way == null || !way.IsUsable) return false;
        destination = way.GetNextWaypoint();
        motor.SetDestination(destination);
        squaredDistance = float.PositiveInfinity;
        return true;
    }

    public void Reset() => Begin();

    public void Dispose()
    {
    }
}
