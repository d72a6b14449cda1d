using System.Numerics;
using Shatterhouse.Engine;
using Shatterhouse.Game.Progress;

namespace Shatterhouse.Content.Scenes;

/// <summary>The intro's place in the build order: a title card over the lobby with a skip into the first level.</summary>
internal static class IntroScene
{
    public const string Name = "Intro";

    public static void Build(Runtime runtime)
    {
        SceneKit.Lighting(runtime, new Vector3(50, 30, 0), Color.FromHex(0xFFF1DC), 1.1f, Color.FromHex(0xA2A8C4), Color.FromHex(0xE6E2F0), 12f, 40f);
        SceneKit.Room(runtime, "Backdrop", new Vector3(12, 4, 12), Color.FromHex(0xC9CDD2), Color.FromHex(0xCFEDE4), Color.FromHex(0xF4F4F0), Color.FromHex(0x157C78));
        SceneKit.Prop(runtime, null, "Reception", new Vector3(0, 0, 3), 180, Props.ReceptionDesk(Color.FromHex(0x1FA7A0), Color.FromHex(0xF4F4F0)), new Vector3(3.3f, 1.15f, 0.8f));
        var eye = new SceneObject(runtime, "Intro Camera");
        eye.Transform.SetPositionAndRotation(new Vector3(0, 1.7f, -3f), MathX.FromEuler(8, 0, 0));
        eye.AddComponent<Camera>();
        var controller = new SceneObject(runtime, "Scenes Controller").AddComponent<ScenesController>();
        var canvas = UIKit.Canvas(runtime, "Intro Canvas", 0);
        UIKit.Text(canvas, "Caption", new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(1600, 120), "Monday. 9 a.m. Enough is enough.", 72);
        UIKit.Button(canvas, "Skip Btn", new Vector2(1, 0), new Vector2(-60, 60), new Vector2(300, 110), "Skip", UIKit.AccentTint,
            () => controller.LoadLevelByName("Level 1"));
    }
}
