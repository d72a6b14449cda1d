namespace Shatterhouse.Game.Shared;

/// <summary>Where the next building scene places the player; stored as its int value under "Last spawnpoint".</summary>
public enum SpawnpointType
{
    None = 0,
    LiftFloor1 = 1,
    LiftFloor2 = 2,
    LiftFloor3 = 3,
    Level1 = 4,
    Level2 = 5,
    Level3 = 6,
    Level4 = 7,
    Level5 = 8,
    Level6 = 9,
}
