namespace Shatterhouse.Game.Progress;

/// <summary>A typed marker: its object's pose is where the player appears for that type.</summary>
public sealed class Spawnpoint : Component
{
    public SpawnpointType spawnpointType;

    public SpawnpointType SpawnpointType => spawnpointType;
}
