using Shatterhouse.Game.Play.Building;

namespace Shatterhouse.Content.Scenes;

/// <summary>
/// A lift in a west wall: the cabin behind the wall, two steel doors that slide apart into the wall,
/// the barrier across the doorway that the lift switches off while open, the cabin volume, and a floor
/// display over the doorway and in the cabin.
/// </summary>
internal static class BuildingLift
{
    public const float OpeningWidth = 2f;
    public const float OpeningHeight = 2.6f;
    public const float CabinDepth = 2.3f;

    private const string ControllerPath = "Animations/Lift";
    private const float SlideSeconds = 0.7f;
    private const float LeafWidth = 1.02f;
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>Where a rider stands in the cabin, relative to the doorway: facing out into the floor.</summary>
    public static readonly Vector3 RiderOffset = new(-1.35f, 0.05f, 0);

    /// <summary>Builds the lift whose doorway (on the floor, in the wall's inner face) is at <paramref name="doorway"/>; the cabin lies towards -X.</summary>
    public static Lift Build(Scene scene, Vector3 doorway, Color frame, int floor)
    {
        Cabin(scene, doorway, floor);
        var lift = scene.Create("Lift");
        lift.Layer = SceneKit.InteractableLayer;
        lift.Transform.Position = doorway + new Vector3(-BuildingShell.Thickness / 2, 0, 0);
        var barrier = lift.AddComponent<BoxCollider>();
        barrier.Size = new Vector3(BuildingShell.Thickness, OpeningHeight, OpeningWidth);
        barrier.Center = new Vector3(0, OpeningHeight / 2, 0);
        foreach (var (name, side) in new[] { ("Door L", -1f), ("Door R", 1f) })
        {
            var leaf = lift.CreateChild(name, new Vector3(0, 0, side * LeafWidth / 2));
            leaf.AddComponent<MeshRenderer>().Mesh = LeafMesh(side);
        }
        lift.AddComponent<Animator>().Controller = OpenShutController.Get(scene.Runtime, ControllerPath, Slide);
        var cabin = lift.CreateChild("Cabin Volume", new Vector3(-CabinDepth / 2 - 0.2f, 1.1f, 0));
        var volume = cabin.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(CabinDepth - 0.2f, 2f, OpeningWidth - 0.1f);
        cabin.AddComponent<TriggerLift>();
        Surround(scene, doorway, frame, floor);
        return lift.AddComponent<Lift>();
    }

    private static AnimationClip Slide(string name, float from, float to)
    {
        var clip = new AnimationClip(name, SlideSeconds, loop: false);
        foreach (var (path, side) in new[] { ("Door L", -1f), ("Door R", 1f) })
        {
            clip.Position(path, 0, new Vector3(0, 0, side * LeafWidth * (0.5f + from * 0.95f)));
            clip.Position(path, SlideSeconds, new Vector3(0, 0, side * LeafWidth * (0.5f + to * 0.95f)));
        }
        return clip;
    }

    // Each leaf shows both faces a framed steel panel with a kick plate; the black seal on its inner
    // edge is the line where the two leaves meet.
    private static Mesh LeafMesh(float side)
    {
        var m = new MeshBuilder()
            .Box(new Vector3(0, OpeningHeight / 2, 0), new Vector3(0.05f, OpeningHeight - 0.02f, LeafWidth), Palette.SteelLight)
            .Box(new Vector3(0, OpeningHeight / 2, -side * (LeafWidth / 2 - 0.012f)), new Vector3(0.064f, OpeningHeight - 0.02f, 0.024f), Palette.Black);
        foreach (var face in new[] { -1f, 1f })
        {
            var x = face * 0.029f;
            m.Box(new Vector3(x, OpeningHeight - 0.06f, 0), new Vector3(0.01f, 0.06f, LeafWidth - 0.04f), Palette.Steel)
                .Box(new Vector3(x, 0.14f, 0), new Vector3(0.012f, 0.26f, LeafWidth - 0.04f), Palette.Graphite)
                .Box(new Vector3(x, OpeningHeight / 2, side * (LeafWidth / 2 - 0.04f)), new Vector3(0.01f, OpeningHeight - 0.1f, 0.05f), Palette.Steel)
                .Box(new Vector3(x, 1.45f, 0), new Vector3(0.008f, 0.02f, LeafWidth - 0.12f), Palette.Steel)
                .Box(new Vector3(x, 0.9f, 0), new Vector3(0.008f, 0.02f, LeafWidth - 0.12f), Palette.Steel);
        }
        return m.Build("Lift Door");
    }

