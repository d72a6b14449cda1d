namespace Shatterhouse.Game.Play;

/// <summary>The on-screen attack button: the swing starts when the finger goes down.</summary>
public sealed class AttackBtn : BtnControl
{
    public override void OnPointerDown(PointerEvent eventData) => GameController.Of(Runtime)!.PlayerController!.Attack();
}
