namespace Shatterhouse.Game.Play;

/// <summary>The on-screen interact button: the press registers the moment the finger goes down.</summary>
public sealed class InteractBtn : BtnControl
{
    private PlayerInteraction? playerInteraction;

    protected override void OnStart() => playerInteraction = GameController.Of(Runtime)!.PlayerInteraction;

    public override void OnPointerDown(PointerEvent eventData)
    {
        if (playerInteraction != null) playerInteraction.IsInteract = true;
    }
}
