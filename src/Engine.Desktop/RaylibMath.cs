using Rl = Raylib_cs;

namespace Shatterhouse.Engine.Desktop;

/// <summary>
/// The one place where the engine's left-handed frame meets the backend's right-handed one: every
/// point, direction and matrix crossing over has its Z mirrored.
/// </summary>
internal static class RaylibMath
{
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1, 1, -1);

    public static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>An engine object-to-world matrix as the backend's column-major model matrix.</summary>
    public static Matrix4x4 Model(Matrix4x4 engineLocalToWorld) => Matrix4x4.Transpose(engineLocalToWorld * MirrorZ);

    /// <summary>The backend's perspective camera looking through an engine camera, from its viewpoint or from its transform.</summary>
    public static Rl.Camera3D View(Camera camera, bool fromTransform = false)
    {
        var t = camera.Transform;
        var eye = fromTransform ? t.Position : camera.ViewPosition;
        return new Rl.Camera3D(Mirror(eye), Mirror(eye + t.Forward), Mirror(t.Up), camera.FieldOfView, Rl.CameraProjection.Perspective);
    }

    public static Rl.Color ToRl(Color c) => new(
        (byte)(Math.Clamp(c.R, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.G, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.B, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.A, 0f, 1f) * 255f + 0.5f));

    public static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);
}
