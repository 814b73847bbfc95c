namespace Engine.UI;

/// <summary>Receives a call when the pointer is pressed and released on this object without a drag.</summary>
public interface IPointerClickHandler
{
    /// <summary>Handles the event; <paramref name="e"/> describes the pointer.</summary>
    void OnPointerClick(PointerEventData e);
}
