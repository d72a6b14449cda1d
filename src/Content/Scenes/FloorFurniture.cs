namespace Shatterhouse.Content.Scenes;

/// <summary>
/// The kits of the building floors' furniture, which is seen and walked into but never broken: each
/// stands with its foot at the entry's "at", turned by its yaw, and collides as the box the kit knows
/// for it (or, where the entry gives one, its "size").
/// </summary>
internal static class FloorFurniture
{
    public static void ReceptionDesk(SceneBuild build, PropEntry entry) =>
        Solid(build, entry, "Reception", Props.ReceptionDesk(Color(entry, 0), Color(entry, 1)), Size(entry));

    public static void Chair(SceneBuild build, PropEntry entry) => Solid(build, entry, "Chair", Props.Chair(Color(entry, 0)), new Vector3(0.5f, 1f, 0.5f));

    /// <summary>A sofa to sit on, not to break; "size" is its box as it stands.</summary>
    public static void Sofa(SceneBuild build, PropEntry entry) => Solid(build, entry, "Sofa", Props.Sofa(Color(entry, 0)), Size(entry));

    /// <summary>A plant in a pot; "size" is its height.</summary>
    public static void Plant(SceneBuild build, PropEntry entry)
    {
        var height = Number(entry);
        Solid(build, entry, "Plant", Props.Plant(height), new Vector3(0.5f, height, 0.5f));
    }

    public static void Cooler(SceneBuild build, PropEntry entry) => Solid(build, entry, "Water Cooler", Props.WaterCooler(), new Vector3(0.4f, 1.45f, 0.4f));

    public static void OfficeDesk(SceneBuild build, PropEntry entry) =>
        Solid(build, entry, "Desk", Props.Desk(Color(entry, 0), Color(entry, 1)), new Vector3(1.6f, 0.78f, 0.8f));

    public static void Bookcase(SceneBuild build, PropEntry entry) => Solid(build, entry, "Bookshelf", Props.Bookshelf(Color(entry, 0)), new Vector3(1.2f, 2f, 0.4f));

    /// <summary>A screen on its foot, to stand on a desk: "at" is where its foot is.</summary>
    public static void Screen(SceneBuild build, PropEntry entry) => Visual(build, entry, "Monitor", BuildingProps.Monitor().Build("Monitor"));

    /// <summary>A text on a coloured plate; "size" in centimetres, colours: the text's, the plate's.</summary>
    public static void Sign(SceneBuild build, PropEntry entry)
    {
        var size = SceneVectors.Two(entry.Size, "A sign's size");
        BuildingFloor.Sign(build.Scene, entry.Name ?? "Sign", At(entry, "A sign"), size, entry.Text!, MathF.Round(size.Y * 0.62f), Color(entry, 0), Color(entry, 1));
    }

    public static void LogoWall(SceneBuild build, PropEntry entry)
    {
        var at = At(entry, "The logo wall");
        var name = entry.Name ?? "Logo Wall";
        SceneKit.Visual(build.Scene, null, name, at, new MeshBuilder()
            .Box(new Vector3(0, 1.6f, 0), new Vector3(0.2f, 3.2f, 3.6f), Palette.Charcoal)
            .Box(new Vector3(-0.11f, 2.2f, 0), new Vector3(0.02f, 0.9f, 0.9f), Palette.Gold)
            .Box(new Vector3(-0.12f, 2.2f, 0), new Vector3(0.02f, 0.5f, 0.5f), Palette.Charcoal)
            .Build(name));
        BuildingShell.Blocker(build.Scene, null, name + " Solid", at + new Vector3(0, 1.6f, 0), new Vector3(0.2f, 3.2f, 3.6f));
    }

    public static void LobbyTable(SceneBuild build, PropEntry entry) => Solid(build, entry, "Coffee Table", new MeshBuilder()
        .Box(new Vector3(0, 0.4f, 0), new Vector3(1.2f, 0.06f, 0.8f), Palette.Oak)
        .Box(new Vector3(0, 0.2f, 0), new Vector3(1f, 0.36f, 0.6f), Palette.Walnut)
        .Box(new Vector3(0.2f, 0.45f, 0.1f), new Vector3(0.3f, 0.04f, 0.22f), Palette.Sky), new Vector3(1.2f, 0.45f, 0.8f));

    public static void LowTable(SceneBuild build, PropEntry entry) => Solid(build, entry, "Low Table", new MeshBuilder()
        .Box(new Vector3(0, 0.35f, 0), new Vector3(0.8f, 0.05f, 1.2f), Palette.Pine)
        .Box(new Vector3(0, 0.17f, 0), new Vector3(0.6f, 0.34f, 1f), Palette.PineDark)
        .Cylinder(new Vector3(0.1f, 0.42f, 0.2f), 0.06f, 0.1f, Palette.Coral, 8), new Vector3(0.8f, 0.4f, 1.2f));

    public static void MeetingTable(SceneBuild build, PropEntry entry) => Solid(build, entry, "Meeting Table", new MeshBuilder()
        .Box(new Vector3(0, 0.74f, 0), new Vector3(1.4f, 0.06f, 2.6f), Palette.Walnut)
        .Box(new Vector3(0, 0.37f, 0), new Vector3(0.3f, 0.72f, 1.8f), Palette.Charcoal), new Vector3(1.4f, 0.78f, 2.6f));

