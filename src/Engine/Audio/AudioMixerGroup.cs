namespace Shatterhouse.Engine;

/// <summary>
/// A bus of an audio mixer: sources routed to it are scaled by its volume and by the volumes of
/// every group above it. A volume of 0 mutes the group and everything below it.
/// </summary>
public sealed class AudioMixerGroup
{
    private float volume = 1f;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    /// <summary>The group this one feeds; null for the master.</summary>
    public AudioMixerGroup? Parent { get; }

    /// <summary>Linear gain of the group, 0 (silent) and up; 1 leaves the sound as it is.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) || value < 0 ? 0 : value;
    }

    /// <summary>The gain a source routed here gets: the product of the volumes up to the master.</summary>
    public float EffectiveVolume
    {
        get
        {
            var gain = 1f;
            for (var g = this; g != null; g = g.Parent) gain *= g.volume;
            return gain;
        }
    }

    public override string ToString() => Name;
}
