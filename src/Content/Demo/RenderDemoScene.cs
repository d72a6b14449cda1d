/*
 * Assembles a showcase scene entirely from code, with the amount of content set by a
 * RenderDemoLayout. Registering stores a callback under a scene name, and that callback runs
 * Build, which adds lighting and room first, then props, figures and pieces, then effects, the
 * camera and, if the layout asks for it, the UI. Props, figures and pieces draw from the runtime's
 * one random generator in turn, so adding, removing or reordering a draw shifts the placement of
 * what is built after it.
 */
namespace Shatterhouse.Content;

/// <summary>
/// A lit room full of props, jointed people and broken pieces, with the heads-up display, the touch
/// controls and particle effects: what the renderer and the UI can do, in one scene.
/// </summary>
public static class RenderDemoScene
{
    public const string Name = "Render Demo";

    /// <summary>Where the title text sits, in reference pixels from the top-centre of the canvas (its top edge centre).</summary>
    public static readonly Vector2 TitleTopCenter = new(0, -28);
    /// <summary>
    /// Hanging 28 pixels below the top edge, the title box reaches down to 138 and spreads 500 to
    /// either side of the centre.
    /// </summary>
    public static readonly Vector2 TitleSize = new(1000, 110);
    public const string TitleText = "SHATTERHOUSE";
    public static readonly Color TitleColor = Color.FromHex(0xFFD23F);

    /// <summary>The coin image's rectangle: its top-right corner offset from the canvas's top-right corner, and its size.</summary>
    public static readonly Vector2 CoinTopRight = new(-234, -49);
    /// <summary>
    /// With the offset above, the coin covers 234 to 318 pixels left of the right edge and 49 to
    /// 133 pixels below the top.
    /// </summary>
    public static readonly Vector2 CoinSize = new(84, 84);

    /// <summary>
    /// Figures takes these by index modulo the length, so the ninth figure wears the first colour
    /// again.
    /// </summary>
    private static readonly uint[] Shirts = { 0xFF6B6B, 0x4ECDC4, 0xFFD93D, 0x6C5CE7, 0xFF9F43, 0x1DD1A1, 0xF368E0, 0x54A0FF };
    private static readonly uint[] PiecePalette = { 0xD99A4E, 0xE2533F, 0x3FC6B4, 0xF4E3C1, 0x4FB3E8 };

    public static void Register(Runtime runtime) => Register(runtime, Name, RenderDemoLayout.Showcase);

    /// <summary>Registers a demo scene with the given contents under a name.</summary>
    public static void Register(Runtime runtime, string name, RenderDemoLayout layout) =>
        runtime.Scenes.Register(name, scene => Build(scene, layout));

    public static void Build(Scene scene, RenderDemoLayout layout)
    {
        Lighting(scene);
        Room(scene);
        var rng = scene.Runtime.Random;
        Props(scene, rng, layout.Props);
        Figures(scene, rng, layout.Figures);
        Pieces(scene, rng, layout.Pieces);
        Effects(scene);
        // The walker's own pitch also starts at 8, the number passed here, and its first frame
        // overwrites the camera's rotation; change the two together.
        DemoCamera.Rig(scene, new Vector3(0, 1.7f, -9f), 8).AddComponent<RenderDemoWalker>();
        if (layout.WithUI) Hud(scene);
    }

    private static void Lighting(Scene scene) =>
        SceneKit.Lighting(scene, new Vector3(52, 35, 0), Color.FromHex(0xFFF1D6), 0.8f,
            Color.FromHex(0x7D8AAE), Color.FromHex(0xCDE9F6), 18f, 70f);

