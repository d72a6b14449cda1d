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

    // Each prop is built on its first use, so that a scene's build pays only for the props it places.
    private static readonly (string Name, Lazy<PropModel> Model)[] Catalogue =
    [
        (OfficeChair, new(OfficeProps.OfficeChair)), (Desk, new(OfficeProps.Desk)), (Monitor, new(OfficeProps.Monitor)), (Keyboard, new(OfficeProps.Keyboard)),
        (Vase, new(DecorProps.Vase)), (Crate, new(StorageProps.Crate)), (WaterCooler, new(OfficeProps.WaterCooler)), (Bookshelf, new(StorageProps.Bookshelf)),
        (PottedPlant, new(DecorProps.PottedPlant)), (Sofa, new(LoungeProps.Sofa)), (FloorLamp, new(DecorProps.FloorLamp)), (FilingCabinet, new(StorageProps.FilingCabinet)),
        (Printer, new(OfficeProps.Printer)), (CoffeeTable, new(LoungeProps.CoffeeTable)), (Tv, new(LoungeProps.Tv)),
        (FireExtinguisher, new(HazardProps.FireExtinguisher)), (GasBottle, new(HazardProps.GasBottle)), (ServerCabinet, new(HazardProps.ServerCabinet)), (GlassScreen, new(HazardProps.GlassScreen)),
    ];

    private static readonly string[] names = Array.ConvertAll(Catalogue, c => c.Name);

    /// <summary>Every prop's name, in the fixed order of <see cref="All"/>; reading them builds nothing.</summary>
    public static IReadOnlyList<string> Names => names;

    /// <summary>All props, in a fixed order.</summary>
    public static IReadOnlyList<PropModel> All => Array.ConvertAll(Catalogue, c => c.Model.Value);

    /// <summary>The prop with a name from this class; throws for an unknown name.</summary>
    public static PropModel Get(string name)
    {
        foreach (var (prop, model) in Catalogue)
            if (prop == name) return model.Value;
        throw new KeyNotFoundException($"No prop named '{name}'.");
    }
}
