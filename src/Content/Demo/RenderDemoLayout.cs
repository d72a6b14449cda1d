namespace Shatterhouse.Content;

/// <summary>How much the render demo holds: the shown scene is modest, the benchmark's is full.</summary>
public sealed record RenderDemoLayout(int Props, int Figures, int Pieces, bool WithUI)
{
    /// <summary>The scene the window opens on and the screenshot test looks at.</summary>
    public static readonly RenderDemoLayout Showcase = new(90, 8, 220, true);

    /// <summary>The benchmark's load: a few hundred props, thirty people and a thousand pieces.</summary>
    public static readonly RenderDemoLayout Stress = new(300, 30, 1000, true);
}
