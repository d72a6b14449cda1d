namespace Shatterhouse.Engine;

/// <summary>Implemented by a component of a UI object that acts when a press that began on it ends.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}