    // The cabin is a small steel room behind the wall, its floor level with the floor's: brushed
    // panels, a mirror on the back wall, a handrail on its brackets round three sides, the car's
    // panel beside the doorway and the floor display above the mirror.
    private static void Cabin(Scene scene, Vector3 doorway, int floor)
    {
        var x0 = doorway.X - BuildingShell.Thickness;
        var x1 = x0 - CabinDepth;
        var z0 = doorway.Z - OpeningWidth / 2 - 0.05f;
        var z1 = doorway.Z + OpeningWidth / 2 + 0.05f;
        var mid = (x0 + x1) / 2;
        var width = z1 - z0;
        var cabin = scene.Create("Lift Cabin");
        var t = cabin.Transform;
        BuildingShell.Slab(scene, t, "Cabin Floor", new Vector2(x1 - 0.3f, z0 - 0.3f), new Vector2(x0, z1 + 0.3f), 0, false, Palette.Graphite);
        BuildingShell.Slab(scene, t, "Cabin Ceiling", new Vector2(x1 - 0.3f, z0 - 0.3f), new Vector2(x0, z1 + 0.3f), OpeningHeight + 0.2f, true, Palette.SteelLight);
        SceneKit.Solid(scene, t, "Cabin Back", new Vector3(x1 - 0.15f, 1.45f, doorway.Z), new Vector3(0.3f, 2.9f, width + 0.6f), Palette.Steel);
        SceneKit.Solid(scene, t, "Cabin Left", new Vector3(mid, 1.45f, z0 - 0.15f), new Vector3(CabinDepth, 2.9f, 0.3f), Palette.Steel);
        SceneKit.Solid(scene, t, "Cabin Right", new Vector3(mid, 1.45f, z1 + 0.15f), new Vector3(CabinDepth, 2.9f, 0.3f), Palette.Steel);
        var m = new MeshBuilder();
        m.Box(new Vector3(mid, 0.006f, doorway.Z), new Vector3(CabinDepth - 0.24f, 0.012f, width - 0.24f), Palette.Charcoal);
        const int panels = 3;
        var panel = CabinDepth / panels;
        foreach (var (z, inward) in new[] { (z0, 1f), (z1, -1f) })
        {
            for (var i = 0; i < panels; i++)
                m.Box(new Vector3(x1 + (i + 0.5f) * panel, 1.4f, z + inward * 0.01f), new Vector3(panel - 0.03f, 2.4f, 0.02f), Palette.SteelLight);
            m.Box(new Vector3(mid, 0.1f, z + inward * 0.015f), new Vector3(CabinDepth, 0.2f, 0.03f), Palette.Graphite);
            Rail(m, new Vector3(x1 + 0.15f, 0.95f, z + inward * 0.08f), new Vector3(x0 - 0.2f, 0.95f, z + inward * 0.08f), inward * Vector3.UnitZ);
        }
        m.Box(new Vector3(x1 + 0.01f, 1.4f, doorway.Z), new Vector3(0.02f, 2.4f, width - 0.03f), Palette.SteelLight)
            .Box(new Vector3(x1 + 0.025f, 1.55f, doorway.Z), new Vector3(0.01f, 1.0f, width * 0.7f), Color.FromHex(0xC9D8E0))
            .Box(new Vector3(x1 + 0.022f, 1.55f, doorway.Z), new Vector3(0.01f, 1.06f, width * 0.7f + 0.06f), Palette.Steel)
            .Box(new Vector3(x1 + 0.015f, 0.1f, doorway.Z), new Vector3(0.03f, 0.2f, width), Palette.Graphite);
        Rail(m, new Vector3(x1 + 0.08f, 0.95f, z0 + 0.15f), new Vector3(x1 + 0.08f, 0.95f, z1 - 0.15f), Vector3.UnitX);
        // The ceiling's light in its frame, just below the ceiling's face.
        m.Box(new Vector3(mid, OpeningHeight + 0.185f, doorway.Z), new Vector3(CabinDepth * 0.7f, 0.03f, 1.4f), Palette.Steel)
            .Box(new Vector3(mid, OpeningHeight + 0.165f, doorway.Z), new Vector3(CabinDepth * 0.6f, 0.02f, 1.2f), Palette.LightPanel);
        CarPanel(m, new Vector3(x0 - 0.32f, 1.2f, z1 - 0.03f));
        SceneKit.Visual(scene, t, "Cabin Trim", Vector3.Zero, m.Build("Cabin Trim"));
        Display(scene, "Cabin Display", new Vector3(x1 + 0.08f, 2.4f, doorway.Z), floor);
    }

    // A round handrail between two points, on a bracket at each end reaching back to the wall behind it.
    private static void Rail(MeshBuilder m, Vector3 from, Vector3 to, Vector3 fromWall)
    {
        var along = to - from;
        var length = along.Length();
        var roll = MathF.Abs(along.X) > MathF.Abs(along.Z) ? MathX.FromEuler(0, 0, 90) : MathX.FromEuler(90, 0, 0);
        m.Cylinder((from + to) / 2, 0.022f, length, Palette.GoldLight, 10, roll);
        var reach = MathF.Abs(fromWall.X) > 0 ? MathX.FromEuler(0, 0, 90) : MathX.FromEuler(90, 0, 0);
        foreach (var end in new[] { from + along * 0.08f, to - along * 0.08f })
            m.Cylinder(end - fromWall * 0.04f, 0.012f, 0.08f, Palette.Gold, 8, reach)
                .Cylinder(end - fromWall * 0.075f, 0.04f, 0.012f, Palette.Gold, 10, reach);
    }

