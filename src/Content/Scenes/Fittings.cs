namespace Shatterhouse.Content.Scenes;

/// <summary>
/// The kits of the solid kinds a scene file places: boxes that are seen and walked into but never
/// broken (an entry's "at" is the box's centre), the desk that carries its screen, and the bonus room.
/// </summary>
internal static class Fittings
{
    private static readonly Color Glass = Color.FromHex(0xBFE3F2);

    /// <summary>A desk with its screen and keyboard, which go with it when it breaks.</summary>
    public static void Workstation(SceneBuild build, PropEntry entry)
    {
        var desk = build.Place(BreakableKinds.Get(PropCatalog.Desk), SceneVectors.Three(entry.At, "A workstation's at"), entry.Yaw, entry.Name);
        var extras = BreakableFactory.AddExtras(desk, new Vector3(0, 0.75f, 0.05f),
            PropCatalog.Get(PropCatalog.Monitor).Intact, PropCatalog.Get(PropCatalog.Keyboard).Intact);
        extras.Transform.GetChild(1).LocalPosition = new Vector3(0, 0, -0.22f);
    }

    /// <summary>A plain box of one colour: fitted furniture, a partition, a plinth.</summary>
    public static void Block(SceneBuild build, PropEntry entry) =>
        Box(build, entry, "Block", SceneColors.Parse(entry.Colors![0]));

    // Glass on a white base.
    public static void GlassPartition(SceneBuild build, PropEntry entry)
    {
        var obj = Box(build, entry, "Partition", Glass);
        var size = Size(entry);
        var along = size.X > size.Z ? new Vector3(size.X, 0.9f, size.Z + 0.04f) : new Vector3(size.X + 0.04f, 0.9f, size.Z);
        SceneKit.Visual(build.Scene, obj.Transform, obj.Name + " Base", new Vector3(0, -size.Y / 2 + 0.45f, 0), new MeshBuilder()
            .Box(Vector3.Zero, along, Palette.White).Build(obj.Name + " Base"));
    }

    /// <summary>A block of humming racks, their fronts dotted with blinking lights every 0.6 m.</summary>
    public static void ServerRacks(SceneBuild build, PropEntry entry)
    {
        var rack = Box(build, entry, "Racks", Palette.Black);
        var length = Size(entry).Z;
        var lights = new MeshBuilder();
        for (var i = 0; i < (int)(length / 0.6f); i++)
        {
            var z = -length / 2 + 0.3f + i * 0.6f;
            for (var side = -1; side <= 1; side += 2)
            {
                lights.Box(new Vector3(side * 0.455f, 0.55f, z), new Vector3(0.01f, 0.9f, 0.5f), Palette.Charcoal);
                lights.Box(new Vector3(side * 0.462f, 0.2f + (i % 3) * 0.3f, z - 0.12f), new Vector3(0.01f, 0.04f, 0.04f), i % 2 == 0 ? Palette.Leaf : Palette.SkyDeep);
                lights.Box(new Vector3(side * 0.462f, -0.3f + (i % 4) * 0.2f, z + 0.1f), new Vector3(0.01f, 0.04f, 0.04f), i % 3 == 0 ? Palette.Orange : Palette.Leaf);
            }
        }
        SceneKit.Visual(build.Scene, rack.Transform, "Rack Fronts", Vector3.Zero, lights.Build("Rack Fronts"));
    }

    // Orange uprights and beams, a mesh back between the two faces, and the shelves stocked on both
    // faces with cartons and crates of differing sizes: solid as a whole, and too high to climb. The
    // frame is made for a rack 3.2 m high and 12 m long.
    public static void PalletRack(SceneBuild build, PropEntry entry)
    {
        var size = Size(entry);
        var rack = SceneKit.Solid(build.Scene, null, entry.Name ?? "Pallet Rack", SceneVectors.Three(entry.At, "Pallet Rack's at"), new Vector3(0.06f, size.Y - 0.1f, size.Z - 0.1f), Color.FromHex(0x5B6270));
        rack.GetComponent<BoxCollider>()!.Size = size;
        var b = new MeshBuilder();
        for (var i = 0; i <= 6; i++)
            for (var side = -1; side <= 1; side += 2)
                b.Box(new Vector3(side * 0.52f, 0, -6f + i * 2f), new Vector3(0.08f, 3.2f, 0.08f), Palette.Orange);
        Color[] cartons = { Palette.Pine, Palette.PineDark, Palette.Cream, Palette.OakLight, Palette.Walnut };
        for (var level = 0; level < 3; level++)
        {
            var y = -1.4f + level * 1.1f;
            for (var side = -1; side <= 1; side += 2)
                b.Box(new Vector3(side * 0.52f, y, 0), new Vector3(0.06f, 0.1f, 12f), Palette.OrangeDark);
            b.Box(new Vector3(0, y - 0.01f, 0), new Vector3(1.0f, 0.04f, 12f), Palette.SteelLight);
            for (var side = -1; side <= 1; side += 2)
            {
                var z = -5.9f;
                var n = level * 5 + (side + 1) * 2;
                while (z < 5.8f)
                {
                    var width = 0.5f + (n * 7 % 5) * 0.12f;
                    var height = 0.35f + (n * 3 % 4) * 0.12f;
                    if (z + width > 5.9f) break;
                    // Now and then a gap where a pallet was taken, so the rows do not read as one block.
                    if (n % 7 != 3)
                        b.Box(new Vector3(side * 0.25f, y + 0.01f + height / 2, z + width / 2), new Vector3(0.44f, height, width - 0.04f), cartons[n % cartons.Length]);
                    if (n % 4 == 1 && height < 0.6f)
                        b.Box(new Vector3(side * 0.25f, y + 0.01f + height + 0.14f, z + width / 2), new Vector3(0.38f, 0.28f, width * 0.6f), cartons[(n + 2) % cartons.Length]);
                    z += width;
                    n++;
                }
            }
        }
        SceneKit.Visual(build.Scene, rack.Transform, "Rack Frame", Vector3.Zero, b.Build("Rack Frame"));
    }

