namespace Shatterhouse.Content.Scenes;

/// <summary>Where the menu's way into the building leads: the floor of the stored spawn point.</summary>
internal static class BuildingEntry
{
    public const string SpawnKey = "Last spawnpoint";

    /// <summary>The floor scene holding a spawn point; the first floor for none or an unknown value.</summary>
    public static string FloorFor(int spawnpoint) => (SpawnpointType)spawnpoint switch
    {
        >= SpawnpointType.LiftFloor1 and <= SpawnpointType.LiftFloor3 => "Floor_" + spawnpoint,
        >= SpawnpointType.Level1 and <= SpawnpointType.Level6 => ContentRegistry.FloorOf(spawnpoint - (int)SpawnpointType.Level1 + 1),
        _ => "Floor_1",
    };
}
