namespace Shatterhouse.Content.Templates;

/// <summary>
/// The roulette's slot templates "Roulette/Slot N", one per weapon: a card coloured by rarity, its 2D
/// box, and the weapon's icon as first child. <see cref="Weighted"/> lists each as often as it should
/// come up, so the heavier weapons are the rarer prizes.
/// </summary>
public static class SlotTemplates
{
    public const string Folder = "Roulette/";

    /// <summary>Size of a card; the strip's pitch is its width plus <see cref="Spacing"/>.</summary>
    public static readonly Vector2 CellSize = new(180, 220);

    public const float Spacing = 20f;

    /// <summary>How many times each weapon ID is listed among the roulette's templates.</summary>
    public static readonly int[] Shares = { 2, 6, 5, 5, 3, 3, 2, 1 };

    private static readonly Color[] RarityColours = { Palette.TealDark, Palette.NavyLight, Palette.Plum, Palette.GoldDark };

    public static string PathOf(int id) => Folder + "Slot " + id;

    public static void Register(Runtime runtime)
    {
        for (var id = 0; id < Shares.Length; id++)
        {
            var captured = id;
            runtime.Resources.RegisterTemplate(PathOf(id), root => Build(root, captured));
        }
    }

    /// <summary>The templates in the order the roulette draws from, each repeated by its share.</summary>
    public static Template[] Weighted(Runtime runtime)
    {
        var list = new List<Template>();
        for (var id = 0; id < Shares.Length; id++)
        {
            var template = runtime.Resources.GetTemplate(PathOf(id));
            if (template == null) continue;
            for (var k = 0; k < Shares[id]; k++) list.Add(template);
        }
        return list.ToArray();
    }

    /// <summary>0 common to 3 legendary: the fewer shares, the rarer.</summary>
    public static int Rarity(int id) => Shares[id] switch { >= 5 => 0, >= 3 => 1, 2 => 2, _ => 3 };

    private static void Build(SceneObject root, int id)
    {
        var runtime = root.Runtime;
        root.Name = "Slot " + id;
        root.AddComponent<UIRect>().Size = CellSize;
        var card = root.AddComponent<UIImage>();
        card.Sprite = UIKit.Sprite(runtime, "panel");
        card.Color = RarityColours[Rarity(id)];
        card.RaycastTarget = false;
        root.AddComponent<BoxCollider2D>().Size = CellSize;
        var icon = UIKit.Image(root, "Icon", new Vector2(0.5f, 0.5f), new Vector2(0, 12), new Vector2(150, 150), WeaponCatalog.All[id].IconName, Color.White);
        icon.PreserveAspect = true;
        var band = UIKit.Image(root, "Band", new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(150, 14), "button", Color.Lerp(RarityColours[Rarity(id)], Palette.PaperWhite, 0.5f));
        band.RaycastTarget = false;
        root.AddComponent<WeaponSlot>().id = id;
    }
}
