namespace Shatterhouse.Engine;

/// <summary>
/// A named motion: keyframe tracks that set the local position, rotation or scale of named child
/// transforms over <see cref="Length"/> seconds, played once or looped.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> tracks = new();

    /// <summary>Creates an empty clip; its length grows to the last key unless set.</summary>
    public AnimationClip(string name, float length = 0, bool loop = true)
    {
        Name = name;
        Length = length;
        Loop = loop;
    }

    /// <summary>The name an override replaces the clip by.</summary>
    public string Name { get; }

    /// <summary>Duration of one pass in seconds.</summary>
    public float Length { get; set; }

    /// <summary>Whether playback wraps around at the end (else it holds the last pose).</summary>
    public bool Loop { get; set; }

    /// <summary>The tracks, in the order they were added.</summary>
    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    /// <summary>The track for a path and property, created on first use.</summary>
    public AnimationTrack Track(string path, AnimatedProperty property)
    {
        foreach (var track in tracks)
            if (track.Property == property && track.Path == path) return track;
        var created = new AnimationTrack(path, property);
        tracks.Add(created);
        return created;
    }

    /// <summary>Adds a key and stretches the clip to it; returns the clip for chaining.</summary>
    public AnimationClip Key(string path, AnimatedProperty property, float time, Vector3 value)
    {
        Track(path, property).AddKey(time, value);
        if (time > Length) Length = time;
        return this;
    }

    /// <summary>Adds a position key.</summary>
    public AnimationClip Position(string path, float time, Vector3 value) => Key(path, AnimatedProperty.Position, time, value);

    /// <summary>Adds a rotation key in Euler degrees.</summary>
    public AnimationClip Rotation(string path, float time, Vector3 eulerDegrees) => Key(path, AnimatedProperty.Rotation, time, eulerDegrees);

    /// <summary>Adds a scale key.</summary>
    public AnimationClip Scale(string path, float time, Vector3 value) => Key(path, AnimatedProperty.Scale, time, value);

    /// <summary>Maps a playing time in seconds to a time inside the clip (wrapped or held).</summary>
    public float LocalTime(float time)
    {
        if (Length <= 0) return 0;
        if (!Loop) return Math.Clamp(time, 0, Length);
        var wrapped = time % Length;
        return wrapped < 0 ? wrapped + Length : wrapped;
    }

    public override string ToString() => Name;
}
