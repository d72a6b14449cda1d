namespace Shatterhouse.Game.Population;

/// <summary>
/// A breakable that goes off when it breaks (an extinguisher, a gas bottle, a shorting rack): after a
/// short fuse it deals one blow to every breakable and living person within <see cref="radius"/>,
/// through their own damage, so each pays as a blow from the player would, and pushes the loose
/// pieces and bodies around it. What it breaks may go off in turn; the whole cascade is one chain.
/// </summary>
public sealed class ChainBlast : Component
{
    /// <summary>Height above a person's feet that the blast measures to: the middle of the body.</summary>
    public const float BodyCentre = 1f;

    public float radius = 2f;
    public float damage = 2f;
    public float force = 1500f;
    public float fuse = 0.15f;
    public Template? effect;
    public string sound = "Blast";

    private readonly List<DamageableObject> breakables = new();
    private readonly List<EntityDamageController> people = new();
    private readonly List<RigidBody> bodies = new();
    private BlastChain? chain;
    private bool lit;

    internal bool HasGoneOff { get; private set; }

    /// <summary>Lights the fuse (once); <paramref name="joining"/> is the chain whose blast broke this one.</summary>
    public void Detonate(BlastChain? joining = null)
    {
        if (lit) return;
        lit = true;
        chain = joining ?? chain ?? new BlastChain();
        StartRoutine(GoOff());
    }

    private IEnumerator<Wait> GoOff()
    {
        if (fuse > 0f) yield return Wait.For(fuse);
        var centre = Centre();
        HasGoneOff = true;
        if (effect != null) Instantiate(effect, centre, Quaternion.Identity);
        var audio = AudioManager.Of(Runtime);
        if (Live(audio)) audio!.PlaySound(sound);
        Push(centre);
        HitBreakables(centre);
        HitPeople(centre);
    }

    private Vector3 Centre()
    {
        var breakable = GetComponent<DamageableObject>();
        return breakable?.point != null ? breakable.point.Transform.Position : Transform.Position;
    }

    private void HitBreakables(Vector3 centre)
    {
        breakables.Clear();
        Runtime.Scenes.FindAll(breakables);
        foreach (var other in breakables)
        {
            if (other.SceneObject == SceneObject || other.IsBroken) continue;
            var at = other.point != null ? other.point.Transform.Position : other.Transform.Position;
            if (Vector3.DistanceSquared(at, centre) > radius * radius) continue;
            other.GetComponent<ChainBlast>()?.JoinBeforeBlow(chain!);
            other.TakeDamage(damage, at);
            if (other.IsBroken && chain!.AddBreak()) RampageRecord.Of(Runtime)?.Chained();
        }
        breakables.Clear();
    }

    // The chain must be set before the blow: the blow that breaks it also lights its fuse.
    private void JoinBeforeBlow(BlastChain joining)
    {
        if (!lit) chain = joining;
    }

    private void HitPeople(Vector3 centre)
    {
        people.Clear();
        Runtime.Scenes.FindAll(people);
        foreach (var person in people)
        {
            if (person.IsDead) continue;
            var at = person.Transform.Position + Vector3.UnitY * BodyCentre;
            if (Vector3.DistanceSquared(at, centre) > radius * radius) continue;
            person.TakeDamage(damage, at);
            if (person.IsDead && chain!.AddBreak()) RampageRecord.Of(Runtime)?.Chained();
        }
        people.Clear();
    }

    // Loose pieces and the dead are thrown a little further than the blow reaches; the living stand kinematic.
    private void Push(Vector3 centre)
    {
        bodies.Clear();
        Runtime.Scenes.FindAll(bodies);
        var reach = radius * 2f;
        foreach (var body in bodies)
            if (!body.IsKinematic && Vector3.DistanceSquared(body.Transform.Position, centre) <= reach * reach)
                body.AddExplosionForce(force, centre, reach);
        bodies.Clear();
    }

    internal BlastChain? Chain => chain;
}
