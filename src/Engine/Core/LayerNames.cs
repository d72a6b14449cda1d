namespace Shatterhouse.Engine;

/// <summary>Names of the 32 physics layers. Layer 9 is "Pieces": broken bits that never block the player.</summary>
public sealed class LayerNames
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;
    public const int Player = 8;
    public const int Pieces = 9;

    private readonly string[] names = new string[32];

    internal LayerNames()
    {
        names[Default] = "Default";
        names[IgnoreRaycast] = "Ignore Raycast";
        names[UI] = "UI";
        names[Player] = "Player";
        names[Pieces] = "Pieces";
    }

    /// <summary>The layer number of a name, or -1.</summary>
    public int NameToLayer(string name) => Array.IndexOf(names, name);

    public string? LayerToName(int layer) => (uint)layer < 32 ? names[layer] : null;

    public void SetName(int layer, string name) => names[layer] = name;

    /// <summary>A bit mask with the named layers set.</summary>
    public int Mask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var n in layerNames)
        {
            var layer = NameToLayer(n);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }
}