    private static void Room(Scene scene)
    {
        Static(scene, "Floor", RenderDemoMeshes.Floor, Vector3.Zero);
        // The wall boxes are 1 thick and centred on 30.5, which puts their inner faces at 30, the
        // edge of a 60-wide room. The side towards negative z has no wall. The low white strip
        // stands 0.1 proud of the far wall.
        var walls = new MeshBuilder()
            .Box(new Vector3(0, 2.5f, 30.5f), new Vector3(60, 5, 1), Color.FromHex(0xF7B2AD))
            .Box(new Vector3(-30.5f, 2.5f, 0), new Vector3(1, 5, 60), Color.FromHex(0xA8DADC))
            .Box(new Vector3(30.5f, 2.5f, 0), new Vector3(1, 5, 60), Color.FromHex(0xA8DADC))
            .Box(new Vector3(0, 0.1f, 30), new Vector3(60, 0.2f, 0.2f), Color.FromHex(0xFFFFFF));
        // Five pillars at x = -20, -10, 0, 10 and 20. Each runs from z = 29.3 to 30.1, sinking 0.1
        // into the wall so that no gap shows behind it.
        for (var i = -2; i <= 2; i++)
            walls.Box(new Vector3(i * 10f, 2.5f, 29.7f), new Vector3(1.2f, 5, 0.8f), Color.FromHex(0xFFD6A5));
        Static(scene, "Walls", walls.Build("demo_walls"), Vector3.Zero);
    }

    private static void Static(Scene scene, string name, Mesh mesh, Vector3 at)
    {
        var obj = scene.Create(name);
        obj.Transform.Position = at;
        obj.AddComponent<MeshRenderer>().Mesh = mesh;
    }

