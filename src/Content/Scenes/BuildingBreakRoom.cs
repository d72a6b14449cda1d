/*
 * Furnishes one floor of the building by adding props straight to the scene it is given, in a
 * single pass that returns nothing. Kitchen pieces and machines are set off the south wall and the
 * sign off the north wall through the floor's depth, while the rest stands at literal positions
 * that must be checked by hand if the floor is resized.
 */
using System.Numerics;
using Shatterhouse.Content.Art;
using Shatterhouse.Engine;
using Shatterhouse.Game.Frontend;

namespace Shatterhouse.Content.Scenes;

/// <summary>The third floor: the break room, with a kitchen under the windows, café tables, a vending machine and a lounge corner.</summary>
internal static class BuildingBreakRoom
{
    public static void Furnish(Scene scene)
    {
        // Half the counter's 0.68 depth in from the south wall: -7 + 0.34 = -6.66.
        const float back = -BuildingFloor.Depth / 2 + 0.34f;
        SceneKit.Prop(scene, null, "Kitchen Counter", new Vector3(2.2f, 0, back), 180, BuildingProps.Counter(6.6f, Palette.TealDark, Palette.Marble), new Vector3(6.6f, 0.95f, 0.68f));
        // Height 0.95 is the counter's own height, so the radio sits on top of it.
        HubSources.Radio(scene, new Vector3(0.2f, 0.95f, back), 180, SoundManager.MusicName.Level);
        SceneKit.Prop(scene, null, "Fridge", new Vector3(6.1f, 0, back - 0.02f), 180, BuildingProps.Fridge(), new Vector3(0.8f, 1.9f, 0.7f));
        SceneKit.Prop(scene, null, "Vending Machine", new Vector3(-7.4f, 0, back - 0.1f), 180, BuildingProps.VendingMachine(Palette.Red), new Vector3(1f, 1.9f, 0.8f));
        SceneKit.Prop(scene, null, "Snack Machine", new Vector3(-8.6f, 0, back - 0.1f), 180, BuildingProps.VendingMachine(Palette.NavyLight), new Vector3(1f, 1.9f, 0.8f));
        foreach (var (x, z) in new[] { (0.5f, -2.4f), (4.5f, -2.4f), (1.5f, 2.6f) })
        {
            SceneKit.Prop(scene, null, "Cafe Table", new Vector3(x, 0, z), 0, BuildingProps.RoundTable(Palette.PaperWhite), new Vector3(1.2f, 0.78f, 1.2f));
            for (var i = 0; i < 3; i++)
            {
                // Spreads three stools a third of a turn apart, with 0.4 radians of twist. For the
                // table at (0.5, -2.4) the first lands near (0.87, -1.53). The radius of 0.95
                // keeps their centres outside the table's 0.6.
                var a = i * MathF.Tau / 3 + 0.4f;
                SceneKit.Prop(scene, null, "Stool", new Vector3(x + MathF.Sin(a) * 0.95f, 0, z + MathF.Cos(a) * 0.95f), 0, BuildingProps.Stool(i % 2 == 0 ? Palette.Orange : Palette.Yellow), new Vector3(0.4f, 0.5f, 0.4f));
            }
        }
        SceneKit.Prop(scene, null, "Sofa", new Vector3(-8.6f, 0, 3.2f), 90, Props.Sofa(Palette.Leaf), new Vector3(0.9f, 1f, 2f));
        SceneKit.Visual(scene, null, "Rug", new Vector3(-7.2f, 0, 3.2f), Props.Rug(new Vector2(2.8f, 3.2f), Palette.Mint, Palette.LeafDark).Build("Rug"));
        // Prop takes the mesh builder itself, whereas Visual takes a built mesh. The cup's base,
        // at 0.37, sinks slightly into the top at 0.375, so no gap shows.
        SceneKit.Prop(scene, null, "Low Table", new Vector3(-7.1f, 0, 3.2f), 0, new MeshBuilder()
            .Box(new Vector3(0, 0.35f, 0), new Vector3(0.8f, 0.05f, 1.2f), Palette.Pine)
            .Box(new Vector3(0, 0.17f, 0), new Vector3(0.6f, 0.34f, 1f), Palette.PineDark)
            .Cylinder(new Vector3(0.1f, 0.42f, 0.2f), 0.06f, 0.1f, Palette.Coral, 8), new Vector3(0.8f, 0.4f, 1.2f));
        SceneKit.Visual(scene, null, "Menu Board", new Vector3(2.2f, 3.05f, -BuildingFloor.Depth / 2), BuildingProps.NoticeBoard(new Vector2(3f, 0.6f)).Build("Menu Board"));
        // At a centimetre per reference pixel the plate is 3.2 m by 0.64 m, spanning x 4.6 to 7.8,
        // beside the level door at x = 3.
        BuildingFloor.Sign(scene, "Break Room Sign", new Vector3(6.2f, 3.2f, BuildingFloor.Depth / 2 - 0.1f), new Vector2(320, 64), "building_sign_break_room", 38, Palette.PaperWhite, Palette.OrangeDark);
        // The height h goes to both the mesh and the prop's size, so the two stay in step.
        foreach (var (x, z, h) in new[] { (-9.4f, 6.4f, 1.6f), (9.4f, 6.4f, 1.5f), (9.4f, -4.8f, 1.3f), (-5.8f, 6.4f, 1.1f) })
            SceneKit.Prop(scene, null, "Plant", new Vector3(x, 0, z), 0, Props.Plant(h), new Vector3(0.5f, h, 0.5f));
        // Stands by the west wall, north of the lift's doorway, which spans z -4 to -2.
        SceneKit.Prop(scene, null, "Water Cooler", new Vector3(-9.5f, 0, 0.2f), 90, Props.WaterCooler(), new Vector3(0.4f, 1.45f, 0.4f));
    }
}
