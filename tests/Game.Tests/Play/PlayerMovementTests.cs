/*
 * Checks how the joystick and touchpad axes turn into walking, yaw and camera pitch of the player.
 * Each case loads its own Level 1, sets an axis on the world's input, steps the world and reads
 * the motor or the transform. An axis keeps its value from frame to frame until it is set again,
 * so one SetAxis drives a whole StepFor.
 */
namespace Shatterhouse.Game.Tests.Play;

public class PlayerMovementTests
{
    [Theory]
    [InlineData(0f, 0.02f)]
    [InlineData(0f, 1f)]
    [InlineData(-0.3f, 0.3f)]
    [InlineData(0.001f, 0f)]
    public void AnyStickDeflection_WalksAtFullSpeedInTheStickDirection_WithGravityAdded(float x, float y)
    {
        using var world = GameWorld.In("Level 1");
        var motor = world.Player.GetComponent<PlayerMotor>()!;

        world.Input.SetAxis("Joystick", new Vector2(x, y));
        world.Step();
        var v = motor.Velocity;
        var horizontal = new Vector2(v.X, v.Z);
        // The motor holds the walk as metres per frame, 5 x frame time, whether the stick is at
        // 0.02 or at 1; Y alone stays an unscaled -9.81.
        Assert.Equal(5f * GameWorld.Frame, horizontal.Length(), 4);
        // Normalising both sides leaves only the direction: (-0.3, 0.3) must give -0.707.
        Assert.Equal(Vector2.Normalize(new Vector2(x, y)).X, Vector2.Normalize(horizontal).X, 3);
        Assert.Equal(-9.81f, v.Y, 3);
    }

    [Theory]
    [InlineData(false, 5f)]
    [InlineData(true, 10f)]
    public void EachPhysicsStep_MovesTheBodyByTheFramesWalk_AtWalkOrRageSpeed(bool rage, float speed)
    {
        using var world = GameWorld.In("Level 1");
        // Rage has to be on before the first step, as the speed is measured over the whole run.
        if (rage) Shatterhouse.Game.Progress.ScoreManager.Of(world.Runtime)!.AddRage(1000);
        Assert.Equal(rage, GameController.Of(world.Runtime)!.RageModeOn);

        // One frame first, so that the motor already holds the walk when the counting starts.
        world.Input.SetAxis("Joystick", new Vector2(0, 0.05f));
        world.Step();
        // Position and step count are read at the same moment, so that the distance and the steps
        // cover the same span.
        var start = world.Player.Transform.Position;
        var steps = world.Runtime.Time.PhysicsStepCount;
        world.StepFor(1f);
        steps = world.Runtime.Time.PhysicsStepCount - steps;
        var moved = world.Player.Transform.Position - start;

        // Every physics step applies the latest frame's walk: speed x frame time, however many steps a frame holds.
        Assert.Equal(steps * speed * GameWorld.Frame, moved.Z, 3);
        Assert.InRange(MathF.Abs(moved.X), 0, 0.01f);
        Assert.InRange(world.Player.Transform.Position.Y, -0.05f, 0.1f);
    }

    [Fact]
    public void CentredStick_GivesNoWalk_ButTheBodyStaysPressedOnTheFloor()
    {
        using var world = GameWorld.In("Level 1");
        var start = world.Player.Transform.Position;
        world.StepFor(1f);
        var end = world.Player.Transform.Position;
        Assert.Equal(start.X, end.X, 3);
        Assert.Equal(start.Z, end.Z, 3);
        Assert.InRange(end.Y, -0.05f, 0.1f);
        Assert.Equal(2f, world.Player.LookSensitivity);
    }

    [Theory]
    [InlineData(100f, -85f)]
    [InlineData(-100f, 85f)]
    public void LongDrags_StopThePitchAtTheLimit_AndADragBackLeavesItAtOnce(float drag, float limit)
    {
        using var world = GameWorld.In("Level 1");
        var motor = world.Player.GetComponent<PlayerMotor>()!;

        world.Input.SetAxis("Touchpad", new Vector2(0, drag));
        world.Step(10);
        Assert.Equal(limit, motor.CurrentCameraRotationX);
        // Euler angles may read -85 as 275, so the angle is wrapped before it is compared.
        Assert.Equal(limit, Engine.MathX.Wrap180(motor.cam!.Transform.LocalEulerAngles.X), 2);

        // One unit against the drag must move the pitch off the limit within three frames. Had the
        // ten frames of 100 piled up beyond 85, it would still stand there.
        world.Input.SetAxis("Touchpad", new Vector2(0, -MathF.Sign(drag)));
        world.Step(3);
        Assert.InRange(MathF.Abs(motor.CurrentCameraRotationX), 80f, 84.9f);
    }

    [Fact]
    public void WithoutACamera_TheBodyStillYaws_AndThePitchIsIgnored()
    {
        using var world = GameWorld.In("Level 1");
        var motor = world.Player.GetComponent<PlayerMotor>()!;
        motor.cam = null;

        world.Input.SetAxis("Touchpad", new Vector2(5, 5));
        world.StepFor(0.5f);
        Assert.Equal(0f, motor.CurrentCameraRotationX);
        Assert.True(world.Player.Transform.EulerAngles.Y > 100, $"yaw {world.Player.Transform.EulerAngles.Y}");
    }
}
