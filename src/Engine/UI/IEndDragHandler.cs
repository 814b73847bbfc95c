namespace Engine.UI;

/// <summary>Receives a call when the pointer is released after a drag that began on this object.</summary>
public interface IEndDragHandler
{
    /// <summary>Handles the event; <paramref name="e"/> describes the pointer.</summary>
    void OnEndDrag(PointerEventData e);
}
