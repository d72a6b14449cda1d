namespace Shatterhouse.Engine;

/// <summary>What a layer of an animator is playing: the state's hashes and how far it has got.</summary>
public readonly struct AnimatorStateInfo
{
    public AnimatorStateInfo(int fullPathHash, int shortNameHash, float normalizedTime, float length)
    {
        FullPathHash = fullPathHash;
        ShortNameHash = shortNameHash;
        NormalizedTime = normalizedTime;
        Length = length;
    }

    /// <summary>Hash of layer name, a dot and state name ("Base Layer.Idle"); 0 when nothing plays.</summary>
    public int FullPathHash { get; }

    /// <summary>Hash of the state name alone.</summary>
    public int ShortNameHash { get; }

    /// <summary>Time in the state divided by its clip's length: 0.5 is half-way, 2.25 a quarter into the third loop.</summary>
    public float NormalizedTime { get; }

    /// <summary>Length in seconds of the clip the state plays.</summary>
    public float Length { get; }

    /// <summary>Whether the state is called <paramref name="name"/>, as a short name or a full path.</summary>
    public bool IsName(string name)
    {
        var hash = Animator.StringToHash(name);
        return FullPathHash != 0 && (hash == FullPathHash || hash == ShortNameHash);
    }
}
