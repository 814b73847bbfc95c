using Engine.Core;
using Engine.UI;

/// <summary>
/// Keeps a widget placed from the bottom of the screen clear of the banner: it stands as far above its place in the
/// layout as the banner's backdrop reaches into the canvas, whatever the window's size and the banner's height. The
/// layout itself leaves only a margin under it.
/// </summary>
public class BannerSpace : Behaviour
{
    private RectTransform? m_rect;

    // The anchored y the layout gives the widget.
    private float m_layoutY;

    /// <inheritdoc/>
    protected override void OnCreated()
    {
        m_rect = GetComponent<RectTransform>();
        m_layoutY = m_rect?.AnchoredPosition.Y ?? 0f;
    }

    /// <inheritdoc/>
    protected override void OnEnabled() => Keep();

    /// <inheritdoc/>
    protected override void OnLateFrame() => Keep();

    // Every frame, since the window, the banner and whatever else places the widget (a slide ending on its rest
    // position) may all have moved it.
    private void Keep()
    {
        if (m_rect == null) return;
        float y = m_layoutY + UIBanner.ReservedHeight(SceneObject.Runtime.ScreenSize);
        if (m_rect.AnchoredPosition.Y != y) m_rect.AnchoredPosition = m_rect.AnchoredPosition with { Y = y };
    }
}
