namespace Shatterhouse.Content.Scenes;

/// <summary>
/// Windows with a view of the city in the morning: a clear sky paling to a warm haze, the low sun,
/// clouds and two rows of towers whose glass catches the daylight, drawn in layers just in front of the
/// wall. The higher the floor, the lower the skyline sits.
/// </summary>
internal static class BuildingWindows
{
    private static readonly Color MorningHaze = Color.FromHex(0xFBE6C4);
    private static readonly Color MorningGlow = Color.FromHex(0xFFD9A0);
    private static readonly Color Sun = Color.FromHex(0xFFF6DA);
    private static readonly Color FarTower = Color.FromHex(0xC4D2DE);
    private static readonly Color FarGlass = Color.FromHex(0xE4F0F7);
    private static readonly Color NearTower = Color.FromHex(0x8FA6BE);

    /// <summary>A row of windows on a wall; <paramref name="center"/> is the row's middle on the wall's inner face, which faces the room along <paramref name="yaw"/>.</summary>
    public static void Row(Scene scene, string name, Vector3 center, float yaw, int count, Vector2 size, float gap, int floor)
    {
        var m = new MeshBuilder();
        var rng = new Rng(17 + floor * 31 + (int)(center.X * 7 + center.Z * 13));
        var width = count * size.X + (count - 1) * gap;
        for (var i = 0; i < count; i++)
        {
            var x = -width / 2 + size.X / 2 + i * (size.X + gap);
            Window(m, new Vector3(x, 0, 0), size, floor, rng);
        }
        SceneKit.Visual(scene, null, name, center, m.Build(name), MathX.FromEuler(0, yaw, 0));
    }

    // Local frame: the window faces -Z (towards the room once turned), the wall behind it at +Z.
    private static void Window(MeshBuilder m, Vector3 c, Vector2 size, int floor, Rng rng)
    {
        var half = size / 2;
        m.Box(c + new Vector3(0, half.Y * 0.35f, 0), new Vector3(size.X, size.Y * 0.65f, 0.01f), Palette.Sky);
        m.Box(c + new Vector3(0, -half.Y * 0.32f, 0), new Vector3(size.X, size.Y * 0.36f, 0.01f), MorningHaze);
        // The morning sun, still low and warm, with its glow round it.
        m.Box(c + new Vector3(half.X * 0.55f, half.Y * 0.5f, -0.008f), new Vector3(0.42f, 0.34f, 0.004f), MorningGlow);
        m.Box(c + new Vector3(half.X * 0.55f, half.Y * 0.5f, -0.01f), new Vector3(0.22f, 0.22f, 0.004f), Sun);
        Cloud(m, c + new Vector3(-half.X * 0.45f, half.Y * 0.55f, -0.012f), size.X * 0.22f);
        Cloud(m, c + new Vector3(-half.X * 0.05f, half.Y * 0.3f, -0.012f), size.X * 0.16f);
        var horizon = -half.Y * (0.15f + floor * 0.12f);
        // Daylight towers: the far row pale in the haze, the near one in steel blue, their glass catching the sky.
        Towers(m, c, size, horizon, -0.02f, 0.55f, FarTower, FarGlass, rng);
        Towers(m, c, size, horizon - 0.15f, -0.03f, 0.85f, NearTower, Palette.Sky, rng);
        var frame = Palette.White;
        m.Box(c + new Vector3(0, half.Y, -0.05f), new Vector3(size.X + 0.16f, 0.08f, 0.1f), frame);
        m.Box(c + new Vector3(0, -half.Y, -0.06f), new Vector3(size.X + 0.24f, 0.1f, 0.16f), frame);
        m.Box(c + new Vector3(-half.X, 0, -0.05f), new Vector3(0.08f, size.Y, 0.1f), frame);
        m.Box(c + new Vector3(half.X, 0, -0.05f), new Vector3(0.08f, size.Y, 0.1f), frame);
        m.Box(c + new Vector3(0, 0, -0.045f), new Vector3(0.05f, size.Y, 0.06f), frame);
        m.Box(c + new Vector3(0, half.Y * 0.2f, -0.045f), new Vector3(size.X, 0.04f, 0.06f), frame);
    }

    private static void Cloud(MeshBuilder m, Vector3 at, float w)
    {
        m.Box(at, new Vector3(w, w * 0.22f, 0.01f), Palette.PaperWhite);
        m.Box(at + new Vector3(w * 0.1f, w * 0.14f, 0), new Vector3(w * 0.5f, w * 0.2f, 0.01f), Palette.PaperWhite);
    }

    // Towers stand on the bottom edge and rise to about `reach` of the pane above the horizon line.
    private static void Towers(MeshBuilder m, Vector3 c, Vector2 size, float horizon, float z, float reach, Color body, Color lights, Rng rng)
    {
        var half = size / 2;
        var x = -half.X;
        while (x < half.X - 0.05f)
        {
            var w = MathF.Min(rng.Range(0.18f, 0.38f), half.X - x);
            var top = horizon + rng.Range(0.1f, reach) * (half.Y - horizon) * 0.8f;
            var bottom = -half.Y;
            m.Box(c + new Vector3(x + w / 2, (top + bottom) / 2, z), new Vector3(w - 0.02f, top - bottom, 0.01f), body);
            for (var y = top - 0.1f; y > bottom + 0.08f; y -= 0.14f)
                if (rng.Value < 0.55f) m.Box(c + new Vector3(x + w / 2, y, z - 0.004f), new Vector3(w * 0.5f, 0.05f, 0.004f), lights);
            x += w;
        }
    }
}
