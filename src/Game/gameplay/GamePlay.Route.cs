// Filled in by route drawing; the in-game display's undo button and the touch catchers call it.
using Engine.UI;

public partial class GamePlay
{
    /// <summary>Takes back the last drive.</summary>
    public void Undo() { }

    /// <summary>A press: on a start marker it begins a route.</summary>
    public void OnPointerDown(PointerEventData e) { }

    /// <summary>A drag: extends the open route.</summary>
    public void OnDrag(PointerEventData e) { }

    /// <summary>A release: every vehicle with a route drives.</summary>
    public void OnPointerUp(PointerEventData e) { }
}
