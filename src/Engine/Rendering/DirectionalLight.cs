namespace Shatterhouse.Engine;

/// <summary>Sunlight: parallel rays along its transform's forward axis. The first enabled one lights the scene.</summary>
public sealed class DirectionalLight : Component
{
    public Color Color = Color.FromHex(0xFFF4E0);

    public float Intensity = 1f;

    protected override void OnEnabled() => Runtime.System<RenderWorld>().AddLight(this);

    protected override void OnDisabled() => Runtime.System<RenderWorld>().RemoveLight(this);
}
