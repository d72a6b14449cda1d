/*
 * Drives the render demo's camera with scripted keys and pointer moves in a headless world, and
 * compares camera positions between steps. Each script line gives a time and then an input, so the
 * Step calls must carry the world past the inputs being checked.
 */
using Shatterhouse.Content;
using Shatterhouse.Engine.Tests.UI;

namespace Shatterhouse.Content.Tests.Demo;

public class RenderDemoControlsTests
{
    private static HeadlessWorld Demo(string script) => new(rt =>
    {
        UiSpriteSheet.Register(rt.Runtime);
        RenderDemoScene.Build(rt, RenderDemoLayout.Showcase);
    }, script);

    private static Transform Camera(HeadlessWorld world) => world.Runtime.System<RenderWorld>().MainCamera!.Transform;

    [Fact]
    public void HoldingWWalksTheCameraForwardAndDWalksItRight()
    {
        using var world = Demo("0 key down W\n0.5 key up W\n0.6 key down D\n1.1 key up D");
        world.Step();
        var start = Camera(world).Position;
        world.Step(5);
        var forward = Camera(world).Position - start;
        Assert.True(forward.Z > 1.5f && MathF.Abs(forward.X) < 0.05f, $"after W the camera moved {forward}");
        world.Step(6);
        // Taking away both the start and the first leg leaves only the movement made under D.
        var right = Camera(world).Position - start - forward;
        Assert.True(right.X > 1.5f && MathF.Abs(right.Z) < 0.05f, $"after D the camera moved {right}");
    }

    [Fact]
    public void DraggingOffTheControlsTurnsTheCameraAndWalkingFollowsTheView()
    {
        // A drag to the right in open screen space turns right; W then walks along the new heading.
        using var world = Demo("0 pointer move 700 300\n0.1 pointer down\n0.2 pointer move 1000 300\n0.3 pointer up\n0.4 key down W\n0.9 key up W");
        world.Step(4);
        var yaw = Camera(world).EulerAngles.Y;
        // A positive yaw is a turn to the right. The range is wide because only the direction
        // matters, not the drag's exact sensitivity.
        Assert.InRange(yaw, 10f, 170f);
        var before = Camera(world).Position;
        world.Step(6);
        var moved = Vector3.Normalize(Camera(world).Position - before);
        // Yaw becomes a ground direction: 0 degrees gives (0, 0, 1) and 90 gives (1, 0, 0).
        var heading = Vector3.Normalize(new Vector3(MathF.Sin(yaw * MathF.PI / 180), 0, MathF.Cos(yaw * MathF.PI / 180)));
        // A dot product above 0.99 allows about 8 degrees between the walk and the view.
        Assert.True(Vector3.Dot(moved, heading) > 0.99f, $"walked {moved}, facing {heading}");
    }
}
