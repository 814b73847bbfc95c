namespace Engine.UI;

/// <summary>Receives a call when the pointer is pressed on this object or a child without a handler of its own.</summary>
public interface IPointerDownHandler
{
    /// <summary>Handles the event; <paramref name="e"/> describes the pointer.</summary>
    void OnPointerDown(PointerEventData e);
}
