namespace Shatterhouse.Content;

/// <summary>The showcases' camera: a sky-blue background and a far plane that takes in their whole floor.</summary>
internal static class DemoCamera
{
    public static SceneObject Rig(Scene scene, Vector3 position, float pitch)
    {
        var rig = scene.Create("Main Camera");
        rig.Transform.Position = position;
        rig.Transform.Rotation = MathX.FromEuler(pitch, 0, 0);
        var camera = rig.AddComponent<Camera>();
        camera.Background = Color.FromHex(0xA6DDF2);
        camera.Far = 120f;
        return rig;
    }
}
