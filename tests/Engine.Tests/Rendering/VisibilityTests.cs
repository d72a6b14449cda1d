/*
 * Tests when a renderer counts as visible and when its object is told that it left the view, then
 * checks the directions used by the camera projection. Setup places a unit cube 10 m in front of a
 * camera at the origin, with a counter for the callback on the same object. Visibility is brought
 * up to date by stepping, so each test moves the cube, steps, and then reads IsVisible and the
 * count.
 */
using Shatterhouse.Engine.Tests.UI;

namespace Shatterhouse.Engine.Tests.Rendering;

public class VisibilityTests
{
    /// <summary>
    /// Counts callbacks instead of keeping a flag, so a repeated one is noticed.
    /// </summary>
    private sealed class InvisibleCounter : Component
    {
        public int Count;

        protected override void OnBecameInvisible() => Count++;
    }

    private static readonly Mesh Cube = new MeshBuilder().Box(Vector3.Zero, Vector3.One, Color.White).Build("cube");

    private static (HeadlessWorld World, MeshRenderer Renderer, InvisibleCounter Counter, Camera Camera) Setup()
    {
        MeshRenderer? renderer = null;
        InvisibleCounter? counter = null;
        Camera? camera = null;
        var world = new HeadlessWorld(rt =>
        {
            camera = rt.Create("Camera").AddComponent<Camera>();
            var target = rt.Create("Target");
            target.Transform.Position = new Vector3(0, 0, 10);
            renderer = target.AddComponent<MeshRenderer>();
            renderer.Mesh = Cube;
            counter = target.AddComponent<InvisibleCounter>();
        });
        return (world, renderer!, counter!, camera!);
    }

    [Fact]
    public void LeavingTheViewRaisesBecameInvisibleOnceAndComingBackIsSilent()
    {
        var (world, renderer, counter, _) = Setup();
        using var _w = world;
        // The cube has to be seen once first, because the callback marks a change from visible to
        // invisible.
        world.Step();
        Assert.True(renderer.IsVisible);
        Assert.Equal(0, counter.Count);

        renderer.Transform.Position = new Vector3(0, 0, -10); // behind the camera
        // Three steps out of view must still give one callback, not one per frame.
        world.Step(3);
        Assert.False(renderer.IsVisible);
        Assert.Equal(1, counter.Count);

        renderer.Transform.Position = new Vector3(0, 0, 10);
        world.Step();
        Assert.True(renderer.IsVisible);
        Assert.Equal(1, counter.Count);
    }

    // Only objects that listen are tested each frame, so a listener that joins later (the pieces of a
    // breakable get theirs at the break) must still be told.
    [Fact]
    public void ListenerAddedAfterTheRenderer_IsToldWhenItLeavesTheView()
    {
        MeshRenderer? renderer = null;
        using var world = new HeadlessWorld(rt =>
        {
            rt.Create("Camera").AddComponent<Camera>();
            var target = rt.Create("Target");
            target.Transform.Position = new Vector3(0, 0, 10);
            renderer = target.AddComponent<MeshRenderer>();
            renderer.Mesh = Cube;
        });
        // The renderer runs for two steps with no listener on its object, so the counter really
        // does join late.
        world.Step(2);
        var counter = renderer!.SceneObject.AddComponent<InvisibleCounter>();
        // The new listener sees one step with the cube in view, so the move that follows is a
        // change it must hear about.
        world.Step();
        Assert.True(renderer.IsVisible);
        renderer.Transform.Position = new Vector3(0, 0, -10);
        world.Step();
        Assert.Equal(1, counter.Count);
    }

    /// <summary>
    /// At 10 m a 60 degree view reaches 10 * 0.577 = 5.77 m up and, at 16:9, 10.26 m sideways. The
    /// cube at x = 8 is therefore in view only thanks to the screen's width, and the one at x = 40
    /// is far outside. At z = 0.6 the cube spans 0.1 to 1.1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 250, false)]   // beyond the far plane
    [InlineData(40, 0, 10, false)]   // far off to the side of a 60 degree view
    [InlineData(8, 0, 10, true)]     // inside the widened 16:9 view
    [InlineData(0, 0, 0.6f, true)]   // straddling the near plane
    public void FrustumDecides(float x, float y, float z, bool visible)
    {
        var (world, renderer, counter, _) = Setup();
        using var _w = world;
        world.Step();
        renderer.Transform.Position = new Vector3(x, y, z);
        world.Step();
        Assert.Equal(visible, renderer.IsVisible);
        // Each case starts in view, so ending out of view means exactly one callback and staying
        // in view means none.
        Assert.Equal(visible ? 0 : 1, counter.Count);
    }

    [Fact]
    public void AnotherCameraStillSeeingItKeepsItVisible()
    {
        var (world, renderer, counter, camera) = Setup();
        using var _w = world;
        var back = world.Scene.Create("Rear Camera");
        // Half a turn makes the second camera look along -Z, where the cube is moved to behind the
        // first one.
        back.Transform.Rotation = MathX.FromEuler(0, 180, 0);
        var rear = back.AddComponent<Camera>();
        // The rear camera is not the main one, yet its view must count for visibility. The last
        // assertion checks that it did not take over as main camera.
        rear.IsMain = false;
        world.Step();
        renderer.Transform.Position = new Vector3(0, 0, -10);
        world.Step();
        Assert.True(renderer.IsVisible);
        Assert.Equal(0, counter.Count);
        Assert.Same(camera, world.Runtime.System<RenderWorld>().MainCamera);
    }

    [Fact]
    public void YawRightTurnsForwardToPlusXAndPutsPlusXObjectsOnTheRightOfTheScreen()
    {
        var (world, _, _, camera) = Setup();
        using var _w = world;
        var screen = new Vector2(1280, 720);
        var right = camera.WorldToScreenPoint(new Vector3(3, 0, 10), screen);
        var above = camera.WorldToScreenPoint(new Vector3(0, 3, 10), screen);
        // Screen Y grows downwards, so a point level with the eye stays at 360 and the one 3 m
        // above it gets a smaller Y.
        Assert.True(right.X > 640 && MathF.Abs(right.Y - 360) < 1e-3f);
        Assert.True(above.Y < 360);
        camera.Transform.Rotation = MathX.FromEuler(0, 90, 0);
        Assert.True(Vector3.Distance(Vector3.UnitX, camera.Transform.Forward) < 1e-5f);
        // After the turn a point 10 m along +X lies straight ahead: X is the screen's centre and Z
        // is the distance of 10.
        var ahead = camera.WorldToScreenPoint(new Vector3(10, 0, 0), screen);
        Assert.Equal(640, ahead.X, 2);
        Assert.Equal(10, ahead.Z, 3);
    }
}
