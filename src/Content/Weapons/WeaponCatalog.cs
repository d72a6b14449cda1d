using System.Numerics;
using Shatterhouse.Engine;
using Shatterhouse.Game.Play;

namespace Shatterhouse.Content;

/// <summary>The eight weapons with fixed IDs 0 to 7, registered as templates in the folder "Weapons".</summary>
public static class WeaponCatalog
{
    public const string BladeName = "Blade";

    public static IReadOnlyList<WeaponSpec> All { get; } = new WeaponSpec[]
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

    // The blade volume runs from the grip to a little past the head and is wider than the model: a
    // swing is judged by the arc it sweeps, so that what the weapon passes through is hit, near or far,
    // and nothing beyond its reach. The weapon rests at the lower right, so the volume leans towards
    // the inside of the hand, across the crosshair.
    private static WeaponSpec Define(int id, string name, float power, float cooldown, float length, Func<Mesh> model)
    {
        var reach = length + 0.15f;
        return new WeaponSpec(id, name, power, cooldown, new Vector3(-0.3f, reach / 2, 0.05f), new Vector3(0.7f, reach, 0.45f), model);
    }

    private static readonly Dictionary<int, Mesh> models = new();

    public static void Register(Runtime runtime)
    {
        foreach (var spec in All)
        {
            var captured = spec;
            runtime.Resources.RegisterTemplate(spec.Path, root => Build(root, captured));
        }
    }

    /// <summary>Fills a root object with a weapon: model, <see cref="Weapon"/> and the blade volume child.</summary>
    public static Weapon Build(SceneObject root, WeaponSpec spec)
    {
        root.Name = spec.Name;
        root.AddComponent(new MeshRenderer { Mesh = ModelOf(spec) });
        var weapon = new Weapon { name = spec.Name, power = spec.Power, coollDownAttack = spec.Cooldown };
        root.AddComponent(weapon);
        // The volume's object sits in the middle of the blade: a blow lands where it is (sparks included).
        var blade = root.CreateChild(BladeName, spec.BladeCenter);
        blade.AddComponent(new BoxCollider { IsTrigger = true, Size = spec.BladeSize });
        blade.AddComponent<WeaponCollider>();
        return weapon;
    }

    // Every copy of a weapon shares one mesh, so a weapon change uploads nothing new.
    private static Mesh ModelOf(WeaponSpec spec)
    {
        lock (models)
        {
            if (!models.TryGetValue(spec.Id, out var mesh)) models[spec.Id] = mesh = spec.Model();
            return mesh;
        }
    }
}
