namespace Shatterhouse.Content.Scenes;

/// <summary>
/// Walls with openings for the building's floors: a straight wall between two points on the floor,
/// cut by doorways or a lift's opening, and boxes the player cannot walk through.
/// </summary>
internal static class BuildingShell
{
    public const float Thickness = 0.3f;

    /// <summary>An opening in a wall: its middle as a distance from the wall's start, its width and height.</summary>
    public readonly record struct Opening(float At, float Width, float Height);

    /// <summary>
    /// A wall from <paramref name="from"/> to <paramref name="to"/> (X/Z on the floor), its inner face on
    /// that line and its thickness on the side <paramref name="outward"/> points to.
    /// </summary>
    public static SceneObject Wall(Scene scene, Transform? parent, string name, Vector2 from, Vector2 to, float height, Color color,
        Vector2 outward, params Opening[] openings)
    {
        var wall = scene.Create(name, parent);
        var along = to - from;
        var length = along.Length();
        var dir = along / length;
        var shift = Vector2.Normalize(outward) * (Thickness / 2);
        var cursor = 0f;
        var part = 0;
        foreach (var o in openings)
        {
            var start = o.At - o.Width / 2;
            Piece(scene, wall, name + " " + part++, from + shift, dir, cursor, start, 0, height, color);
            Piece(scene, wall, name + " " + part++, from + shift, dir, start, start + o.Width, o.Height, height, color);
            cursor = start + o.Width;
        }
        Piece(scene, wall, name + " " + part, from + shift, dir, cursor, length, 0, height, color);
        return wall;
    }

    private static void Piece(Scene scene, SceneObject wall, string name, Vector2 origin, Vector2 dir, float a, float b, float bottom, float top, Color color)
    {
        if (b - a < 0.01f || top - bottom < 0.01f) return;
        var mid = origin + dir * ((a + b) / 2);
        var alongX = MathF.Abs(dir.X) > MathF.Abs(dir.Y);
        var size = alongX ? new Vector3(b - a, top - bottom, Thickness) : new Vector3(Thickness, top - bottom, b - a);
        SceneKit.Solid(scene, wall.Transform, name, new Vector3(mid.X, (bottom + top) / 2, mid.Y), size, color);
    }

    /// <summary>A slab of floor or ceiling between two corners (X/Z), <paramref name="y"/> being its top face for a floor or its bottom face for a ceiling.</summary>
    public static void Slab(Scene scene, Transform? parent, string name, Vector2 min, Vector2 max, float y, bool ceiling, Color color)
    {
        const float thick = 0.3f;
        var centre = (min + max) / 2;
        var size = max - min;
        SceneKit.Solid(scene, parent, name, new Vector3(centre.X, ceiling ? y + thick / 2 : y - thick / 2, centre.Y), new Vector3(size.X, thick, size.Y), color);
    }

    /// <summary>A collider with nothing drawn, for what is drawn in pieces that need no collider of their own.</summary>
    public static void Blocker(Scene scene, Transform? parent, string name, Vector3 center, Vector3 size)
    {
        var obj = scene.Create(name, parent);
        obj.Transform.LocalPosition = center;
        obj.AddComponent<BoxCollider>().Size = size;
    }
}