    // The car's panel on the side wall by the doorway: a plate with a button for each floor, alarm and door buttons.
    private static void CarPanel(MeshBuilder m, Vector3 at)
    {
        var face = MathX.FromEuler(90, 0, 0);
        m.Box(at, new Vector3(0.3f, 0.72f, 0.014f), Palette.Steel)
            .Box(at + new Vector3(0, 0, -0.009f), new Vector3(0.26f, 0.68f, 0.006f), Palette.Charcoal);
        for (var f = 0; f < ContentRegistry.FloorCount; f++)
            m.Cylinder(at + new Vector3(0, 0.18f - f * 0.11f, -0.016f), 0.035f, 0.012f, Palette.GoldLight, 12, face);
        m.Cylinder(at + new Vector3(-0.06f, -0.2f, -0.016f), 0.028f, 0.012f, Palette.SteelLight, 10, face)
            .Cylinder(at + new Vector3(0.06f, -0.2f, -0.016f), 0.028f, 0.012f, Palette.SteelLight, 10, face)
            .Cylinder(at + new Vector3(0, -0.29f, -0.016f), 0.03f, 0.012f, Palette.Red, 10, face);
    }

    // A floor display on a world canvas, showing this floor until a floor is chosen.
    private static void Display(Scene scene, string name, Vector3 at, int floor)
    {
        var sign = BuildingFloor.WorldCanvas(scene, name, at, new Vector2(84, 44));
        UIKit.Image(sign, "Plate", Center, Vector2.Zero, new Vector2(84, 44), "panel", Palette.Black);
        var display = sign.AddComponent<FloorDisplay>();
        display.floor = floor;
        display.numbers = new string[ContentRegistry.FloorCount];
        for (var f = 1; f <= ContentRegistry.FloorCount; f++) display.numbers[f - 1] = f.ToString(System.Globalization.CultureInfo.InvariantCulture);
        display.up = Texts.Get(scene.Runtime, "building_lift_up");
        display.down = Texts.Get(scene.Runtime, "building_lift_down");
        display.chosenColor = Palette.Mint;
        display.number = UIKit.Text(sign, "Number", new Vector2(0.3f, 0.5f), Vector2.Zero, new Vector2(40, 40), display.numbers[floor - 1], 34);
        display.number.Color = Palette.Orange;
        display.direction = UIKit.Text(sign, "Direction", new Vector2(0.7f, 0.5f), Vector2.Zero, new Vector2(44, 24), "", 14);
    }

    // The steel frame, its sill and the call panel beside the doorway, on the floor's side of the wall;
    // over the doorway, the floor display.
    private static void Surround(Scene scene, Vector3 doorway, Color frame, int floor)
    {
        var x = doorway.X + 0.04f;
        var m = new MeshBuilder()
            .Box(new Vector3(x, OpeningHeight / 2, doorway.Z - OpeningWidth / 2 - 0.08f), new Vector3(0.08f, OpeningHeight, 0.16f), frame)
            .Box(new Vector3(x, OpeningHeight / 2, doorway.Z + OpeningWidth / 2 + 0.08f), new Vector3(0.08f, OpeningHeight, 0.16f), frame)
            .Box(new Vector3(x, OpeningHeight + 0.08f, doorway.Z), new Vector3(0.08f, 0.16f, OpeningWidth + 0.32f), frame)
            .Box(new Vector3(doorway.X - BuildingShell.Thickness / 2, 0.008f, doorway.Z), new Vector3(BuildingShell.Thickness + 0.1f, 0.016f, OpeningWidth), Palette.SteelLight)
            .Box(new Vector3(x, OpeningHeight + 0.45f, doorway.Z), new Vector3(0.04f, 0.5f, 1.0f), frame)
            .Box(new Vector3(x, 1.25f, doorway.Z + OpeningWidth / 2 + 0.45f), new Vector3(0.05f, 0.42f, 0.22f), Palette.Charcoal)
            .Box(new Vector3(x + 0.03f, 1.33f, doorway.Z + OpeningWidth / 2 + 0.45f), new Vector3(0.03f, 0.09f, 0.09f), Palette.GoldLight)
            .Box(new Vector3(x + 0.03f, 1.17f, doorway.Z + OpeningWidth / 2 + 0.45f), new Vector3(0.03f, 0.09f, 0.09f), Palette.GoldLight);
        SceneKit.Visual(scene, null, "Lift Frame", Vector3.Zero, m.Build("Lift Frame"));
        Display(scene, "Hall Display", new Vector3(x + 0.08f, OpeningHeight + 0.45f, doorway.Z), floor);
    }
}
