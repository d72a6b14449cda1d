namespace Shatterhouse.Content;

/// <summary>The eight weapons with fixed IDs 0 to 7, registered as templates in the folder "Weapons".</summary>
public static class WeaponCatalog
{
    public const string BladeName = "Blade";

    public static IReadOnlyList<WeaponKind> All { get; } = new WeaponKind[]
    {
        Define(0, "Bat", 1f, 0.9f, 0.85f, WeaponModels.Bat),
        Define(1, "Pipe", 1.2f, 0.85f, 0.85f, WeaponModels.Pipe),
        Define(2, "Hammer", 1.5f, 0.9f, 0.5f, WeaponModels.Hammer),
        Define(3, "Frying Pan", 1.4f, 0.8f, 0.7f, WeaponModels.FryingPan),
        Define(4, "Axe", 2f, 1f, 0.8f, WeaponModels.Axe),
        Define(5, "Sword", 1.8f, 0.75f, 0.95f, WeaponModels.Sword),
        Define(6, "Guitar", 2.5f, 1.1f, 0.95f, WeaponModels.Guitar),
        Define(7, "Sledgehammer", 3.5f, 1.3f, 1f, WeaponModels.Sledgehammer),
    };

    // The blade volume runs from a little behind the grip to a little past the head and is wider than
    // the model: a swing is judged by the arc it sweeps, so that what the weapon passes through is hit,
    // near or far, and nothing beyond its reach. The grip is held an arm's length out, so the volume also
    // reaches back over the forearm: a slim thing standing right against the player lies inside the arc,
    // not under the hand. The weapon rests at the lower right, so the volume leans towards the inside of
    // the hand, across the crosshair.
    private static WeaponKind Define(int id, string name, float power, float cooldown, float length, Func<Mesh> model)
    {
        const float back = 0.45f;
        var reach = length + 0.15f;
        return new WeaponKind(id, name, power, cooldown, new Vector3(-0.35f, (reach - back) / 2, 0.05f), new Vector3(0.8f, reach + back, 0.45f), model);
    }

    private static readonly Dictionary<int, Mesh> models = new();

    public static void Register(Runtime runtime)
    {
        foreach (var kind in All)
        {
            var captured = kind;
            runtime.Resources.RegisterTemplate(kind.Path, root => Build(root, captured));
        }
    }

    /// <summary>Fills a root object with a weapon: model, <see cref="Weapon"/> and the blade volume child.</summary>
    public static Weapon Build(SceneObject root, WeaponKind kind)
    {
        root.Name = kind.Name;
        root.AddComponent(new MeshRenderer { Mesh = ModelOf(kind) });
        var weapon = new Weapon { name = kind.Name, power = kind.Power, coollDownAttack = kind.Cooldown };
        root.AddComponent(weapon);
        // The volume's object sits in the middle of the blade: a blow lands where it is (sparks included).
        var blade = root.CreateChild(BladeName, kind.BladeCenter);
        blade.AddComponent(new BoxCollider { IsTrigger = true, Size = kind.BladeSize });
        blade.AddComponent<WeaponCollider>();
        return weapon;
    }

    // Every copy of a weapon shares one mesh, so a weapon change uploads nothing new.
    private static Mesh ModelOf(WeaponKind kind)
    {
        lock (models)
        {
            if (!models.TryGetValue(kind.Id, out var mesh)) models[kind.Id] = mesh = kind.Model();
            return mesh;
        }
    }
}
