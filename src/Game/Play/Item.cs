namespace Shatterhouse.Game.Play;

/// <summary>Something the player picks up: it speaks its line, goes into the inventory and leaves the scene.</summary>
public class Item : InteractableObject
{
    public override void Interact()
    {
        PlayDialogue();
        Inventory.Of(Runtime)!.currentItem = this;
        SceneObject.SetActive(false);
    }
}
