namespace Shatterhouse.Content.Art;

/// <summary>
/// Every breakable prop, built once on first use and shared (meshes are immutable, so every placed copy
/// can reuse them). Look props up by the names below.
/// </summary>
public static class PropCatalog
{
    public const string OfficeChair = "Office Chair";
    public const string Desk = "Desk";
    public const string Monitor = "Monitor";
    public const string Keyboard = "Keyboard";
    public const string Vase = "Vase";
    public const string Crate = "Crate";
    public const string WaterCooler = "Water Cooler";
    public const string Bookshelf = "Bookshelf";
    public const string PottedPlant = "Potted Plant";
    public const string Sofa = "Sofa";
    public const string FloorLamp = "Floor Lamp";
    public const string FilingCabinet = "Filing Cabinet";
    public const string Printer = "Printer";
    public const string CoffeeTable = "Coffee Table";
    public const string Tv = "TV";
    public const string FireExtinguisher = "Fire Extinguisher";
    public const string GasBottle = "Gas Bottle";
    public const string ServerCabinet = "Server Cabinet";
    public const string GlassScreen = "Glass Screen";

    private static readonly Lazy<IReadOnlyList<PropModel>> all = new(BuildAll);

    /// <summary>All props, in a fixed order.</summary>
    public static IReadOnlyList<PropModel> All => all.Value;

    /// <summary>The prop with a name from this class; throws for an unknown name.</summary>
    public static PropModel Get(string name)
    {
        foreach (var prop in All)
            if (prop.Name == name) return prop;
        throw new KeyNotFoundException($"No prop named '{name}'.");
    }

    private static IReadOnlyList<PropModel> BuildAll() =>
    [
        OfficeProps.OfficeChair(), OfficeProps.Desk(), OfficeProps.Monitor(), OfficeProps.Keyboard(),
        DecorProps.Vase(), StorageProps.Crate(), OfficeProps.WaterCooler(), StorageProps.Bookshelf(),
        DecorProps.PottedPlant(), LoungeProps.Sofa(), DecorProps.FloorLamp(), StorageProps.FilingCabinet(),
        OfficeProps.Printer(), LoungeProps.CoffeeTable(), LoungeProps.Tv(),
        HazardProps.FireExtinguisher(), HazardProps.GasBottle(), HazardProps.ServerCabinet(), HazardProps.GlassScreen(),
    ];
}
