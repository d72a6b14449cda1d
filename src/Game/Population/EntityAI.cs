namespace Shatterhouse.Game.Population;

/// <summary>
/// A person's behaviour: idle or patrolling from the start, panic at every blow it survives, death at
/// the fatal one. Each state is entered by driving the motor and the animation.
/// </summary>
public sealed class EntityAI : Component
{
    public enum State
    {
        Idle = 0,
        Patrolling = 1,
        Panic = 2,
        Death = 3,
    }

    public State state;
    public EntityMotor? motor;
    public EntityAnimatorController? anim;
    public EntityDamageController? damageController;

    // The starting value stays in the scene value; this is where the person has got to since.
    private State current;

    public EntityMotor? Motor => motor ??= GetComponent<EntityMotor>();
    public EntityAnimatorController? Anim => anim ??= GetComponent<EntityAnimatorController>();
    public EntityDamageController? DamageController => damageController ??= GetComponent<EntityDamageController>();

    /// <summary>The state last entered (the starting value until something happens).</summary>
    internal State Current => current;

    protected override void OnStart()
    {
        current = state;
        if (state == State.Patrolling) StatePatrolling();
        else if (state == State.Idle) StateIdle();
        var damage = DamageController;
        if (damage == null) return;
        damage.OnHit += StatePanic;
        damage.OnDie += StateDeath;
    }

    private void StateIdle()
    {
        current = State.Idle;
        Anim?.ToIdle();
    }

    private void StatePatrolling()
    {
        current = State.Patrolling;
        Anim?.ToWalk();
        Motor?.Walk();
    }

    private void StatePanic()
    {
        current = State.Panic;
        Anim?.ToPanic();
        Motor?.Run();
    }

    private void StateDeath()
    {
        current = State.Death;
        Motor?.Stop();
        Anim?.ToDeathForward();
    }
}
