namespace Shatterhouse.Engine;

/// <summary>Horizontal placement of a text in its rectangle.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}
