/*
 * Checks that a horizontal row places its cells at a fixed pitch and that a clipping window limits
 * layout, physics boxes and pointer hits to the cells near it. Strip builds the canvas, window,
 * row and cells in a headless world and runs one layout pass, so a test starts with settled
 * positions. A test that moves the row must call Layout again before it reads rectangles, boxes or
 * hits. The world belongs to the Strip and is disposed with it.
 */
namespace Shatterhouse.Engine.Tests.UI;

public class HorizontalLayoutTests
{
    // A 400-wide clipping window at the canvas centre holding a strip of 200 cells 80 wide, 100 apart.
    private sealed class Strip : IDisposable
    {
        public readonly HeadlessWorld World;
        public SceneObject Row = null!;
        public UIRect Window = null!;

        /// <summary>
        /// Row and Window are filled in by the build callback, so they hold null until it has run.
        /// The cells are added after the layout's width and spacing are set.
        /// </summary>
        public Strip(int cells, bool clip = true)
        {
            World = new HeadlessWorld(rt =>
            {
                var canvas = HeadlessWorld.Canvas(rt);
                var window = canvas.CreateChild("Window");
                Window = window.AddComponent<UIRect>().Set(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 120));
                Window.ClipChildren = clip;
                Row = window.CreateChild("Row");
                Row.AddComponent<UIRect>().FollowTransform = true;
                var layout = Row.AddComponent<HorizontalLayout>();
                layout.CellWidth = 80;
                layout.Spacing = 20;
                for (var i = 0; i < cells; i++) AddCell(i);
            }, screen: new Vector2(1920, 1080));
            World.UI.Layout(new Vector2(1920, 1080));
        }

        /// <summary>
        /// The first call registers the "Cell" template and later calls reuse it. The cell is
        /// spawned at (7, 7) and keeps that world pose when it joins the row, so a cell found at
        /// its pitch was put there by the layout.
        /// </summary>
        public SceneObject AddCell(int i)
        {
            var cell = Row.Runtime.Resources.Instantiate(Row.Runtime.Resources.GetTemplate("Cell") ?? Row.Runtime.Resources.RegisterTemplate("Cell", Build), Row.Scene!, new Vector3(7, 7, 0), Quaternion.Identity);
            cell.Transform.SetParent(Row.Transform, keepWorldPose: true);
            return cell;
        }

        private static void Build(SceneObject root)
        {
            root.AddComponent<UIRect>().Size = new Vector2(80, 100);
            root.AddComponent<UIImage>();
            root.AddComponent<BoxCollider2D>().Size = new Vector2(80, 100);
        }

        public UIRect Cell(int i) => Row.Transform.GetChild(i).SceneObject.GetComponent<UIRect>()!;
        public BoxCollider2D Box(int i) => Row.Transform.GetChild(i).SceneObject.GetComponent<BoxCollider2D>()!;

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void Cells_JoinTheRowAtTheirPitch_AndTheirRectanglesAndBoxesMoveWithTheRow()
    {
        using var strip = new Strip(5, clip: false);
        var centre = strip.Window.CanvasCenter;
        for (var i = 0; i < 5; i++)
        {
            Assert.Equal(new Vector3(i * 100, 0, 0), strip.Row.Transform.GetChild(i).LocalPosition);
            Assert.Equal(centre + new Vector2(i * 100, 0), strip.Cell(i).CanvasCenter);
        }

        strip.Row.Transform.Translate(new Vector3(-250, 0, 0));
        strip.World.UI.Layout(new Vector2(1920, 1080));
        // Cell 3 sits at 3 * 100 - 250 = 50 from the window's centre. Its 80 by 100 box then spans
        // x 10..90 and y -50..50, and the upward ray from y -60 meets its lower edge.
        strip.Box(3).GetWorldBox(out var min, out var max);
        Assert.Equal(centre + new Vector2(50, 0), strip.Cell(3).CanvasCenter);
        Assert.Equal(new Vector2(10, -50), min);
        Assert.Equal(new Vector2(90, 50), max);
        Assert.Same(strip.Box(3), strip.World.Runtime.System<Physics2D>().Raycast(new Vector2(50, -60), Vector2.UnitY));
    }

    [Fact]
    public void ALongClippedRow_LaysOutOnlyTheCellsNearItsWindow_AndSwitchesTheOthersBoxesOff()
    {
        using var strip = new Strip(200);
        var ui = strip.World.UI;
        var laidOut = 0;
        foreach (var rect in ui.DrawList)
            if (rect.Transform.Parent == strip.Row.Transform) laidOut++;
        // With the row at the centre, cells 0, 1 and 2 touch the window's right half, which ends
        // at 200: cell 2 spans 160..240. The upper bound leaves room for a few cells just outside.
        Assert.InRange(laidOut, 3, 6);
        Assert.InRange(strip.World.Runtime.System<Physics2D>().Count, 3, 6);
        Assert.True(strip.Box(0).Enabled);
        Assert.False(strip.Box(150).Enabled);

        // Cell 150 sits at 150 * 100 = 15000 along the row, so this shift brings it to the
        // window's centre and takes cell 0 far out.
        strip.Row.Transform.LocalPosition = new Vector3(-15000, 0, 0);
        ui.Layout(new Vector2(1920, 1080));
        Assert.False(strip.Box(0).Enabled);
        Assert.True(strip.Box(150).Enabled);
        Assert.True(strip.Cell(150).Clipped);
        Assert.Equal(strip.Window.CanvasMin, strip.Cell(150).ClipMin);
    }

    [Fact]
    public void APartlyClippedCell_CatchesThePointerOnlyInsideTheWindow()
    {
        using var strip = new Strip(3);
        strip.Row.Transform.LocalPosition = new Vector3(-200, 0, 0); // cell 0 straddles the window's left edge
        var ui = strip.World.UI;
        ui.Layout(new Vector2(1920, 1080));
        var cell = strip.Cell(0);
        // Cell 0 spans canvas x 720..800 and the window starts at 760, so the two points are x 795
        // and x 725.
        var inside = new Vector2(cell.CanvasMin.X + cell.CanvasSize.X - 5, 540);
        var outside = new Vector2(cell.CanvasMin.X + 5, 540);

        Assert.Same(cell, ui.HitTest(inside));
        Assert.Null(ui.HitTest(outside));
    }
}
