namespace Shatterhouse.Game.Population;

/// <summary>
/// A person's damage receiver: sizes the hit capsule from the figure, keeps the ragdoll stiff while the
/// person lives, and counts blows down. A survived blow raises <see cref="OnHit"/> with a punch and dust;
/// the fatal one raises <see cref="OnDie"/>, lets the ragdoll fall and pays score, rage and coins.
/// </summary>
public sealed class EntityDamageController : Component, IDamagable
{
    public const int DeathRage = 300;

    public delegate void HitAction();

    public delegate void DieAction();

    public float currentHealth;
    public readonly float maxHealth = 2f;
    public int score = 300;
    public CapsuleCollider? coll;
    public Template? fx;
    public readonly float punchStrength = 20000f;

    private readonly List<CharacterJoint> joints = new(12);
    private readonly List<RigidBody> bodies = new(12);

    /// <summary>Raised at every blow the person survives.</summary>
    public event HitAction? OnHit;

    /// <summary>Raised once, at the fatal blow.</summary>
    public event DieAction? OnDie;

    internal bool IsDead => currentHealth <= 0f;

    // A person the scene built without its capsule, figure or ragdoll would fail at its first blow;
    // it is left standing as scenery instead, and the log says which one.
    protected override void OnCreated()
    {
        var missing = GetComponent<CapsuleCollider>() == null ? "a capsule collider"
            : FindInDescendants<FigureRenderer>() == null ? "a figure"
            : FindInDescendants<RigidBody>() == null ? "ragdoll bodies"
            : null;
        if (missing != null) Refuse(missing);
    }

    private void Refuse(string missing)
    {
        Log.Error($"People: \"{Name}\" is left out of the level: it has no {missing}.");
        DisableBehaviour<EntityAI>();
        DisableBehaviour<EntityMotor>();
        DisableBehaviour<EntityAnimatorController>();
        Enabled = false;
    }

    private void DisableBehaviour<T>() where T : Component
    {
        var behaviour = GetComponent<T>();
        if (behaviour != null) behaviour.Enabled = false;
    }

    protected override void OnStart()
    {
        currentHealth = maxHealth;
        coll = GetComponent<CapsuleCollider>();
        var figure = FindInDescendants<FigureRenderer>();
        if (coll != null)
        {
            coll.Center = new Vector3(0f, 1f, 0f);
            if (figure != null) coll.Height = figure.WorldBounds.Size.Y;
        }
        SetScore(score);
        SceneObject.Tag = WeaponCollider.HitableTag;
        SetKinematic(true);
        fx = GameController.Of(Runtime)?.Dust;
    }

    public void SetScore(int score)
    {
        if (Live(LevelManager.Of(Runtime))) LevelManager.Of(Runtime)!.TargetScore += score;
    }

    public void SetKinematic(bool isKinematic)
    {
        joints.Clear();
        SceneObject.FindAllInDescendants(joints);
        foreach (var joint in joints) joint.EnableProjection = true;
        bodies.Clear();
        SceneObject.FindAllInDescendants(bodies);
        foreach (var body in bodies) body.IsKinematic = isKinematic;
        var controller = GameController.Of(Runtime);
        if (controller == null || !controller.RageModeOn || bodies.Count == 0) return;
        var player = controller.PlayerController;
        if (player == null) return;
        var pushed = bodies[Runtime.Random.Range(0, bodies.Count)];
        pushed.AddForce(punchStrength * Vector3.Normalize(player.Transform.Forward), ForceMode.Force);
    }

    public void TakeDamage(float damage, Vector3 pos)
    {
        if (currentHealth <= 0f) return;
        currentHealth -= damage;
        Time.Hold(currentHealth <= 0f ? HitStop.Heavy : HitStop.Light);
        if (currentHealth <= 0f)
        {
            Die(pos);
            KnockDown(pos);
            return;
        }
        OnHit?.Invoke();
        if (Live(AudioManager.Of(Runtime))) AudioManager.Of(Runtime)!.PlaySound("Punch");
        if (fx != null) Instantiate(fx, pos, Quaternion.Identity);
    }

    /// <summary>Speed the fatal blow gives the part it lands on, in metres a second.</summary>
    public const float KnockSpeed = 2.5f;

    // The fatal blow lands: the part nearest to it is knocked away from the striker. A figure let go
    // standing upright otherwise balances on its feet for seconds before it topples.
    private void KnockDown(Vector3 pos)
    {
        RigidBody? struck = null;
        var nearest = float.PositiveInfinity;
        foreach (var body in bodies)
        {
            var distance = Vector3.DistanceSquared(body.WorldCenterOfMass, pos);
            if (distance >= nearest) continue;
            nearest = distance;
            struck = body;
        }
        if (struck == null) return;
        var from = GameController.Of(Runtime)?.PlayerController?.Transform.Position ?? pos;
        var away = struck.WorldCenterOfMass - from;
        away.Y = 0f;
        if (away.LengthSquared() < 1e-6f) away = Transform.Forward;
        struck.AddForce(Vector3.Normalize(away) * KnockSpeed, ForceMode.VelocityChange);
    }

    private void Die(Vector3 struck)
    {
        OnDie?.Invoke();
        if (coll != null) coll.Enabled = false;
        SetKinematic(false);
        if (Live(AudioManager.Of(Runtime))) AudioManager.Of(Runtime)!.PlaySound("Fatal Punch");
        ShowScorePopUp();
        Pay();
        RampageRecord.Of(Runtime)?.KnockedDown();
        Flash(struck);
        SceneObject.Layer = Runtime.Layers.NameToLayer("Pieces");
        GameController.Of(Runtime)?.LooseBodies?.AddRagdoll(bodies);
    }

    // The death's flash bursts where the blow landed, not over the whole figure.
    private void Flash(Vector3 struck)
    {
        var flash = FindInDescendants<ParticleEffect>();
        if (flash == null) return;
        flash.Transform.Position = struck;
        flash.Play();
    }

    private void ShowScorePopUp()
    {
        var template = GameController.Of(Runtime)?.ScoreCanvas;
        if (template == null) return;
        var popUp = Instantiate(template, Transform.Position, Quaternion.Identity);
        popUp.GetComponent<ScoreCanvas>()?.SetScoreText(score);
    }

    // Coins are paid through the score manager too, so a scene without one pays none of the three.
    private void Pay()
    {
        if (!Live(ScoreManager.Of(Runtime))) return;
        var scores = ScoreManager.Of(Runtime)!;
        scores.AddScore(score);
        scores.AddRage(DeathRage);
        scores.AddCoins(Runtime.Random.Range(3, 6));
    }
}
