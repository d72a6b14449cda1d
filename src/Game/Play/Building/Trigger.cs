namespace Shatterhouse.Game.Play.Building;

/// <summary>Base of the game's trigger volumes: a body entering and a body leaving, each given that body's collider.</summary>
public class Trigger : Component
{
    /// <summary>A body entered the volume; nothing in the base.</summary>
    public virtual void Enter(Collider other) { }

    /// <summary>A body left the volume; nothing in the base.</summary>
    public virtual void Exit(Collider other) { }

    protected sealed override void OnTriggerEntered(Collider other) => Enter(other);

    protected sealed override void OnTriggerLeft(Collider other) => Exit(other);
}
