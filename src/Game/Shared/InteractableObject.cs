namespace Shatterhouse.Game.Shared;

/// <summary>Base of everything the player can aim at and use with the interact button.</summary>
public class InteractableObject : Component
{
    /// <summary>Index of the line this object speaks among its localized slugs.</summary>
    public int stateID = 0;

    /// <summary>What using the object does; nothing in the base.</summary>
    public virtual void Interact() { }

    /// <summary>Speaks the object's line when it carries localized text; otherwise does nothing.</summary>
    public void PlayDialogue()
    {
        var text = GetComponent<LocalaizedText>();
        // An object with fewer lines than its state number stays silent instead of failing the interaction.
        if (text == null || (uint)stateID >= (uint)text.slugs.Length) return;
        DialogueManager.Of(Runtime)!.PlayDialogue(text.slugs[stateID]);
    }
}
