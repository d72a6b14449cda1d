namespace Shatterhouse.Game.Population;

/// <summary>What a breakable is made of: it picks the debris a blow and a break throw, and how they sound.</summary>
public enum Material
{
    Wood,
    Metal,
    Plastic,
    Glass,
    Electronics,
    Ceramic,
    Paper,
    Fabric,
}
