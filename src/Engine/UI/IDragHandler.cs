namespace Engine.UI;

/// <summary>Receives a call when the pointer moves during a drag that began on this object.</summary>
public interface IDragHandler
{
    /// <summary>Handles the event; <paramref name="e"/> describes the pointer.</summary>
    void OnDrag(PointerEventData e);
}
