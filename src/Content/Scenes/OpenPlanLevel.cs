using System.Numerics;
using Shatterhouse.Content.Art;
using Shatterhouse.Engine;

namespace Shatterhouse.Content.Scenes;

/// <summary>
/// Level 1, the gentle start: a bright open-plan office with two rows of desks, a row of storage and
/// water coolers west of the aisle, and the exit straight ahead at the north end.
/// </summary>
internal static class OpenPlanLevel
{
    public static readonly Vector3 Room = new(14f, 3.2f, 20f);
    public const float ExitX = 0f;

    private static readonly LevelLook Look = new(
        Floor: Color.FromHex(0x5C6B7A), Walls: Color.FromHex(0xF1E6D2), Ceiling: Palette.CeilingWhite, Trim: Palette.Graphite,
        Door: Color.FromHex(0x4CB84A), HallFloor: Palette.TileLight, HallWalls: Palette.WallMint, Lights: Color.FromHex(0xFFFBEA),
        SunEuler: new Vector3(55, -35, 0), Sun: Color.FromHex(0xFFF4E0), SunIntensity: 1.05f,
        Ambient: Color.FromHex(0x9AA6C0), Fog: Color.FromHex(0xDCE8F0), FogStart: 18f, FogEnd: 60f);

    public static void Build(Runtime runtime, int level, string location)
    {
        var site = LevelShell.Build(runtime, level, location, Look, Room, ExitX);
        Windows(runtime);
        OfficeFurnishing.Furnish(site, Room.X, Room.Z);
        SceneKit.Visual(runtime, null, "Aisle Rug", Vector3.Zero, Props.Rug(new Vector2(2.6f, 15f), Palette.NavyLight, Palette.Gold).Build("Rug"));
    }

    private static void Windows(Runtime runtime)
    {
        var window = Props.Window(new Vector2(2.4f, 1.4f), Palette.White, Palette.Sky);
        for (var i = 0; i < 3; i++)
        {
            var z = -6f + i * 6f;
            SceneKit.Visual(runtime, null, "Window East " + i, new Vector3(Room.X / 2 - 0.03f, 1.7f, z), window.Build("Window"), MathX.FromEuler(0, -90, 0));
            SceneKit.Visual(runtime, null, "Window West " + i, new Vector3(-Room.X / 2 + 0.03f, 1.7f, z), window.Build("Window"), MathX.FromEuler(0, 90, 0));
        }
    }
}
