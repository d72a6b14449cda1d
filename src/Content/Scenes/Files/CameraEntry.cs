namespace Shatterhouse.Content.Scenes.Files;

/// <summary>A scene's fixed camera: where it stands, its turn (pitch, yaw, roll in degrees) and its field of view.</summary>
public sealed class CameraEntry
{
    public float[] At { get; set; } = [];

    public float[] Turn { get; set; } = [];

    public float Fov { get; set; }
}
