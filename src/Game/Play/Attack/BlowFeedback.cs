namespace Shatterhouse.Game.Play;

/// <summary>
/// What makes a landed blow read as one, beside the hold the blow itself puts on the whole game (the
/// arms stand still at the contact with everything else): the view jolts up and to the side and
/// shakes, then settles back over a fraction of a second; the heavier the thing struck, the harder the jolt.
/// </summary>
public sealed class BlowFeedback : Component
{
    public float kickPitch = 2.4f;
    public float kickRoll = 1.4f;
    public float kickTime = 0.18f;
    public float shakeDegrees = 0.6f;

    /// <summary>The mass (of a thing's pieces, a person's body) that gets the kick as set above.</summary>
    public float referenceMass = 50f;

    private readonly List<RigidBody> bodies = new();
    private float weight = 1f;

    private PlayerMotor? motor;
    private float kickLeft;
    private float rollSign = 1f;

    protected override void OnCreated() => motor = GetComponent<PlayerMotor>();

    /// <summary>
    /// What the blow about to land strikes: its weight, the mass of every body it holds (a breakable's
    /// waiting pieces, a person's ragdoll), sets how hard the view kicks. Something without bodies kicks as the reference.
    /// </summary>
    public void Strikes(SceneObject target)
    {
        bodies.Clear();
        target.FindAllInDescendants(bodies, includeInactive: true);
        var mass = 0f;
        foreach (var body in bodies) mass += body.Mass;
        bodies.Clear();
        weight = mass > 0f ? Math.Clamp(mass / referenceMass, 0.6f, 1.8f) : 1f;
    }

    internal float Weight => weight;

    /// <summary>Starts the kick of a blow that just landed.</summary>
    public void Blow()
    {
        kickLeft = kickTime;
        rollSign = -rollSign;
    }

    protected override void OnFrame()
    {
        if (kickLeft <= 0f) return;
        kickLeft = MathF.Max(0f, kickLeft - Time.DeltaTime);
        Kick(kickLeft / kickTime);
    }

    // The motor sets the camera's pitch in each physics step; the kick is laid over it after, each frame,
    // from the motor's own pitch, so it never accumulates.
    private void Kick(float strength)
    {
        var cam = motor?.cam;
        if (cam == null) return;
        var eased = strength * strength;
        // A quick wobble on top of the jolt, from the kick's own clock: no draw from the game's random source.
        var shake = MathF.Sin(kickLeft * 110f) * shakeDegrees * weight * eased;
        cam.Transform.LocalEulerAngles = new Vector3(motor!.CurrentCameraRotationX - kickPitch * weight * eased + shake, 0f,
            rollSign * kickRoll * weight * eased + shake);
    }
}
