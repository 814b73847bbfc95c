namespace Engine.UI;

/// <summary>Receives a call when the pointer is released after a press that reached this object, wherever it is released.</summary>
public interface IPointerUpHandler
{
    /// <summary>Handles the event; <paramref name="e"/> describes the pointer.</summary>
    void OnPointerUp(PointerEventData e);
}
