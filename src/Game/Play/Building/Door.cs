using Shatterhouse.Engine;
using Shatterhouse.Game.Progress;
using Shatterhouse.Game.Shared;

namespace Shatterhouse.Game.Play.Building;

/// <summary>
/// A door that swings open or shut with each use. A locked one only speaks its line until the
/// level's score reaches its first goal, which unlocks it without opening it.
/// </summary>
public sealed class Door : InteractableObject
{
    public bool isLocked;
    public bool isOpen;
    public Animator? anim;

    /// <summary>The notification of a door that changed; it carries nothing.</summary>
    public delegate void DoorOpenAction();

    /// <summary>Raised after every change of the door, opening or shutting.</summary>
    public event DoorOpenAction? OnDoorOpen;

    private LevelManager? subscribedTo;

    protected override void OnCreated()
    {
        anim = GetComponent<Animator>() ?? Transform.Parent?.SceneObject.GetComponent<Animator>();
    }

    protected override void OnStart()
    {
        var level = FindFirst<LevelManager>();
        if (level == null) return;
        level.OnGoalAchieved += Unlock;
        subscribedTo = level;
    }

    public override void Interact()
    {
        if (isLocked)
        {
            PlayDialogue();
            return;
        }
        Open();
    }

    /// <summary>Toggles the door: an open door shuts.</summary>
    public void Open()
    {
        anim?.SetTrigger(isOpen ? "Close" : "Open");
        isOpen = !isOpen;
        OnDoorOpen?.Invoke();
    }

    public void Unlock()
    {
        isLocked = false;
        // The goal is raised again with every later score gain; the door listens only for the first.
        if (subscribedTo != null) subscribedTo.OnGoalAchieved -= Unlock;
        subscribedTo = null;
    }

    public void UnlockAndOpen()
    {
        isLocked = false;
        Open();
    }
}
