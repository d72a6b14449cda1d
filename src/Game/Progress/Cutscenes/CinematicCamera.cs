namespace Shatterhouse.Game.Progress;

/// <summary>Moves its object in a straight line towards a point at a steady speed.</summary>
public sealed class CinematicCamera : Component
{
    public const float ArrivalDistance = 0.05f;
    public const float StepInterval = 0.01f;

    public float speed = 10f;

    private RoutineHandle moving;

    /// <summary>Starts moving towards <paramref name="destination"/>, replacing a move still under way.</summary>
    public void StartMoving(Vector3 destination)
    {
        StopRoutine(moving);
        moving = StartRoutine(MoveRoutine(destination));
    }

    public IEnumerator<Wait> MoveRoutine(Vector3 destination)
    {
        var distance = Vector3.Distance(Transform.Position, destination);
        while (distance > ArrivalDistance)
        {
            Transform.Position = MathX.MoveTowards(Transform.Position, destination, speed * Time.DeltaTime);
            distance = Vector3.Distance(Transform.Position, destination);
            yield return Wait.For(StepInterval);
        }
    }
}
