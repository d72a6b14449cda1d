namespace Shatterhouse.Game.Shared;

/// <summary>
/// Base of the on-screen buttons that act the moment a finger goes down (attack, interact), not on
/// release as ordinary UI buttons do.
/// </summary>
public class BtnControl : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>A finger went down on the button.</summary>
    public virtual void OnPointerDown(PointerEvent eventData) { }

    /// <summary>The finger was lifted.</summary>
    public virtual void OnPointerUp(PointerEvent eventData) { }
}
