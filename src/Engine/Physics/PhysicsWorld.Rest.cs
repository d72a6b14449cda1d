using System.Numerics;

namespace Shatterhouse.Engine;

// Bodies that lie still by their pose, though their speed flickers.
public sealed partial class PhysicsWorld
{
    // A body that has stayed near one pose for its rest delay is marked ready to rest; the library
    // puts its group to rest once every body in it is ready, and wakes it as it would any other.
    private static void WatchDrift(PhysicsBody body, float step)
    {
        var (distance, angle) = body.Component!.SleepDrift;
        var handle = body.Handle!;
        if (distance <= 0f || !body.IsDynamic || !handle.IsActive)
        {
            body.StillFor = -1f;
            return;
        }
        var position = handle.Position.ToV();
        var rotation = handle.Orientation.ToQ();
        if (body.StillFor < 0f || Vector3.DistanceSquared(position, body.StillPosition) > distance * distance
            || AngleBetween(rotation, body.StillRotation) > angle)
        {
            body.StillPosition = position;
            body.StillRotation = rotation;
            body.StillFor = 0f;
            return;
        }
        body.StillFor += step;
        if (body.StillFor >= body.Component.SleepDelay) handle.SetActivationState(false);
    }

    private static float AngleBetween(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Min(1f, MathF.Abs(Quaternion.Dot(a, b)))) * MathX.Rad2Deg;
}
