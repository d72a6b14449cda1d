namespace Shatterhouse.Content.People;

/// <summary>How an office worker wears their hair.</summary>
public enum HairStyle
{
    /// <summary>Cropped close on top and at the back.</summary>
    Short,

    /// <summary>Straight to the shoulders.</summary>
    Long,

    /// <summary>Pulled up into a bun at the back of the head.</summary>
    Bun,

    /// <summary>A fringe of hair round the sides only.</summary>
    Bald,

    /// <summary>A thick mop that sits high on the head.</summary>
    Curly,
}
