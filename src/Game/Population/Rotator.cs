namespace Shatterhouse.Game.Population;

/// <summary>Turns its object steadily about its own axes.</summary>
public sealed class Rotator : Component
{
    /// <summary>Degrees per second about the object's own x, y and z axes.</summary>
    public Vector3 rotVector;

    protected override void OnFrame() => Transform.Rotate(rotVector * Time.DeltaTime);
}
