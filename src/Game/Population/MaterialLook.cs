namespace Shatterhouse.Game.Population;

/// <summary>How one material shows and sounds when struck and when it breaks; set by the scene's content.</summary>
public sealed class MaterialLook
{
    public Material material;
    public Template? blowFX;
    public Template? breakFX;
    public AudioClip? blowSound;
    public AudioClip? breakSound;
    public float volume = 1f;
}
