namespace Shatterhouse.Engine.Tests.UI;

public class CanvasLayoutTests
{
    // A 100x100 box whose top-right corner sits 50 reference pixels in from the canvas's top-right corner.
    [Theory]
    [InlineData(1920, 1080, 1.0f, 1920)]
    [InlineData(1280, 720, 0.6667f, 1920)]
    [InlineData(2560, 1080, 1.0f, 2560)] // wider than the reference: the width stretches, anchors follow the edge
    [InlineData(1080, 1080, 0.5625f, 1920)] // narrower: scaled to fit the width, the height grows
    public void CanvasScalesReferenceLayoutToWindow(int width, int height, float expectedScale, float expectedCanvasWidth)
    {
        var screen = new Vector2(width, height);
        UIRect? corner = null;
        using var world = new HeadlessWorld(rt =>
        {
            var canvas = HeadlessWorld.Canvas(rt);
            var box = canvas.CreateChild("Corner");
            corner = box.AddComponent<UIRect>().Set(new Vector2(1, 1), new Vector2(-50, -50), new Vector2(100, 100));
            box.AddComponent<UIImage>();
        }, screen: screen);
        world.UI.Layout(screen);

        var canvasComponent = corner!.Canvas!;
        Assert.Equal(expectedScale, canvasComponent.ScaleFor(screen), 3);
        Assert.Equal(expectedCanvasWidth, canvasComponent.SizeFor(screen).X, 1);
        var s = expectedScale;
        var inside = new Vector2(width - 100 * s, 100 * s);          // centre of the box on screen (y down)
        var outside = new Vector2(width - 40 * s, 100 * s);          // in the 50-pixel margin
        Assert.Same(corner, world.UI.HitTest(inside));
        Assert.Null(world.UI.HitTest(outside));
    }

    [Fact]
    public void StretchedAnchorsAndPivotPlaceChildInsideParent()
    {
        UIRect? child = null;
        using var world = new HeadlessWorld(rt =>
        {
            var canvas = HeadlessWorld.Canvas(rt);
            var panel = canvas.CreateChild("Panel");
            panel.AddComponent<UIRect>().Set(Vector2.Zero, new Vector2(100, 200), new Vector2(400, 300));
            var bar = panel.CreateChild("Bar");
            child = bar.AddComponent<UIRect>();
            child.AnchorMin = new Vector2(0, 1);
            child.AnchorMax = new Vector2(1, 1);
            child.Pivot = new Vector2(0.5f, 1);
            child.Position = new Vector2(0, -10);
            child.Size = new Vector2(-40, 50); // 20 in from each side, 50 high
        }, screen: new Vector2(1920, 1080));
        world.UI.Layout(new Vector2(1920, 1080));

        Assert.Equal(new Vector2(120, 440), child!.CanvasMin);
        Assert.Equal(new Vector2(360, 50), child.CanvasSize);
    }

    [Fact]
    public void PointerOverUIFollowsRaycastTargetsAndPointerLock()
    {
        using var world = new HeadlessWorld(rt =>
        {
            var canvas = HeadlessWorld.Canvas(rt);
            HeadlessWorld.Image(canvas, "Solid", new Vector2(0, 0), new Vector2(300, 300));
            HeadlessWorld.Image(canvas, "Decoration", new Vector2(600, 0), new Vector2(300, 300)).GetComponent<UIImage>()!.RaycastTarget = false;
        }, script: "0 pointer move 100 900\n0.1 pointer move 700 900\n0.2 pointer move 100 900", screen: new Vector2(1920, 1080));
        var input = world.Runtime.Input;
        world.Step();
        Assert.True(world.UI.IsPointerOverUI);
        world.Step();
        Assert.False(world.UI.IsPointerOverUI); // over the image that does not catch the pointer
        input.PointerLocked = true;
        world.Step();
        Assert.False(world.UI.IsPointerOverUI); // over the solid image again, but locked
    }
}
