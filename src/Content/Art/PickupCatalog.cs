using System.Numerics;
using Shatterhouse.Engine;
using static Shatterhouse.Content.Art.Palette;

namespace Shatterhouse.Content.Art;

/// <summary>
/// Small pickups and controls. Coins and the star stand on edge facing ±Z, centred on the origin, so they
/// spin about Y; the lift button's face points towards -Z (at whoever presses it).
/// </summary>
public static class PickupCatalog
{
    private static readonly Lazy<Mesh> coin = new(() => BuildCoin("Pickups/Coin", 0.15f, 0.04f, Gold, GoldLight, false));
    private static readonly Lazy<Mesh> doubleCoin = new(() => BuildCoin("Pickups/Double Coin", 0.2f, 0.05f, Orange, GoldLight, true));
    private static readonly Lazy<Mesh> star = new(BuildStar);
    private static readonly Lazy<Mesh> liftButton = new(BuildLiftButton);

    /// <summary>A gold coin: thick disc with a raised rim and a raised centre.</summary>
    public static Mesh Coin => coin.Value;

    /// <summary>A larger, orange-gold coin with a "2" in relief on both faces.</summary>
    public static Mesh DoubleCoin => doubleCoin.Value;

    public static Mesh Star => star.Value;

    /// <summary>A round call button with an up arrow on a steel plate.</summary>
    public static Mesh LiftButton => liftButton.Value;

    private static Mesh BuildCoin(string name, float radius, float thickness, Color body, Color relief, bool two)
    {
        var rim = radius * 0.8f;
        float face = thickness / 2, inset = face * 0.7f;
        ReadOnlySpan<Vector2> profile =
        [
            new(0, -inset), new(rim, -inset), new(rim, -face), new(radius, -face),
            new(radius, face), new(rim, face), new(rim, inset), new(0, inset),
        ];
        var b = new MeshBuilder().Lathe(Vector3.Zero, profile, body, 16, ArtShapes.YToZ);
        if (!two) return b.Cylinder(Vector3.Zero, radius * 0.4f, thickness * 0.8f, relief, 16, ArtShapes.YToZ).Build(name);
        TwoGlyph(b, radius * 0.9f, thickness * 0.95f, relief);
        return b.Build(name);
    }

    /// <summary>A seven-segment "2" of bars that pass through the coin and stand out of both faces.</summary>
    private static void TwoGlyph(MeshBuilder b, float height, float depth, Color color)
    {
        float h = height / 2, w = height * 0.32f, t = height * 0.16f;
        b.Box(new Vector3(0, h - t / 2, 0), new Vector3(2 * w, t, depth), color)
            .Box(new Vector3(w - t / 2, h / 2, 0), new Vector3(t, h - t, depth), color)
            .Box(new Vector3(0, 0, 0), new Vector3(2 * w, t, depth), color)
            .Box(new Vector3(-w + t / 2, -h / 2, 0), new Vector3(t, h - t, depth), color)
            .Box(new Vector3(0, -h + t / 2, 0), new Vector3(2 * w, t, depth), color);
    }

    private static Mesh BuildStar()
    {
        var b = new MeshBuilder();
        ArtShapes.Star(b, Vector3.Zero, 0.25f, 0.11f, 0.12f, 5, Yellow, Gold);
        return b.Build("Pickups/Star");
    }

    private static Mesh BuildLiftButton()
    {
        var b = new MeshBuilder()
            .Box(Vector3.Zero, new Vector3(0.12f, 0.16f, 0.02f), SteelLight)
            .Cylinder(new Vector3(0, 0, -0.012f), 0.042f, 0.008f, Graphite, 12, ArtShapes.YToZ)
            .Cylinder(new Vector3(0, 0, -0.02f), 0.034f, 0.012f, Orange, 12, ArtShapes.YToZ);
        ArtShapes.Prism(b, new Vector3(0, 0, -0.027f), [new(-0.017f, -0.011f), new(0.017f, -0.011f), new(0, 0.016f)], 0.006f, White);
        return b.Build("Pickups/Lift Button");
    }
}
