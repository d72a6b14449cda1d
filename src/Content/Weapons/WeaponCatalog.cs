using System.Numerics;
using Shatterhouse.Engine;
using Shatterhouse.Game.Play;

namespace Shatterhouse.Content;

/// <summary>The eight weapons with fixed IDs 0 to 7, registered as templates in the folder "Weapons".</summary>
public static class WeaponCatalog
{
    public const string BladeName = "Blade";

    // The blade volume reaches past the model on purpose: a swing is judged by the arc in front of the
    // player, not by the exact shape of the weapon, so that a swing that looks like a hit is one. The
    // weapon rests at the lower right, so the volume sits towards the inside of the hand, across the
    // crosshair.
    private static readonly Vector3 Reach = new(0.9f, 1.2f, 1.0f);

    public static IReadOnlyList<WeaponSpec> All { get; } = new WeaponSpec[]
    {
        new(0, "Bat", 1f, 0.9f, new Vector3(-0.55f, 0.7f, 0.3f), Reach, WeaponModels.Bat),
        new(1, "Pipe", 1.2f, 0.85f, new Vector3(-0.55f, 0.65f, 0.3f), Reach, WeaponModels.Pipe),
        new(2, "Hammer", 1.5f, 0.9f, new Vector3(-0.55f, 0.55f, 0.3f), Reach, WeaponModels.Hammer),
        new(3, "Frying Pan", 1.4f, 0.8f, new Vector3(-0.55f, 0.6f, 0.3f), Reach, WeaponModels.FryingPan),
        new(4, "Axe", 2f, 1f, new Vector3(-0.55f, 0.65f, 0.5f), Reach, WeaponModels.Axe),
        new(5, "Sword", 1.8f, 0.75f, new Vector3(-0.55f, 0.8f, 0.5f), Reach, WeaponModels.Sword),
        new(6, "Guitar", 2.5f, 1.1f, new Vector3(-0.55f, 0.75f, 0.5f), Reach, WeaponModels.Guitar),
        new(7, "Sledgehammer", 3.5f, 1.3f, new Vector3(-0.55f, 0.85f, 0.3f), Reach * 1.1f, WeaponModels.Sledgehammer),
    };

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
        var blade = root.CreateChild(BladeName);
        blade.AddComponent(new BoxCollider { IsTrigger = true, Center = spec.BladeCenter, Size = spec.BladeSize });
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
