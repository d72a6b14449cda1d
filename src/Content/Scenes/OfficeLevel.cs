using Shatterhouse.Engine;

namespace Shatterhouse.Content.Scenes;

/// <summary>
/// The six numbered levels, each its own floor of the company: an open-plan office, meeting rooms, the
/// server room, the kitchen and break room, the storeroom and the boss's floor. All return to the
/// building floor that holds their door.
/// </summary>
internal static class OfficeLevel
{
    public static void Build(Runtime runtime, int level, string location)
    {
        switch (level)
        {
            case 1: OpenPlanLevel.Build(runtime, level, location); break;
            case 2: MeetingRoomsLevel.Build(runtime, level, location); break;
            case 3: ServerRoomLevel.Build(runtime, level, location); break;
            case 4: BreakRoomLevel.Build(runtime, level, location); break;
            case 5: StoreroomLevel.Build(runtime, level, location); break;
            default: BossFloorLevel.Build(runtime, level, location); break;
        }
    }
}
