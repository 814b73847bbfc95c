using Engine.Core;
using Engine.UI;

/// <summary>The full-screen touch catcher of the in-game layout: passes every press, drag and release to the level controller.</summary>
public class TouchPad : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <inheritdoc/>
    public void OnPointerDown(PointerEventData e)
    {
        if (Live(GamePlay.Instance)) GamePlay.Instance!.OnPointerDown(e);
    }

    /// <inheritdoc/>
    public void OnDrag(PointerEventData e)
    {
        if (Live(GamePlay.Instance)) GamePlay.Instance!.OnDrag(e);
    }

    /// <inheritdoc/>
    public void OnPointerUp(PointerEventData e)
    {
        if (Live(GamePlay.Instance)) GamePlay.Instance!.OnPointerUp(e);
    }
}
