namespace Engine.UI;

/// <summary>Receives a call when a press that reached this object has moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    /// <summary>Handles the event; <paramref name="e"/> describes the pointer.</summary>
    void OnBeginDrag(PointerEventData e);
}
