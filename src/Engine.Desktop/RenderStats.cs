namespace Shatterhouse.Engine.Desktop;

/// <summary>What the last frame drew, for the overlay and the benchmark.</summary>
public sealed class RenderStats
{
    public int DrawCalls { get; internal set; }
    public int Instances { get; internal set; }
    public int Triangles { get; internal set; }
    public int Culled { get; internal set; }
    public int Particles { get; internal set; }
    public int UIElements { get; internal set; }

    internal void Reset()
    {
        DrawCalls = Instances = Triangles = Culled = Particles = UIElements = 0;
    }
}
