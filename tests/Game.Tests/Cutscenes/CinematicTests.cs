/*
 * Tests the camera's straight move to a point and the intro's skip controls. The camera tests
 * build a bare scene holding one rig and either advance MoveRoutine by hand or start it and step
 * the world. The skip tests call Cinematic directly and then step, since a scene change and the
 * hiding of the panel show only after that.
 */
namespace Shatterhouse.Game.Tests.Cutscenes;

public sealed class CinematicTests
{
    /// <summary>
    /// The rig is placed before its camera component is added, and the result relies on Load
    /// running the builder before it returns.
    /// </summary>
    private static CinematicCamera Camera(GameWorld world, Vector3 at, float speed)
    {
        CinematicCamera? camera = null;
        world.Load("Camera Rig", scene =>
        {
            var obj = scene.Create("Rig");
            obj.Transform.Position = at;
            camera = obj.AddComponent(new CinematicCamera { speed = speed }) as CinematicCamera;
        });
        return camera!;
    }

    [Fact]
    public void MoveRoutine_TowardsAPointWithinTheArrivalDistance_EndsAtOnceWithoutMoving()
    {
        using var world = new GameWorld(content: false);
        var at = new Vector3(1, 2, 3);
        var camera = Camera(world, at, 10f);
        // The target is about 0.042 away (the root of 0.03² + 0.03²). A first MoveNext that gives
        // false means the routine ended without waiting a single frame.
        var routine = camera.MoveRoutine(at + new Vector3(0.03f, 0, -0.03f));

        Assert.False(routine.MoveNext());
        Assert.Equal(at, camera.Transform.Position);
    }

    [Theory]
    [InlineData(10f, 4f)]
    [InlineData(2f, 1.5f)]
    [InlineData(0.5f, 0.2f)]
    public void MoveRoutine_StepsAtMostSpeedTimesTheFrame_AndArrivesWithoutOvershooting(float speed, float distance)
    {
        using var world = new GameWorld(content: false);
        var start = new Vector3(0, 1.5f, 0);
        var destination = start + Vector3.Normalize(new Vector3(1, 0.2f, 2)) * distance;
        var camera = Camera(world, start, speed);

        camera.StartMoving(destination);
        var previous = camera.Transform.Position;
        var frames = 0;
        // The count rises only while the camera is still short of its goal, and the cap of 2000
        // ends the loop if it never arrives.
        while (Vector3.Distance(camera.Transform.Position, destination) > CinematicCamera.ArrivalDistance && frames++ < 2000)
        {
            world.Step();
            var step = Vector3.Distance(previous, camera.Transform.Position);
            Assert.True(step <= speed * GameWorld.Frame + 1e-4f, $"moved {step} in one frame");
            previous = camera.Transform.Position;
        }

        Assert.True(Vector3.Distance(camera.Transform.Position, destination) <= CinematicCamera.ArrivalDistance);
        // At 60 frames a second, speed 10 covers a sixth of a unit per frame, so 4 units take
        // about 24 frames, slightly fewer because the move ends at the arrival distance.
        var expected = (distance - CinematicCamera.ArrivalDistance) / (speed * GameWorld.Frame);
        Assert.InRange(frames, (int)expected - 2, (int)expected + 2);
        Assert.True(Vector3.Distance(start, camera.Transform.Position) <= distance + 1e-4f);
    }

    /// <summary>
    /// Without a controller, Skip has to leave the scene as it is and report no error.
    /// </summary>
    [Theory]
    [InlineData(true, "Level 1")]
    [InlineData(false, "Skip Test")]
    public void Skip_StartsTheFirstLevelOnlyWhereAScenesControllerExists(bool withController, string expected)
    {
        using var world = new GameWorld();
        Cinematic? cinematic = null;
        world.Load("Skip Test", scene =>
        {
            var obj = scene.Create("Intro Controls");
            cinematic = obj.AddComponent<Cinematic>();
            if (withController) obj.AddComponent<ScenesController>();
        });

        cinematic!.Skip();
        world.Step();

        Assert.Equal(expected, world.ActiveScene);
        Assert.Empty(world.Sink.Errors);
    }

    [Fact]
    public void SkipButton_AsksFirst_AndGoingBackBringsTheButtonAgain()
    {
        using var world = GameWorld.In("Intro");
        var cinematic = world.Runtime.Scenes.FindFirst<Cinematic>()!;
        var panel = cinematic.skipPanel!;
        var button = cinematic.skipBtn!;
        Assert.False(panel.Active);
        Assert.True(button.Active);

        cinematic.ShowSkipPanel();
        Assert.True(panel.Active);
        Assert.False(button.Active);

        cinematic.HideSkipPanel();
        // Showing the panel is checked at once, but hiding it takes time, so the world runs for a
        // second first.
        world.StepFor(1f);
        Assert.False(panel.Active);
        Assert.True(button.Active);
        Assert.Equal("Intro", world.ActiveScene);
    }
}
