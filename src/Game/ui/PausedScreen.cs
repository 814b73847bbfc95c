using Engine.Core;
using Engine.UI;

/// <summary>The pause popup: game time stands still from its first frame until it is closed; a tap closes it.</summary>
public class PausedScreen : UISingletonScreen<PausedScreen>, IPointerClickHandler
{
    /// <inheritdoc/>
    protected override void OnFirstFrame() => Time.TimeScale = 0f;

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Time.TimeScale = 1f;
    }

    /// <summary>A tap on the popup closes it.</summary>
    public void OnPointerClick(PointerEventData eventData) => SceneObject.Destroy();
}
