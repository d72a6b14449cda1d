using System.Numerics;
using Shatterhouse.Content.Art;
using Shatterhouse.Content.Scenes;
using Shatterhouse.Engine;
using Shatterhouse.Game.Population;

namespace Shatterhouse.Content;

/// <summary>
/// The breakable furniture of the office levels: desks with their screens and keyboards on top, chairs,
/// shelves and plants at the ends, and a row of storage and water coolers along the west side of the
/// aisle. The aisle itself stays clear, so the way to the exit is never blocked.
/// </summary>
internal static class OfficeFurnishing
{
    /// <summary>
    /// The line along which the west row stands. A player walking along it meets every piece of the row,
    /// and a swing from there cannot reach the chairs, so each blow lands on the row.
    /// </summary>
    public const float WestRowX = -2.3f;

    private static readonly string[] WestRow =
    {
        PropCatalog.FilingCabinet, PropCatalog.WaterCooler, PropCatalog.Bookshelf, PropCatalog.Bookshelf, PropCatalog.FilingCabinet,
        PropCatalog.WaterCooler, PropCatalog.Bookshelf, PropCatalog.Bookshelf, PropCatalog.FilingCabinet, PropCatalog.Bookshelf,
    };

    public static void Furnish(LevelSite site, float width, float depth)
    {
        Desks(site, 4);
        WestRowProps(site, depth);
        Ends(site, width, depth);
    }

    // Desks in two rows along the walls, each with its chair on the aisle side.
    private static void Desks(LevelSite site, int rows)
    {
        for (var i = 0; i < rows; i++)
        {
            var z = -6f + i * (13f / rows);
            for (var s = 0; s < 2; s++)
            {
                var side = s == 0 ? -1 : 1;
                var x = side * 4.3f;
                var yaw = side < 0 ? 90f : -90f;
                site.Desk(new Vector3(x, 0, z), yaw, $"Desk {i}{(side < 0 ? "W" : "E")}");
                Place(site, PropCatalog.OfficeChair, new Vector3(x - side * 0.85f, 0, z + 0.2f), yaw + 180, "Chair " + i + (side < 0 ? "W" : "E"));
            }
        }
    }

    private static void WestRowProps(LevelSite site, float depth)
    {
        var start = -depth / 2 + 3.2f;
        for (var i = 0; i < WestRow.Length; i++)
            Place(site, WestRow[i], new Vector3(WestRowX, 0, start + i * 1.5f), -90f, $"{WestRow[i]} {i}");
    }

    private static void Ends(LevelSite site, float width, float depth)
    {
        Place(site, PropCatalog.PottedPlant, new Vector3(-width / 2 + 0.5f, 0, -depth / 2 + 1.6f), 0, "Plant SW");
        Place(site, PropCatalog.PottedPlant, new Vector3(width / 2 - 0.5f, 0, depth / 2 - 0.6f), 0, "Plant NE");
        Place(site, PropCatalog.PottedPlant, new Vector3(-width / 2 + 0.5f, 0, depth / 2 - 0.6f), 0, "Plant NW");
    }

    private static DamageableObject Place(LevelSite site, string prop, Vector3 position, float yaw, string name) =>
        site.Place(prop, position, yaw, name);
}
