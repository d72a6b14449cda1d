namespace Shatterhouse.Game.Play.Building;

/// <summary>
/// A door that swings open or shut with each use. A locked one only speaks its line until the
/// level's score reaches its first goal, which unlocks it without opening it; one that needs a key
/// ignores the goal and opens, using the key up, when the player carries one. A locked door's lines
/// are its locked line (0) and the line it speaks the first time it opens (1).
/// </summary>
public sealed class Door : InteractableObject
{
    public const int LockedLine = 0;
    public const int OpenedLine = 1;

    public bool isLocked;
    public bool isOpen;
    public bool needsKey;
    public Animator? anim;

    private bool wasLocked;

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
        if (needsKey) return;
        var level = FindFirst<LevelManager>();
        if (level == null) return;
        level.OnGoalAchieved += Unlock;
        subscribedTo = level;
    }

    public override void Interact()
    {
        if (isLocked && needsKey && CarriesKey())
        {
            Inventory.Of(Runtime)!.Remove();
            UnlockAndOpen();
            return;
        }
        if (isLocked)
        {
            stateID = LockedLine;
            PlayDialogue();
            return;
        }
        Open();
    }

    private bool CarriesKey() => Inventory.Of(Runtime) is { } inventory && Live(inventory) && inventory.currentItem is Key key && Live(key);

    /// <summary>Toggles the door: an open door shuts. A door that was locked says so the first time it opens.</summary>
    public void Open()
    {
        anim?.SetTrigger(isOpen ? "Close" : "Open");
        isOpen = !isOpen;
        if (isOpen && wasLocked)
        {
            wasLocked = false;
            stateID = OpenedLine;
            PlayDialogue();
        }
        OnDoorOpen?.Invoke();
    }

    public void Unlock()
    {
        wasLocked |= isLocked;
        isLocked = false;
        // The goal is raised again with every later score gain; the door listens only for the first.
        if (subscribedTo != null) subscribedTo.OnGoalAchieved -= Unlock;
        subscribedTo = null;
    }

    public void UnlockAndOpen()
    {
        wasLocked |= isLocked;
        isLocked = false;
        Open();
    }
}
