namespace Shatterhouse.Content.Art;

/// <summary>What a person wears.</summary>
public enum Outfit
{
    /// <summary>Shirt and tie, dark trousers.</summary>
    OfficeWorker,

    /// <summary>Navy uniform with badge and peaked cap.</summary>
    SecurityGuard,

    /// <summary>Teal overalls, short sleeves, yellow gloves.</summary>
    Cleaner,
}
