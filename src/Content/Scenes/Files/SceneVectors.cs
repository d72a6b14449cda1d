namespace Shatterhouse.Content.Scenes.Files;

/// <summary>Points and sizes as scene files write them: arrays of two or three numbers.</summary>
public static class SceneVectors
{
    public static Vector3 Three(float[]? values, string what) =>
        values is { Length: 3 } v ? new Vector3(v[0], v[1], v[2]) : throw new FormatException($"{what} takes three numbers.");

    public static Vector2 Two(float[]? values, string what) =>
        values is { Length: 2 } v ? new Vector2(v[0], v[1]) : throw new FormatException($"{what} takes two numbers.");

    /// <summary>The file's form of a point.</summary>
    public static float[] Of(Vector3 v) => [v.X, v.Y, v.Z];
}
