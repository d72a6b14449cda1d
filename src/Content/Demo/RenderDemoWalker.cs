/*
 * Turns the camera before moving it each frame, so a step already follows the new heading.
 */
namespace Shatterhouse.Content;

/// <summary>Walks the demo camera with the "Joystick" axis and turns it with the "Touchpad" axis; Tab locks the mouse for looking.</summary>
public sealed class RenderDemoWalker : Component
{
    public float speed = 5f;
    public float lookSensitivity = 2f;
    public float pitch = 8f;
    public float yaw;

    protected override void OnStart() => yaw = Transform.EulerAngles.Y;

    protected override void OnFrame()
    {
        var input = Runtime.Input;
        if (input.KeyDown(Key.Tab))
        {
            input.PointerLocked = !input.PointerLocked;
            input.PointerVisible = !input.PointerLocked;
        }
        var look = input.GetAxis(TouchControls.TouchpadAxis);
        yaw += look.X * lookSensitivity;
        // Pushing the look axis up lowers the pitch: from 8, an input of 1 at sensitivity 2 gives
        // 6.
        pitch = Math.Clamp(pitch - look.Y * lookSensitivity, -85f, 85f);
        Transform.Rotation = MathX.FromEuler(pitch, yaw, 0);
        var stick = input.GetAxis(TouchControls.JoystickAxis);
        // Leaves pitch out, so looking down does not drive the walker into the floor.
        var flatRotation = MathX.FromEuler(0, yaw, 0);
        var move = Vector3.Transform(Vector3.UnitX, flatRotation) * stick.X + Vector3.Transform(Vector3.UnitZ, flatRotation) * stick.Y;
        // Any deflection past the threshold moves at full speed; the threshold keeps Normalize
        // from dividing by zero.
        if (move.LengthSquared() > 1e-6f) Transform.Position += Vector3.Normalize(move) * speed * Time.DeltaTime;
    }
}
