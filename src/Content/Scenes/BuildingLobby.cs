/*
 * Furnishes the lobby in one pass from fixed coordinates. Furnish passes null as the parent in its
 * own calls, so positions are the scene's and not relative to a room object. Furniture goes
 * through SceneKit.Prop with a size beside its mesh, while rugs, the screen and the logo wall are
 * plain visuals. No call uses the result of another, so the order is free, but pieces that belong
 * together repeat the same numbers and must be moved together.
 */
using System.Numerics;
using Shatterhouse.Content.Art;
using Shatterhouse.Engine;

namespace Shatterhouse.Content.Scenes;

/// <summary>The first floor: the lobby with the reception desk, a seating corner and the roulette machine.</summary>
internal static class BuildingLobby
{
    public static void Furnish(Scene scene)
    {
        SceneKit.Prop(scene, null, "Reception", new Vector3(5.2f, 0, -2.2f), -90, Props.ReceptionDesk(Palette.Teal, Palette.White), new Vector3(0.8f, 1.15f, 3.3f));
        SceneKit.Prop(scene, null, "Receptionist Chair", new Vector3(6.3f, 0, -2.2f), -90, Props.Chair(Palette.Navy), new Vector3(0.5f, 1f, 0.5f));
        SceneKit.Visual(scene, null, "Reception Screen", new Vector3(5.3f, 1.15f, -2.7f), BuildingProps.Monitor().Build("Monitor"), MathX.FromEuler(0, 90, 0));
        BuildingFloor.Sign(scene, "Reception Sign", new Vector3(5.2f, 2.1f, -2.2f), new Vector2(300, 64), "building_sign_reception", 40, Palette.PaperWhite, Palette.TealDark);
        // Only the first box is the wall. The gold square sits on its -X face and the smaller
        // charcoal one stands 0.01 further out, which leaves a gold frame 0.2 wide.
        SceneKit.Visual(scene, null, "Logo Wall", new Vector3(8.2f, 0, -2.2f), new MeshBuilder()
            .Box(new Vector3(0, 1.6f, 0), new Vector3(0.2f, 3.2f, 3.6f), Palette.Charcoal)
            .Box(new Vector3(-0.11f, 2.2f, 0), new Vector3(0.02f, 0.9f, 0.9f), Palette.Gold)
            .Box(new Vector3(-0.12f, 2.2f, 0), new Vector3(0.02f, 0.5f, 0.5f), Palette.Charcoal)
            .Build("Logo Wall"));
        // The visual above gets its collider here. Its centre is at half the height, 1.6, because
        // the mesh starts at the floor; position and size must follow the wall's first box.
        BuildingShell.Blocker(scene, null, "Logo Wall Solid", new Vector3(8.2f, 1.6f, -2.2f), new Vector3(0.2f, 3.2f, 3.6f));
        SceneKit.Prop(scene, null, "Sofa", new Vector3(-8.6f, 0, 3.6f), 90, Props.Sofa(Palette.Coral), new Vector3(0.9f, 1f, 2f));
        SceneKit.Prop(scene, null, "Sofa 2", new Vector3(-6.6f, 0, 5.7f), 180, Props.Sofa(Palette.Coral), new Vector3(2f, 1f, 0.9f));
        SceneKit.Visual(scene, null, "Rug", new Vector3(-6.8f, 0, 3.8f), Props.Rug(new Vector2(3.4f, 3.2f), Palette.Yellow, Palette.Walnut).Build("Rug"));
        SceneKit.Prop(scene, null, "Coffee Table", new Vector3(-6.8f, 0, 3.7f), 0, new MeshBuilder()
            .Box(new Vector3(0, 0.4f, 0), new Vector3(1.2f, 0.06f, 0.8f), Palette.Oak)
            .Box(new Vector3(0, 0.2f, 0), new Vector3(1f, 0.36f, 0.6f), Palette.Walnut)
            .Box(new Vector3(0.2f, 0.45f, 0.1f), new Vector3(0.3f, 0.04f, 0.22f), Palette.Sky), new Vector3(1.2f, 0.45f, 0.8f));
        SceneKit.Visual(scene, null, "Entrance Mat", new Vector3(-3f, 0, -5.6f), Props.Rug(new Vector2(3f, 1.6f), Palette.Graphite, Palette.TealDark).Build("Mat"));
        // The height h feeds both the mesh and the size, so the two agree for each plant.
        foreach (var (x, z, h) in new[] { (-9.4f, 6.4f, 1.6f), (9.4f, 6.4f, 1.7f), (-9.4f, -6.4f, 1.4f), (9.4f, -6.4f, 1.8f), (0f, 6.4f, 1.2f), (-5.2f, -6.4f, 1.2f) })
            SceneKit.Prop(scene, null, "Plant", new Vector3(x, 0, z), 0, Props.Plant(h), new Vector3(0.5f, h, 0.5f));
        SceneKit.Prop(scene, null, "Water Cooler", new Vector3(-9.5f, 0, 0.2f), 90, Props.WaterCooler(), new Vector3(0.4f, 1.45f, 0.4f));
        RouletteMachine.Build(scene, new Vector3(7.6f, 0, 5.9f), 0);
        SceneKit.Visual(scene, null, "Roulette Rug", new Vector3(7.6f, 0, 4.8f), Props.Rug(new Vector2(2.2f, 1.8f), Palette.Plum, Palette.Gold).Build("Rug"));
    }
}
