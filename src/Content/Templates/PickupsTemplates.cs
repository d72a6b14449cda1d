namespace Shatterhouse.Content;

/// <summary>The templates of rewards and hit effects: "Coin", "Double Coin", "Sparks" and "Score Canvas".</summary>
public static class PickupsTemplates
{
    public const string CoinPath = "Coin";
    public const string DoubleCoinPath = "Double Coin";
    public const string SparksPath = "Sparks";
    public const string ScoreCanvasPath = "Score Canvas";

    public static void Register(Runtime runtime)
    {
        var resources = runtime.Resources;
        resources.RegisterTemplate(CoinPath, root => BuildCoin(root, runtime, isDouble: false));
        resources.RegisterTemplate(DoubleCoinPath, root => BuildCoin(root, runtime, isDouble: true));
        resources.RegisterTemplate(SparksPath, BuildSparks);
        resources.RegisterTemplate(ScoreCanvasPath, BuildScoreCanvas);
    }

    // A coin lives on the heads-up display: it is spawned under the score manager and flies to the counter.
    private static void BuildCoin(SceneObject root, Runtime runtime, bool isDouble)
    {
        var size = isDouble ? 64f : 52f;
        root.AddComponent<UIRect>().Set(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size), new Vector2(0.5f, 0.5f));
        root.AddComponent(new UIImage
        {
            Sprite = PickupsHud.Sprite(runtime, "coin"),
            Color = isDouble ? Color.FromHex(0xFFE58A) : Color.White,
            RaycastTarget = false,
        });
        root.AddComponent(new Coin { isDoubleCoin = isDouble });
        root.AddComponent(new CoinFlight { duration = isDouble ? 0.9f : 0.7f });
    }

    // Bright streaks that fly out and fall, and under them a puff of grit knocked off the surface.
    private static void BuildSparks(SceneObject root)
    {
        root.AddComponent(new ParticleEffect
        {
            Kind = ParticleKind.Sparks,
            // Blows land an arm's length from the camera, where a few bright sparks already fill the view.
            Color = Color.FromHex(0xFFD25A, 0.9f),
            Count = 20,
            Lifetime = 0.5f,
            Speed = 5.5f,
        });
        root.AddComponent<DamageFX>();
        root.CreateChild("Grit").AddComponent(new ParticleEffect
        {
            Kind = ParticleKind.Dust,
            Color = Color.FromHex(0xBFB3A3, 0.7f),
            Count = 6,
            Lifetime = 0.6f,
            Speed = 1.2f,
        });
    }

    // A small world-space canvas that keeps facing the camera while it rises and fades. The root stays
    // where the score was won (a broken thing's centre, a fallen person's feet); the number stands
    // higher, about chest height over a person and eye height over a desk, where the view looks.
    private static void BuildScoreCanvas(SceneObject root)
    {
        root.AddComponent(new ScoreCanvas { speed = 0.5f });
        var label = root.CreateChild("Label", new Vector3(0, ScoreTextHeight, 0));
        // Drawn over the scene: it starts among the flying pieces. Kept inside the view: a break at the
        // edge would otherwise show a number cut short, "12" for "120".
        label.AddComponent(new Canvas
        {
            WorldSpace = true,
            WorldScale = 0.0025f,
            ReferenceSize = new Vector2(300, 120),
            SortOrder = 5,
            DrawOverScene = true,
            ViewMargin = ScoreViewMargin,
        });
        label.AddComponent<UIRect>().Size = new Vector2(300, 120);
        label.AddComponent<FaceToCamera>();
        label.AddComponent(new StandOffFromCamera { height = ScoreTextHeight });
        var text = label.CreateChild("Text");
        text.AddComponent<UIRect>().Stretch();
        text.AddComponent(new UIText { Text = "0", FontSize = 96, Color = Color.FromHex(0xFFE14D) });
    }

    /// <summary>
    /// What a score's number keeps inside the view's edges, in shares of the screen's height: at the
    /// sides, the width of the HUD's button column, so that it never stands under a button.
    /// </summary>
    public static readonly Vector2 ScoreViewMargin = new(0.24f, 0.03f);

    /// <summary>How far above its root the score's number stands.</summary>
    public const float ScoreTextHeight = 1f;
}
