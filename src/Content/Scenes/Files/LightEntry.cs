namespace Shatterhouse.Content.Scenes.Files;

/// <summary>The sun (its direction as pitch, yaw and roll in degrees), the ambient light and the fog.</summary>
public sealed class LightEntry
{
    public float[] Sun { get; set; } = [];

    public string Color { get; set; } = "";

    public float Intensity { get; set; }

    public string Ambient { get; set; } = "";

    public string Fog { get; set; } = "";

    public float FogStart { get; set; }

    public float FogEnd { get; set; }
}
