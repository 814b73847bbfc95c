using Engine.Core;
using Engine.UI;

/// <summary>Safe area: on a notched phone, lowers the top edge of a top-right-anchored rect by 44 units.</summary>
public class UIRectLayout : Behaviour
{
    /// <inheritdoc/>
    protected override void OnCreated()
    {
        if (!DeviceUtil.IsIphoneXDevice()) return;
        if (GetComponent<RectTransform>() is not { } rect || rect.AnchorMax.X != 1f) return;
        rect.OffsetMax = rect.OffsetMax with { Y = rect.OffsetMax.Y - 44f };
    }
}
