namespace Shatterhouse.Game.Play;

/// <summary>
/// Turns the on-screen stick and look pad into a walk, a body yaw and a camera pitch for the motor;
/// gates the attack while something usable is aimed at and reports the level's end trigger.
/// </summary>
public sealed class PlayerController : Component
{
    public float walkSpeed = 5f;
    public float runSpeed = 10f;
    public float lookSensitivity = 3f;

    private float speed;
    private PlayerMotor? playerMotor;
    private PlayerAttack? playerAttack;
    private PlayerInteraction? playerInteraction;

    internal float Speed => speed;
    internal float LookSensitivity => lookSensitivity;

    protected override void OnCreated()
    {
        playerMotor = GetComponent<PlayerMotor>();
        playerAttack = GetComponent<PlayerAttack>();
        playerInteraction = FindInDescendants<PlayerInteraction>();
        speed = walkSpeed;
        lookSensitivity = 2f;
    }

    protected override void OnFrame()
    {
        var joystick = Runtime.Input.GetAxis("Joystick");
        var touchpad = Runtime.Input.GetAxis("Touchpad");
        var aiming = playerInteraction != null && playerInteraction.LookAtInteractiveObject;
        GameController.Of(Runtime)!.ShowIntetactBtn(aiming);
        playerMotor!.Move(Walk(joystick));
        playerMotor.Rotate(new Vector3(0, touchpad.X * lookSensitivity, 0));
        playerMotor.RotateCamera(touchpad.Y * lookSensitivity);
    }

    // Normalised on purpose: the stick only chooses the direction, any deflection walks at full speed.
    private Vector3 Walk(Vector2 stick)
    {
        var direction = Transform.Right * stick.X + Transform.Forward * stick.Y;
        if (direction.LengthSquared() > 0) direction = Vector3.Normalize(direction);
        return direction * speed * Time.DeltaTime;
    }

    /// <summary>Swings the weapon unless an interactive object is aimed at.</summary>
    public void Attack()
    {
        if (playerInteraction != null && playerInteraction.LookAtInteractiveObject) return;
        playerAttack?.Attack();
    }

    public void RageOn() => speed = runSpeed;

    public void RageOff() => speed = walkSpeed;

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Tag == "LevelEnd" && Live(GameController.Of(Runtime))) GameController.Of(Runtime)!.LevelCompleted();
    }
}
