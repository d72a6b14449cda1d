/*
 * Assembles the cabinet as one mesh object with a single box collider and returns the WeaponShop
 * component attached to it. Build gets the geometry from Mesh, places the object with its yaw,
 * then calls Marquee, which reads the object's position and so must run after placement. Mesh
 * works in local space with the origin on the floor at the cabinet's middle, so the yaw turns
 * screen, lever and bulbs together.
 */
namespace Shatterhouse.Content.Scenes;

/// <summary>The roulette cabinet: a tall arcade box with a lit screen of weapon cards, a coin slot and a red lever; using it opens the roulette.</summary>
internal static class RouletteMachine
{
    public static WeaponShop Build(Scene scene, Vector3 position, float yaw)
    {
        var obj = SceneKit.Visual(scene, null, "Roulette Machine", position, Mesh().Build("Roulette Machine"), MathX.FromEuler(0, yaw, 0));
        obj.Layer = SceneKit.InteractableLayer;
        var box = obj.AddComponent<BoxCollider>();
        // Half the height goes into the centre, so the box spans y 0 to 2.2; it is 0.6 to each
        // side, and the lever at x 0.7 stands outside it.
        box.Size = new Vector3(1.2f, 2.2f, 0.9f);
        box.Center = new Vector3(0, 1.1f, 0);
        Marquee(scene, obj.Transform);
        return obj.AddComponent<WeaponShop>();
    }

    // The front faces -Z: the player stands before the screen and the lever.
    private static MeshBuilder Mesh()
    {
        var m = new MeshBuilder()
            .Box(new Vector3(0, 0.5f, 0), new Vector3(1.2f, 1f, 0.9f), Palette.Plum)
            .Box(new Vector3(0, 1.55f, 0.1f), new Vector3(1.2f, 1.1f, 0.7f), Palette.Plum)
            .Box(new Vector3(0, 2.2f, 0), new Vector3(1.3f, 0.22f, 0.95f), Palette.Gold)
            .Box(new Vector3(0, 1.02f, -0.2f), new Vector3(1.1f, 0.08f, 0.55f), Palette.GoldDark)
            .Box(new Vector3(0, 1.55f, -0.255f), new Vector3(0.96f, 0.78f, 0.02f), Palette.Black)
            .Box(new Vector3(0, 0.55f, -0.455f), new Vector3(0.5f, 0.3f, 0.01f), Palette.Navy)
            .Box(new Vector3(0, 0.62f, -0.46f), new Vector3(0.16f, 0.03f, 0.01f), Palette.GoldLight)
            .Box(new Vector3(0, 0.08f, 0), new Vector3(1.26f, 0.16f, 0.96f), Palette.Charcoal);
        Color[] cards = { Palette.TealDark, Palette.NavyLight, Palette.GoldDark };
        // Cards sit at x -0.3, 0 and 0.3; each is 0.26 wide, leaving gaps of 0.04. Their front, at
        // z -0.275, lies just ahead of the black screen's -0.265, so the screen doesn't cover
        // them.
        for (var i = 0; i < 3; i++)
            m.Box(new Vector3(-0.3f + i * 0.3f, 1.55f, -0.27f), new Vector3(0.26f, 0.46f, 0.01f), cards[i]);
        m.Box(new Vector3(0, 1.55f, -0.28f), new Vector3(0.025f, 0.72f, 0.01f), Palette.Gold);
        m.Cylinder(new Vector3(0.7f, 1.25f, -0.05f), 0.03f, 0.7f, Palette.SteelLight, 8)
            .Sphere(new Vector3(0.7f, 1.62f, -0.05f), 0.09f, Palette.Red, 5, 8)
            .Box(new Vector3(0.64f, 0.95f, -0.05f), new Vector3(0.1f, 0.16f, 0.16f), Palette.Steel);
        // Seven bulbs run from x -0.54 to 0.54; even ones are white, so both ends match.
        for (var i = 0; i < 7; i++)
            m.Sphere(new Vector3(-0.54f + i * 0.18f, 2.2f, -0.48f), 0.04f, i % 2 == 0 ? Palette.PaperWhite : Palette.Red, 3, 6);
        return m;
    }

    private static void Marquee(Scene scene, Transform machine)
    {
        // The offset is added in world space, straight up, so the cabinet's yaw doesn't shift the
        // sign.
        var sign = BuildingFloor.WorldCanvas(scene, "Roulette Sign", machine.Position + new Vector3(0, 2.65f, 0), new Vector2(260, 70));
        UIKit.Image(sign, "Back", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(260, 70), "panel", Palette.Plum);
        UIKit.Text(sign, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(240, 60), Texts.Get(scene.Runtime, "building_sign_roulette"), 34).Color = Palette.GoldLight;
    }
}
