using System.Numerics;
using Shatterhouse.Content.Art;
using Shatterhouse.Engine;
using Shatterhouse.Game.Progress;

namespace Shatterhouse.Content.Scenes;

/// <summary>A plain menu: the title over a view of the office, and buttons into the first level and the building.</summary>
internal static class MenuScene
{
    public const string Name = "Menu";

    public static void Build(Runtime runtime)
    {
        SceneKit.Lighting(runtime, new Vector3(50, 30, 0), Color.FromHex(0xFFF1DC), 1.1f, Color.FromHex(0xA2A8C4), Color.FromHex(0xE6E2F0), 12f, 40f);
        SceneKit.Room(runtime, "Backdrop", new Vector3(10, 3.2f, 10), Color.FromHex(0x5C6B7A), Color.FromHex(0xF1E6D2), Color.FromHex(0xF4F4F0), Color.FromHex(0x4A505A));
        SceneKit.Prop(runtime, null, "Desk", new Vector3(0.6f, 0, 2.5f), 200, Props.Desk(Palette.Oak, Palette.Graphite), new Vector3(1.6f, 0.8f, 0.8f));
        SceneKit.Prop(runtime, null, "Chair", new Vector3(-0.6f, 0, 1.8f), 30, Props.Chair(Palette.Coral), new Vector3(0.5f, 1f, 0.5f));
        SceneKit.Prop(runtime, null, "Plant", new Vector3(2.4f, 0, 3.6f), 0, Props.Plant(1.5f), new Vector3(0.5f, 1.5f, 0.5f));
        SceneKit.Prop(runtime, null, "Shelf", new Vector3(-2.2f, 0, 4.7f), 0, Props.Bookshelf(Palette.Walnut), new Vector3(1.2f, 2f, 0.4f));
        var eye = new SceneObject(runtime, "Menu Camera");
        eye.Transform.SetPositionAndRotation(new Vector3(0, 1.7f, -2.5f), MathX.FromEuler(12, 0, 0));
        eye.AddComponent<Camera>().FieldOfView = 65;

        var controller = new SceneObject(runtime, "Scenes Controller").AddComponent<ScenesController>();
        var canvas = UIKit.Canvas(runtime, "Menu Canvas", 0);
        UIKit.Text(canvas, "Title", new Vector2(0.5f, 1), new Vector2(0, -140), new Vector2(1400, 180), "SHATTERHOUSE", 140).Color = Color.FromHex(0xF2862E);
        UIKit.Text(canvas, "Subtitle", new Vector2(0.5f, 1), new Vector2(0, -290), new Vector2(1400, 80), "Smash your way through the building", 44).Color = Color.FromHex(0x27365C);
        UIKit.Button(canvas, "Play Btn", new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(560, 140), "Play level 1", UIKit.ButtonTint,
            () => controller.LoadLevelByName("Level 1"));
        UIKit.Button(canvas, "Building Btn", new Vector2(0.5f, 0.5f), new Vector2(0, -210), new Vector2(560, 140), "Enter the building", UIKit.AccentTint,
            () => controller.LoadLevelByName("Floor_1"));
    }
}
