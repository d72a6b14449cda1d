using System.Numerics;
using Shatterhouse.Content.Art;
using Shatterhouse.Content.Templates;
using Shatterhouse.Engine;
using Shatterhouse.Game.Play.Building;

namespace Shatterhouse.Content.Scenes;

/// <summary>
/// A lift in a west wall: the cabin behind the wall, two steel doors that slide apart into the wall,
/// the barrier across the doorway that the lift switches off while open, and the cabin volume.
/// </summary>
internal static class BuildingLift
{
    public const float OpeningWidth = 2f;
    public const float OpeningHeight = 2.6f;
    public const float CabinDepth = 2.3f;

    private const string ControllerPath = "Animations/Lift";
    private const float SlideSeconds = 0.7f;
    private const float LeafWidth = 1.02f;

    /// <summary>Where a rider stands in the cabin, relative to the doorway: facing out into the floor.</summary>
    public static readonly Vector3 RiderOffset = new(-1.35f, 0.05f, 0);

    /// <summary>Builds the lift whose doorway (on the floor, in the wall's inner face) is at <paramref name="doorway"/>; the cabin lies towards -X.</summary>
    public static Lift Build(Scene scene, Vector3 doorway, Color frame)
    {
        Cabin(scene, doorway);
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
        Surround(scene, doorway, frame);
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

    private static Mesh LeafMesh(float side) => new MeshBuilder()
        .Box(new Vector3(0, OpeningHeight / 2, 0), new Vector3(0.06f, OpeningHeight - 0.02f, LeafWidth), Palette.SteelLight)
        .Box(new Vector3(0.035f, OpeningHeight / 2, -side * (LeafWidth / 2 - 0.03f)), new Vector3(0.02f, OpeningHeight - 0.1f, 0.04f), Palette.Steel)
        .Box(new Vector3(0.035f, 1.2f, 0), new Vector3(0.015f, 0.05f, LeafWidth * 0.8f), Palette.Steel)
        .Build("Lift Door");

    // The cabin is a small steel room behind the wall; its floor is level with the floor's.
    private static void Cabin(Scene scene, Vector3 doorway)
    {
        var x0 = doorway.X - BuildingShell.Thickness;
        var x1 = x0 - CabinDepth;
        var z0 = doorway.Z - OpeningWidth / 2 - 0.05f;
        var z1 = doorway.Z + OpeningWidth / 2 + 0.05f;
        var cabin = scene.Create("Lift Cabin");
        var t = cabin.Transform;
        BuildingShell.Slab(scene, t, "Cabin Floor", new Vector2(x1 - 0.3f, z0 - 0.3f), new Vector2(x0, z1 + 0.3f), 0, false, Palette.Graphite);
        BuildingShell.Slab(scene, t, "Cabin Ceiling", new Vector2(x1 - 0.3f, z0 - 0.3f), new Vector2(x0, z1 + 0.3f), OpeningHeight + 0.2f, true, Palette.SteelLight);
        SceneKit.Solid(scene, t, "Cabin Back", new Vector3(x1 - 0.15f, 1.45f, doorway.Z), new Vector3(0.3f, 2.9f, z1 - z0 + 0.6f), Palette.Steel);
        SceneKit.Solid(scene, t, "Cabin Left", new Vector3((x0 + x1) / 2, 1.45f, z0 - 0.15f), new Vector3(CabinDepth, 2.9f, 0.3f), Palette.Steel);
        SceneKit.Solid(scene, t, "Cabin Right", new Vector3((x0 + x1) / 2, 1.45f, z1 + 0.15f), new Vector3(CabinDepth, 2.9f, 0.3f), Palette.Steel);
        var trim = new MeshBuilder()
            .Box(new Vector3(x1 + 0.02f, 1.4f, doorway.Z), new Vector3(0.02f, 1.6f, OpeningWidth * 0.7f), Palette.Marble)
            .Box(new Vector3((x0 + x1) / 2, 0.95f, z0 + 0.05f), new Vector3(CabinDepth * 0.8f, 0.05f, 0.05f), Palette.Gold)
            .Box(new Vector3((x0 + x1) / 2, 0.95f, z1 - 0.05f), new Vector3(CabinDepth * 0.8f, 0.05f, 0.05f), Palette.Gold)
            .Box(new Vector3((x0 + x1) / 2, OpeningHeight + 0.17f, doorway.Z), new Vector3(CabinDepth * 0.6f, 0.04f, 1.2f), Palette.LightPanel)
            .Box(new Vector3(x0 - 0.3f, 1.3f, z1 - 0.03f), new Vector3(0.26f, 0.5f, 0.03f), Palette.Charcoal);
        for (var i = 0; i < 3; i++)
            trim.Box(new Vector3(x0 - 0.3f, 1.15f + i * 0.14f, z1 - 0.05f), new Vector3(0.09f, 0.09f, 0.02f), Palette.GoldLight);
        SceneKit.Visual(scene, t, "Cabin Trim", Vector3.Zero, trim.Build("Cabin Trim"));
    }

    // The steel frame and the call panel beside the doorway, on the floor's side of the wall.
    private static void Surround(Scene scene, Vector3 doorway, Color frame)
    {
        var x = doorway.X + 0.04f;
        var m = new MeshBuilder()
            .Box(new Vector3(x, OpeningHeight / 2, doorway.Z - OpeningWidth / 2 - 0.08f), new Vector3(0.08f, OpeningHeight, 0.16f), frame)
            .Box(new Vector3(x, OpeningHeight / 2, doorway.Z + OpeningWidth / 2 + 0.08f), new Vector3(0.08f, OpeningHeight, 0.16f), frame)
            .Box(new Vector3(x, OpeningHeight + 0.08f, doorway.Z), new Vector3(0.08f, 0.16f, OpeningWidth + 0.32f), frame)
            .Box(new Vector3(x, OpeningHeight + 0.45f, doorway.Z), new Vector3(0.04f, 0.36f, 0.9f), Palette.Black)
            .Box(new Vector3(x + 0.03f, OpeningHeight + 0.45f, doorway.Z), new Vector3(0.02f, 0.1f, 0.3f), Palette.Orange)
            .Box(new Vector3(x, 1.25f, doorway.Z + OpeningWidth / 2 + 0.45f), new Vector3(0.05f, 0.42f, 0.22f), Palette.Charcoal)
            .Box(new Vector3(x + 0.03f, 1.33f, doorway.Z + OpeningWidth / 2 + 0.45f), new Vector3(0.03f, 0.09f, 0.09f), Palette.GoldLight)
            .Box(new Vector3(x + 0.03f, 1.17f, doorway.Z + OpeningWidth / 2 + 0.45f), new Vector3(0.03f, 0.09f, 0.09f), Palette.GoldLight);
        SceneKit.Visual(scene, null, "Lift Frame", Vector3.Zero, m.Build("Lift Frame"));
    }
}