    /// <summary>The kitchen counter, 9 m of it, with its worktop, a sink and a kettle.</summary>
    public static void Counter(SceneBuild build, PropEntry entry)
    {
        var counter = Box(build, entry, "Counter", Palette.White);
        SceneKit.Visual(build.Scene, counter.Transform, "Counter Top", new Vector3(0, 0.47f, 0), new MeshBuilder()
            .Box(Vector3.Zero, new Vector3(0.74f, 0.05f, 9.04f), Palette.Graphite)
            .Box(new Vector3(-0.2f, 0.08f, 1.5f), new Vector3(0.3f, 0.12f, 0.5f), Palette.SteelLight)
            .Box(new Vector3(-0.1f, 0.15f, -2f), new Vector3(0.35f, 0.25f, 0.45f), Palette.Red)
            .Build("Counter Top"));
    }

    /// <summary>A tall fridge, its handles on its west face.</summary>
    public static void Fridge(SceneBuild build, PropEntry entry)
    {
        var fridge = Box(build, entry, "Fridge", Palette.SteelLight);
        SceneKit.Visual(build.Scene, fridge.Transform, "Fridge Handles", new Vector3(-0.41f, 0, 0), new MeshBuilder()
            .Box(new Vector3(0, 0.3f, -0.3f), new Vector3(0.03f, 0.5f, 0.04f), Palette.Graphite)
            .Box(new Vector3(0, -0.55f, -0.3f), new Vector3(0.03f, 0.3f, 0.04f), Palette.Graphite)
            .Build("Fridge Handles"));
    }

    /// <summary>A gold pillar from floor to ceiling on a darker base.</summary>
    public static void Pillar(SceneBuild build, PropEntry entry)
    {
        var pillar = Box(build, entry, "Pillar", Palette.Gold);
        SceneKit.Visual(build.Scene, pillar.Transform, "Pillar Base", new Vector3(0, -Size(entry).Y / 2 + 0.1f, 0),
            new MeshBuilder().Box(Vector3.Zero, new Vector3(0.8f, 0.2f, 0.8f), Palette.GoldDark).Build("Pillar Base"));
    }

    /// <summary>The room's north-east corner walled off, "size" wide along x and deep along z, behind a locked door.</summary>
    public static void BonusRoom(SceneBuild build, PropEntry entry)
    {
        var size = SceneVectors.Two(entry.Size, "A bonus room's size");
        Scenes.BonusRoom.NorthEast(build.Scene, build.Room, size.X, size.Y, SceneColors.Parse(entry.Colors![0]));
    }

    /// <summary>A bonus room whose door needs the key that lies at "at" somewhere in the level, not the first star.</summary>
    public static void KeyRoom(SceneBuild build, PropEntry entry)
    {
        var size = SceneVectors.Two(entry.Size, "A key room's size");
        Scenes.BonusRoom.NorthEast(build.Scene, build.Room, size.X, size.Y, SceneColors.Parse(entry.Colors![0]), DoorTemplates.DoorLock.Key);
        DoorTemplates.PlaceKey(build.Scene, null, SceneVectors.Three(entry.At, "A key room's key"));
    }

    private static SceneObject Box(SceneBuild build, PropEntry entry, string fallback, Color color) =>
        SceneKit.Solid(build.Scene, null, entry.Name ?? fallback, SceneVectors.Three(entry.At, fallback + "'s at"), Size(entry), color);

    private static Vector3 Size(PropEntry entry) => SceneVectors.Three(entry.Size, entry.Kind + "'s size");
}
