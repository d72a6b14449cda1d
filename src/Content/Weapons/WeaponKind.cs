namespace Shatterhouse.Content;

/// <summary>
/// One weapon of the game: its fixed ID (the order of the folder "Weapons"), name, power, cooldown,
/// the blade volume in the weapon's own space (the grip at the origin, the weapon along +Y) and its model.
/// </summary>
public sealed record WeaponKind(int Id, string Name, float Power, float Cooldown, Vector3 BladeCenter, Vector3 BladeSize, Func<Mesh> Model)
{
    /// <summary>The resource path; the two-digit prefix keeps the folder's ordinal order equal to the IDs.</summary>
    public string Path => $"Weapons/{Id:00} {Name}";

    /// <summary>The icon of the weapon panel in the sheet "UI/UX".</summary>
    public string IconName => $"weapon_{Id}";

    /// <summary>Slug of the weapon's shown name in the language files.</summary>
    public string NameSlug => "weapon_name_" + Name.ToLowerInvariant().Replace(' ', '_');
}
