using System.Numerics;
using Shatterhouse.Content.Art;
using Shatterhouse.Engine;
using Shatterhouse.Game.Play.Building;

namespace Shatterhouse.Content.Scenes;

/// <summary>
/// The stairwell behind an east wall: a landing whose volume brings up the floor panel, a flight up and
/// a flight down with rails, and the floor's number painted on the wall.
/// </summary>
internal static class BuildingStairs
{
    public const float OpeningWidth = 3f;
    public const float OpeningHeight = 3.2f;
    private const float Depth = 4.4f;
    private const float Height = 4f;
    private const int Steps = 9;

    /// <summary>Builds the stairwell whose opening (on the floor, in the wall's inner face) is centred at <paramref name="opening"/>; it lies towards +X.</summary>
    public static void Build(Scene scene, Vector3 opening, int floor, Color walls)
    {
        var root = scene.Create("Stairwell").Transform;
        var x0 = opening.X + BuildingShell.Thickness;
        var x1 = x0 + Depth;
        var z0 = opening.Z - OpeningWidth / 2 - 0.6f;
        var z1 = opening.Z + OpeningWidth / 2 + 0.6f;
        BuildingShell.Slab(scene, root, "Stair Floor", new Vector2(opening.X, z0 - 0.3f), new Vector2(x1 + 0.3f, z1 + 0.3f), 0, false, Palette.Graphite);
        BuildingShell.Slab(scene, root, "Stair Ceiling", new Vector2(opening.X, z0 - 0.3f), new Vector2(x1 + 0.3f, z1 + 0.3f), Height, true, Palette.CeilingWhite);
        SceneKit.Solid(scene, root, "Stair Back", new Vector3(x1 + 0.15f, Height / 2, opening.Z), new Vector3(0.3f, Height, z1 - z0 + 0.6f), walls);
        SceneKit.Solid(scene, root, "Stair South", new Vector3((x0 + x1) / 2, Height / 2, z0 - 0.15f), new Vector3(Depth + 0.6f, Height, 0.3f), walls);
        SceneKit.Solid(scene, root, "Stair North", new Vector3((x0 + x1) / 2, Height / 2, z1 + 0.15f), new Vector3(Depth + 0.6f, Height, 0.3f), walls);
        Flights(scene, root, x0, x1, z0, z1);
        // The flights are drawn step by step; one box keeps the player on the landing.
        BuildingShell.Blocker(scene, root, "Flights", new Vector3(x1 - 1.1f, 1.5f, opening.Z), new Vector3(2.2f, 3f, z1 - z0));
        var landing = SceneKit.Trigger(scene, "Stairs Volume", "Untagged", new Vector3(x0 + 1f, 1.1f, opening.Z), new Vector3(2f, 2.2f, OpeningWidth));
        landing.Transform.SetParent(root);
        landing.AddComponent<StaisTrigger>();
        Number(scene, new Vector3(x0 + 0.02f, 2.4f, z1 - 0.02f), floor);
    }

    // Up on the north half; on the south half the well of the flight down, behind a rail.
    private static void Flights(Scene scene, Transform root, float x0, float x1, float z0, float z1)
    {
        var m = new MeshBuilder();
        var mid = (z0 + z1) / 2;
        var run = 2.2f / Steps;
        var rise = 0.3f;
        for (var i = 0; i < Steps; i++)
        {
            var x = x1 - 2.2f + (i + 0.5f) * run;
            var up = (i + 1) * rise;
            m.Box(new Vector3(x, up / 2, (mid + z1) / 2), new Vector3(run, up, z1 - mid - 0.1f), i % 2 == 0 ? Palette.Marble : Palette.TileDark);
        }
        m.Box(new Vector3(x1 - 1.1f, 0.005f, (z0 + mid) / 2), new Vector3(2.2f, 0.01f, mid - z0 - 0.1f), Palette.Black);
        var railY = 1.0f;
        m.Box(new Vector3(x1 - 1.1f, railY + 1.35f, mid), new Vector3(2.4f, 0.06f, 0.06f), Palette.Orange, MathX.FromEuler(0, 0, 34f));
        m.Box(new Vector3(x1 - 1.1f, railY - 0.2f, mid - 0.04f), new Vector3(2.4f, 0.06f, 0.06f), Palette.Orange, MathX.FromEuler(0, 0, -14f));
        for (var i = 0; i < 4; i++)
            m.Box(new Vector3(x1 - 2.1f + i * 0.65f, 0.55f + i * 0.3f, mid), new Vector3(0.04f, 1.1f + i * 0.6f, 0.04f), Palette.Steel);
        m.Box(new Vector3(x1 - 2.25f, 0.5f, (z0 + mid) / 2), new Vector3(0.06f, 1f, mid - z0 - 0.1f), Palette.Orange);
        SceneKit.Visual(scene, root, "Flights", Vector3.Zero, m.Build("Flights"));
    }

    private static void Number(Scene scene, Vector3 at, int floor)
    {
        var sign = BuildingFloor.WorldCanvas(scene, "Stair Number", at, new Vector2(200, 120));
        UIKit.Text(sign, "Number", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 120), floor.ToString(System.Globalization.CultureInfo.InvariantCulture), 110).Color = Palette.Orange;
    }
}
