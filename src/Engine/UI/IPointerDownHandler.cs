namespace Shatterhouse.Engine;

/// <summary>Implemented by a component of a UI object that acts when the pointer goes down on it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}
