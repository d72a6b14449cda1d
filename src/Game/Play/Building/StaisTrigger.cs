namespace Shatterhouse.Game.Play.Building;

/// <summary>The volume at the stairs: any body on them brings up the floor panel, and leaving puts it away.</summary>
public sealed class StaisTrigger : Trigger
{
    public override void Enter(Collider other) => UIManager.Of(Runtime)!.ShowLiftPanel(stairs: true);

    public override void Exit(Collider other) => UIManager.Of(Runtime)!.HideLiftPanel();
}
