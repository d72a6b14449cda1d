namespace Shatterhouse.Game.Play;

/// <summary>
/// Applies the controller's latest walk, yaw and pitch in every physics step. The frame writes the
/// three values and each physics step reads them, so several steps in one frame repeat them.
/// </summary>
public sealed class PlayerMotor : Component
{
    public Camera? cam;
    public float gravityScale = 1f;

    private readonly float cameraRotationLimit = 85f;
    private Vector3 velocity;
    private Vector3 rotation;
    private float cameraRotationX;
    private float currentCameraRotationX;
    private CharacterBody? characterBody;

    internal float CurrentCameraRotationX => currentCameraRotationX;
    internal Vector3 Velocity => velocity;

    protected override void OnCreated() => characterBody = GetComponent<CharacterBody>();

    /// <summary>Takes a world displacement for each physics step and adds gravity as a per-step push onto the ground.</summary>
    public void Move(Vector3 velocity)
    {
        var g = Runtime.Physics().Gravity.Y;
        this.velocity = new Vector3(velocity.X, velocity.Y + g * gravityScale, velocity.Z);
    }

    public void Rotate(Vector3 rotation) => this.rotation = rotation;

    public void RotateCamera(float cameraRotationX) => this.cameraRotationX = cameraRotationX;

    protected override void OnPhysicsStep()
    {
        if (velocity.LengthSquared() >= 1e-10f) characterBody?.Move(velocity);
        Transform.Rotate(rotation);
        if (cam == null) return;
        currentCameraRotationX = Math.Clamp(currentCameraRotationX - cameraRotationX, -cameraRotationLimit, cameraRotationLimit);
        cam.Transform.LocalEulerAngles = new Vector3(currentCameraRotationX, 0, 0);
    }
}
