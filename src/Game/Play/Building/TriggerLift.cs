namespace Shatterhouse.Game.Play.Building;

/// <summary>The volume of a lift cabin: tells the lift when the player steps in and out; other bodies are ignored.</summary>
public sealed class TriggerLift : Trigger
{
    public const string PlayerTag = "Player";

    /// <summary>The notification of the player entering or leaving; it carries nothing.</summary>
    public delegate void PlayerAction();

    public event PlayerAction? OnPlayerInside;

    public event PlayerAction? OnPlayerOutside;

    public override void Enter(Collider other)
    {
        if (other.Tag == PlayerTag) OnPlayerInside?.Invoke();
    }

    public override void Exit(Collider other)
    {
        if (other.Tag == PlayerTag) OnPlayerOutside?.Invoke();
    }
}
