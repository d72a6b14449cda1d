namespace Shatterhouse.Game.Play.Building;

/// <summary>
/// A lift: shut behind a solid barrier until the player uses it or walks into its cabin; inside an
/// open cabin the floor panel shows; leaving shuts it and puts the panel away.
/// </summary>
public sealed class Lift : InteractableObject
{
    public Animator? anim;
    public bool isOpen;
    public TriggerLift? trigger;
    public BoxCollider? boxCollider;

    protected override void OnCreated()
    {
        anim = GetComponent<Animator>();
        trigger = FindInDescendants<TriggerLift>();
        boxCollider = GetComponent<BoxCollider>();
        if (trigger == null || anim == null || boxCollider == null)
        {
            // Without its cabin volume, animator or barrier the lift could never be left or ridden; refuse it whole.
            Log.Error($"Lift \"{Name}\" needs a cabin volume below it, an animator and a box collider on it; it stays shut.");
            Enabled = false;
            return;
        }
        trigger.OnPlayerInside += PlayerInside;
        trigger.OnPlayerOutside += PlayerOutside;
    }

    public override void Interact()
    {
        if (!isOpen && Enabled) Open();
    }

    public void Open()
    {
        anim?.SetTrigger("Open");
        isOpen = true;
        if (boxCollider != null) boxCollider.Enabled = false;
    }

    public void Close()
    {
        anim?.SetTrigger("Close");
        isOpen = false;
        if (boxCollider != null) boxCollider.Enabled = true;
    }

    public void PlayerInside()
    {
        if (isOpen) UIManager.Of(Runtime)!.ShowLiftPanel();
        else Open();
    }

    public void PlayerOutside()
    {
        Close();
        UIManager.Of(Runtime)!.HideLiftPanel();
    }
}
