namespace Shatterhouse.Engine;

/// <summary>A line (or lines) of text drawn in its object's rectangle, centred vertically.</summary>
public sealed class UIText : Component
{
    public string Text = "";

    public Color Color = Color.White;

    /// <summary>Height of the font in reference pixels.</summary>
    public float FontSize = 36;

    public TextAlign Alignment = TextAlign.Center;

    /// <summary>Draws a thin dark rim and a drop shadow under the glyphs, for legibility over the 3D view.</summary>
    public bool Shadow = true;

    /// <summary>Draws the text smaller when it would be wider than its rectangle, instead of spilling out of it.</summary>
    public bool ShrinkToFit = true;
}
