namespace Shatterhouse.Engine;

/// <summary>
/// Keyframes of one property of one transform, addressed by a path of child names below the
/// animated object ("" is the object itself, "Arm/Hand" a grandchild). Values between keys are
/// interpolated linearly (rotations spherically).
/// </summary>
public sealed class AnimationTrack
{
    private float[] times = Array.Empty<float>();
    private Vector3[] values = Array.Empty<Vector3>();
    private Quaternion[] rotations = Array.Empty<Quaternion>();
    private int count;

    internal AnimationTrack(string path, AnimatedProperty property)
    {
        Path = path;
        Property = property;
    }

    /// <summary>Child path below the animated object; empty for the object itself.</summary>
    public string Path { get; }

    /// <summary>The property the keys set.</summary>
    public AnimatedProperty Property { get; }

    /// <summary>Number of keyframes.</summary>
    public int KeyCount => count;

    /// <summary>Time of the last key, in seconds.</summary>
    public float EndTime => count == 0 ? 0 : times[count - 1];

    /// <summary>Adds a key; keys may come in any order. Rotations are Euler degrees.</summary>
    public void AddKey(float time, Vector3 value)
    {
        if (count == times.Length) Grow();
        var at = count;
        while (at > 0 && times[at - 1] > time) at--;
        Array.Copy(times, at, times, at + 1, count - at);
        Array.Copy(values, at, values, at + 1, count - at);
        Array.Copy(rotations, at, rotations, at + 1, count - at);
        times[at] = time;
        values[at] = value;
        rotations[at] = MathX.FromEuler(value);
        count++;
    }

    /// <summary>The interpolated value at a time (position or scale; Euler degrees for rotation tracks).</summary>
    public Vector3 SampleVector(float time)
    {
        var i = Segment(time, out var t);
        return i < 0 ? Vector3.Zero : t <= 0 ? values[i] : Vector3.Lerp(values[i], values[i + 1], t);
    }

    /// <summary>The interpolated rotation at a time.</summary>
    public Quaternion SampleRotation(float time)
    {
        var i = Segment(time, out var t);
        return i < 0 ? Quaternion.Identity : t <= 0 ? rotations[i] : Quaternion.Slerp(rotations[i], rotations[i + 1], t);
    }

    // Index of the key at or before the time, and the fraction towards the next one (0 when clamped).
    private int Segment(float time, out float t)
    {
        t = 0;
        if (count == 0) return -1;
        if (time <= times[0]) return 0;
        if (time >= times[count - 1]) return count - 1;
        int lo = 0, hi = count - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (times[mid] <= time) lo = mid;
            else hi = mid;
        }
        var span = times[hi] - times[lo];
        t = span > 0 ? (time - times[lo]) / span : 0;
        return lo;
    }

    private void Grow()
    {
        var size = Math.Max(4, times.Length * 2);
        Array.Resize(ref times, size);
        Array.Resize(ref values, size);
        Array.Resize(ref rotations, size);
    }
}