    private static void Props(Scene scene, Rng rng, int count)
    {
        var meshes = RenderDemoMeshes.Props;
        // Gives a grid somewhat wider than it is deep: 40 props give sqrt(52) = 7.2, so 8 columns
        // and, rounding up, 5 rows. They stand 3.25 apart in x and 6 apart in z, before the
        // jitter.
        var columns = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(count * 1.3f)));
        for (var i = 0; i < count; i++)
        {
            var col = i % columns;
            var row = i / columns;
            // Columns are centred on x = 0, so 8 of them start at -11.375. The aisle test below
            // sees the jittered position and pushes a prop 3 units outwards on its own side: -0.5
            // becomes -3.5, and exactly 0 goes to 3.
            var x = (col - (columns - 1) * 0.5f) * (26f / columns) + rng.Range(-0.4f, 0.4f);
            var z = -2f + row * (30f / Math.Max(1, (count + columns - 1) / columns)) + rng.Range(-0.4f, 0.4f);
            // Leave an aisle in front of the camera so the view is not blocked.
            if (MathF.Abs(x) < 2.2f && z < 6f) x += x < 0 ? -3f : 3f;
            var prop = scene.Create("Prop");
            prop.Transform.Position = new Vector3(x, 0, z);
            prop.Transform.Rotation = MathX.FromEuler(0, rng.Range(0f, 360f), 0);
            prop.AddComponent<MeshRenderer>().Mesh = meshes[i % meshes.Count];
        }
    }

    private static void Figures(Scene scene, Rng rng, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Spreads the figures evenly round the point (0, 0, 9) while the radius cycles through
            // 3.5, 5.7 and 7.9, so neighbours stand on different rings. With 6 figures, number 1
            // is at 60 degrees and radius 5.7, about (2.85, 0, 13.94).
            var angle = MathF.Tau * i / Math.Max(1, count);
            var radius = 3.5f + (i % 3) * 2.2f;
            var position = new Vector3(MathF.Cos(angle) * radius, 0, 9f + MathF.Sin(angle) * radius);
            RenderDemoFigure.Create(scene, position, rng.Range(0f, 360f), Color.FromHex(Shirts[i % Shirts.Length]), i * 0.7f);
        }
    }

    private static void Pieces(Scene scene, Rng rng, int count)
    {
        var meshes = RenderDemoMeshes.Pieces;
        for (var i = 0; i < count; i++)
        {
            // Pieces are dealt in turn to six heaps, 2.8 apart in x from -7 to 7, with z repeating
            // 1, 4.5, 8. Piece 4 goes to the heap at (4.2, 0, 4.5).
            var cluster = i % 6;
            var center = new Vector3(-7f + cluster * 2.8f, 0, 1f + (cluster % 3) * 3.5f);
            var offset = rng.InsideUnitSphere() * 1.6f;
            var piece = scene.Create("Piece");
            // The vertical offset is made positive and cut to a tenth, so a heap stays flat and
            // its piece origins lie between 0.06 and 0.22 above the floor.
            piece.Transform.Position = center + new Vector3(offset.X, 0.06f + MathF.Abs(offset.Y) * 0.1f, offset.Z);
            piece.Transform.Rotation = MathX.FromEuler(rng.Range(0f, 360f), rng.Range(0f, 360f), rng.Range(0f, 360f));
            var r = piece.AddComponent<MeshRenderer>();
            r.Mesh = meshes[i % meshes.Count];
            // The colour moves on only after a full round of meshes. Using i directly could tie a
            // mesh to the same few colours; with 4 meshes, pieces 0 to 3 share the first colour
            // and 4 to 7 the second.
            r.Color = Color.FromHex(PiecePalette[(i / meshes.Count) % PiecePalette.Length]);
        }
    }

    private static void Effects(Scene scene)
    {
        Effect(scene, new Vector3(-3.2f, 0.9f, 4f), ParticleKind.Sparks, Color.FromHex(0xFFC94A), 40, 0.7f, 4f);
        Effect(scene, new Vector3(3.4f, 0.3f, 5f), ParticleKind.Dust, Color.FromHex(0xD8CFC4, 0.9f), 24, 1.6f, 1.5f);
        Effect(scene, new Vector3(0.2f, 0.6f, 9f), ParticleKind.Death, Color.FromHex(0xFF5FA2), 30, 1.8f, 2f);
        Effect(scene, new Vector3(-1.2f, 0.6f, 2.5f), ParticleKind.Glow, Color.FromHex(0xFFE27A), 16, 1.2f, 1f);
    }

    private static void Effect(Scene scene, Vector3 at, ParticleKind kind, Color color, int count, float life, float speed)
    {
        var obj = scene.Create(kind + " Effect");
        obj.Transform.Position = at;
        var effect = obj.AddComponent<ParticleEffect>();
        effect.Kind = kind;
        effect.Color = color;
        effect.Count = count;
        effect.Lifetime = life;
        effect.Speed = speed;
        effect.Loop = true;
    }

    private static void Hud(Scene scene)
    {
        // Builds the sheet in memory when loading yields null, so the UI does not depend on the
        // stored resource.
        var sheet = scene.Runtime.Resources.Load<SpriteSheet>(UiSpriteSheet.Path) ?? UiSpriteSheet.Build();
        var canvasObject = scene.Create("HUD");
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<UIRect>();
        RenderDemoHud.Build(canvasObject, sheet);
        TouchControlsLayout.Create(canvasObject, sheet);
        ScorePopup(scene, sheet);
    }

    private static void ScorePopup(Scene scene, SpriteSheet sheet)
    {
        var popup = scene.Create("Score Canvas");
        // The same x and z as the sparks effect, 0.6 higher, so the score hangs over the sparks.
        popup.Transform.Position = new Vector3(-3.2f, 1.5f, 4f);
        var canvas = popup.AddComponent<Canvas>();
        canvas.WorldSpace = true;
        canvas.ReferenceSize = new Vector2(300, 120);
        // At 0.01 world units per reference pixel, the 300 by 120 canvas measures 3 by 1.2 units
        // in the room.
        canvas.WorldScale = 0.01f;
        popup.AddComponent<UIRect>();
        var label = popup.CreateChild("Score");
        label.AddComponent<UIRect>().Stretch();
        var text = label.AddComponent<UIText>();
        text.Text = "+250";
        text.FontSize = 96;
        text.Color = Color.FromHex(0xFF8A3D);
        popup.AddComponent<RenderDemoPopup>();
    }
}
