/*
 * Tests how a camera converts between world and screen points and how KeepInView shifts a label
 * that would be cut off by the screen's edge. Setup gives each test a turned, tilted and offset
 * camera, so mixed-up axes or a forgotten offset would show. Screen points carry the depth in
 * metres as Z beside X and Y in pixels.
 */
using Shatterhouse.Engine.Tests.UI;

namespace Shatterhouse.Engine.Tests.Rendering;

public class KeepInViewTests
{
    private static readonly Vector2 Screen = new(1280, 720);
    private static readonly Vector2 LabelSize = new(0.75f, 0.3f);
    private static readonly Vector2 Margin = new(170f, 12f);

    /// <summary>
    /// The caller owns the returned world and must dispose it, which the tests do through a using
    /// declaration.
    /// </summary>
    private static (HeadlessWorld World, Camera Camera) Setup()
    {
        Camera? camera = null;
        var world = new HeadlessWorld(rt =>
        {
            camera = rt.Create("Camera").AddComponent<Camera>();
            camera.Transform.Position = new Vector3(1, 1.6f, -2);
            camera.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0.1f, 0f);
            camera.ViewOffset = new Vector3(0, 0, -0.2f);
        });
        return (world, camera!);
    }

    [Fact]
    public void AScreenPointAndItsDepthGoBackToTheWorldPointTheyCameFrom()
    {
        var (world, camera) = Setup();
        using var _ = world;
        // Points are built from ViewPosition, not from the transform's position, because
        // ViewOffset moves the eye away from the transform.
        var point = camera.ViewPosition + camera.Transform.Forward * 3f + camera.Transform.Right * 1.2f - camera.Transform.Up * 0.4f;
        var back = camera.ScreenToWorldPoint(camera.WorldToScreenPoint(point, Screen), Screen);
        Assert.True(Vector3.Distance(point, back) < 1e-3f, $"{point} came back as {back}");
    }

    // Offsets across the view at 2 m depth, in camera right and up metres, and the screen side the label is held on.
    public static TheoryData<string, Vector2> OffScreen() => new()
    {
        { "past the right edge", new Vector2(1.9f, 0f) },
        { "half over the left edge", new Vector2(-2.05f, 0.2f) },
        { "over the top right corner", new Vector2(1.8f, 1.1f) },
        { "under the bottom edge", new Vector2(0.1f, -1.3f) },
    };

    [Theory]
    [MemberData(nameof(OffScreen))]
    public void ALabelPartlyOffScreenIsMovedAtItsDepthUntilItStandsTheMarginInside(string where, Vector2 across)
    {
        var (world, camera) = Setup();
        using var _ = world;
        var t = camera.Transform;
        var point = camera.ViewPosition + t.Forward * 2f + t.Right * across.X + t.Up * across.Y;
        var kept = camera.WorldToScreenPoint(camera.KeepInView(point, LabelSize, Margin, Screen), Screen);
        // The view is 2 * 2 * tan(fov / 2) metres high at 2 m depth, which gives the pixels per
        // metre. With a 60 degree field of view that is 720 / 2.309, about 312, so half the label
        // is about 117 by 47 pixels.
        var halfPixels = LabelSize * (Screen.Y / (2f * 2f * MathF.Tan(camera.FieldOfView * MathX.Deg2Rad * 0.5f))) * 0.5f;
        Assert.InRange(kept.Z, 1.999f, 2.001f);
        // What each edge has to spare beyond its margin: none is short, and the edge it crossed has none.
        var spare = new[]
        {
            kept.X - halfPixels.X - Margin.X, Screen.X - kept.X - halfPixels.X - Margin.X,
            kept.Y - halfPixels.Y - Margin.Y, Screen.Y - kept.Y - halfPixels.Y - Margin.Y,
        };
        // The lower bound shows that no edge is short of its margin, the upper one that the label
        // was moved no further than needed. Half a pixel allows for rounding.
        Assert.True(spare.Min() > -0.5f && spare.Min() < 0.5f, $"{where}: {string.Join(", ", spare)} px to spare");
    }

    [Fact]
    public void ALabelInsideTheViewOrBehindTheEyeStaysWhereItStands()
    {
        var (world, camera) = Setup();
        using var _ = world;
        var t = camera.Transform;
        var inside = camera.ViewPosition + t.Forward * 2f + t.Right * 0.5f;
        var behind = camera.ViewPosition - t.Forward * 2f + t.Right * 3f;
        // Exact equality, because a label that needs no move must come back unchanged, without
        // rounding from a trip through screen space.
        Assert.Equal(inside, camera.KeepInView(inside, LabelSize, Margin, Screen));
        Assert.Equal(behind, camera.KeepInView(behind, LabelSize, Margin, Screen));
    }
}
