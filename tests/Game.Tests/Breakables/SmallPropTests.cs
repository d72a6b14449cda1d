/*
 * Checks two small behaviours on bare objects: a steady spin that must not depend on frame length,
 * and a sign that copies the camera's rotation.
 */
namespace Shatterhouse.Game.Tests.Breakables;

public sealed class SmallPropTests
{
    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    public void Rotator_TurnsAQuarterTurnASecondAboutItsOwnAxis_AtAnyFrameRate(float frame)
    {
        using var world = new SmashWorld();
        Rotator? rotator = null;
        world.Load(scene =>
        {
            var obj = scene.Create("Spinner");
            // Tipped over first, so that its own y axis is no longer the world's and a turn about
            // the wrong one fails.
            obj.Transform.Rotation = MathX.FromEuler(90, 0, 0);
            rotator = new Rotator { rotVector = new Vector3(0, 90, 0) };
            obj.AddComponent(rotator);
        });
        var start = rotator!.Transform.Rotation;
        // One second's worth of frames: 1/30 gives 30, 1/144 gives 144.
        var frames = (int)MathF.Round(1f / frame);
        WorldSteps.Advance(world.Runtime, frames, frame);
        var expected = start * MathX.FromEuler(0, 90, 0);
        // A quaternion and its negative are the same rotation, hence the absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, rotator.Transform.Rotation)) > 0.9999f);
    }

    [Fact]
    public void FaceToCamera_TakesTheCamerasOrientation_NotADirectionTowardsIt()
    {
        using var world = new SmashWorld();
        FaceToCamera? face = null;
        world.Load(scene => face = scene.Create("Sign").AddComponent<FaceToCamera>());
        // Placed off to one side, where facing the camera would need another rotation than copying
        // it.
        face!.Transform.Position = new Vector3(3, 1, 4);
        world.Controller.PlayerController!.Transform.Rotation = MathX.FromEuler(0, 30, 0);
        world.Step(2);
        Assert.Equal(face.cam!.Transform.Rotation, face.Transform.Rotation);
    }
}