    public static void PrinterStand(SceneBuild build, PropEntry entry) => Solid(build, entry, "Printer Stand", new MeshBuilder()
        .Box(new Vector3(0, 0.4f, 0), new Vector3(0.9f, 0.8f, 0.6f), Palette.Graphite)
        .Box(new Vector3(0, 0.95f, 0), new Vector3(0.7f, 0.3f, 0.5f), Palette.LightGray)
        .Box(new Vector3(0, 1.02f, -0.26f), new Vector3(0.4f, 0.03f, 0.04f), Palette.Charcoal), new Vector3(0.9f, 1.1f, 0.6f));

    public static void Roulette(SceneBuild build, PropEntry entry) => RouletteMachine.Build(build.Scene, At(entry, "The roulette"), entry.Yaw);

    /// <summary>A low partition with frosted glass on top, "size" long, standing on the line through its foot.</summary>
    public static void LowPartition(SceneBuild build, PropEntry entry)
    {
        const float height = 1.35f;
        var length = Number(entry);
        var name = entry.Name ?? "Partition";
        var obj = Visual(build, entry, name, BuildingProps.GlassPartition(length, height).Build(name));
        var box = obj.AddComponent<BoxCollider>();
        box.Size = new Vector3(length, height, 0.14f);
        box.Center = new Vector3(0, height / 2, 0);
    }

    /// <summary>A wall with a door in it, across "size" (length, height) through its middle; colour: the wall's.</summary>
    public static void Doorway(SceneBuild build, PropEntry entry)
    {
        var size = SceneVectors.Two(entry.Size, "A doorway's size");
        DoorTemplates.Doorway(build.Scene, null, At(entry, "A doorway"), size.X, size.Y, entry.Yaw, Color(entry, 0), doorOffset: 0.6f);
    }

    /// <summary>A bench "size" long.</summary>
    public static void Bench(SceneBuild build, PropEntry entry)
    {
        var length = Number(entry);
        Solid(build, entry, "Bench", BuildingProps.Bench(length, Color(entry, 0)), new Vector3(length, 0.5f, 0.45f));
    }

    /// <summary>A board of pinned notes, "size" wide and high, hung with its middle at "at".</summary>
    public static void NoticeBoard(SceneBuild build, PropEntry entry)
    {
        var name = entry.Name ?? "Notice Board";
        Visual(build, entry, name, BuildingProps.NoticeBoard(SceneVectors.Two(entry.Size, "A notice board's size")).Build(name));
    }

    /// <summary>Kitchen units "size" long with a sink, a microwave and a kettle; colours: the cabinets', the worktop's.</summary>
    public static void KitchenCounter(SceneBuild build, PropEntry entry)
    {
        var length = Number(entry);
        Solid(build, entry, "Kitchen Counter", BuildingProps.Counter(length, Color(entry, 0), Color(entry, 1)), new Vector3(length, 0.95f, 0.68f));
    }

    public static void KitchenFridge(SceneBuild build, PropEntry entry) => Solid(build, entry, "Fridge", BuildingProps.Fridge(), new Vector3(0.8f, 1.9f, 0.7f));

    public static void VendingMachine(SceneBuild build, PropEntry entry) =>
        Solid(build, entry, "Vending Machine", BuildingProps.VendingMachine(Color(entry, 0)), new Vector3(1f, 1.9f, 0.8f));

    public static void CafeTable(SceneBuild build, PropEntry entry) =>
        Solid(build, entry, "Cafe Table", BuildingProps.RoundTable(Color(entry, 0)), new Vector3(1.2f, 0.78f, 1.2f));

    public static void Stool(SceneBuild build, PropEntry entry) => Solid(build, entry, "Stool", BuildingProps.Stool(Color(entry, 0)), new Vector3(0.4f, 0.5f, 0.4f));

    private static SceneObject Solid(SceneBuild build, PropEntry entry, string fallback, MeshBuilder mesh, Vector3 collider) =>
        SceneKit.Prop(build.Scene, null, entry.Name ?? fallback, At(entry, fallback), entry.Yaw, mesh, collider);

    private static SceneObject Visual(SceneBuild build, PropEntry entry, string fallback, Mesh mesh) =>
        SceneKit.Visual(build.Scene, null, entry.Name ?? fallback, At(entry, fallback), mesh, entry.Yaw != 0 ? MathX.FromEuler(0, entry.Yaw, 0) : null);

    private static Vector3 At(PropEntry entry, string what) => SceneVectors.Three(entry.At, what + "'s at");

    private static Vector3 Size(PropEntry entry) => SceneVectors.Three(entry.Size, entry.Kind + "'s size");

    private static float Number(PropEntry entry) => entry.Size is [var value] ? value : throw new FormatException($"A {entry.Kind} takes one number of size.");

    private static Color Color(PropEntry entry, int index) => SceneColors.Parse(entry.Colors![index]);
}
