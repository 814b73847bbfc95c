using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The layout of a user-interface object inside its parent's rect: anchors, pivot, anchored position and size delta.
/// The object's <see cref="Core.Transform.LocalPosition"/> (x, y) is the pivot's place in the parent's rect space,
/// so tweens and clips that move the transform move the widget; <see cref="AnchoredPosition"/> is that place
/// measured from the anchors. Local rotation and scale apply about the pivot.
/// </summary>
public sealed partial class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);

    /// <summary>The parent-relative corner (0 to 1 on each axis) that the rect's minimum corner follows.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Relayout(() => _anchorMin = value);
    }

    /// <summary>The parent-relative corner (0 to 1 on each axis) that the rect's maximum corner follows.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Relayout(() => _anchorMax = value);
    }

    /// <summary>The point of the rect (0 to 1 on each axis) that sits at the anchored position and that rotation and scale turn about.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Relayout(() => _pivot = value);
    }

    /// <summary>The size beyond the span of the anchors: the whole size for point anchors, a margin for stretched ones.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Relayout(() => _sizeDelta = value);
    }

    /// <summary>The pivot's offset from the anchor reference point (the anchors' span at the pivot's fraction).</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Vector3 p = Transform.LocalPosition;
            return new Vector2(p.X, p.Y) - AnchorReference();
        }
        set
        {
            Vector2 p = AnchorReference() + value;
            Transform.LocalPosition = new Vector3(p.X, p.Y, Transform.LocalPosition.Z);
        }
    }

    /// <summary>The offset of the rect's minimum corner from the minimum anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            Vector2 change = value - OffsetMin;
            Vector2 anchored = AnchoredPosition;
            SizeDelta = _sizeDelta - change;
            AnchoredPosition = anchored + change * (Vector2.One - _pivot);
        }
    }

    /// <summary>The offset of the rect's maximum corner from the maximum anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            Vector2 change = value - OffsetMax;
            Vector2 anchored = AnchoredPosition;
            SizeDelta = _sizeDelta + change;
            AnchoredPosition = anchored + change * _pivot;
        }
    }

    /// <summary>The rect's size in its own units: the parent's size times the anchors' span, plus the size delta.</summary>
    public Vector2 Size => IsCanvasRoot ? Canvas.ReferenceSize : ParentRect().Size * (_anchorMax - _anchorMin) + _sizeDelta;

    /// <summary>The rect in the object's local space, whose origin is the pivot.</summary>
    public Rect Rect
    {
        get
        {
            if (IsCanvasRoot) return Canvas.Rect;
            Vector2 size = Size;
            Vector2 min = -_pivot * size;
            return new Rect(min.X, min.Y, size.X, size.Y);
        }
    }

    private bool IsCanvasRoot => SceneObject.GetComponent<Canvas>() != null;

    /// <summary>Sets both anchors at once.</summary>
    public void SetAnchors(Vector2 min, Vector2 max) => Relayout(() =>
    {
        _anchorMin = min;
        _anchorMax = max;
    });

    /// <summary>Anchors the rect to one point of the parent and places it there with a fixed size.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 anchoredPosition, Vector2 size)
    {
        SetAnchors(anchor, anchor);
        SizeDelta = size;
        AnchoredPosition = anchoredPosition;
        return this;
    }

    /// <summary>Stretches the rect over the parent, inset by <paramref name="inset"/> on every side.</summary>
    public RectTransform Stretch(float inset = 0f)
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        SizeDelta = new Vector2(-2f * inset);
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>The rect of the nearest ancestor that has one (a canvas counts), in that ancestor's local space.</summary>
    internal Rect ParentRect()
    {
        for (Transform? t = Transform.Parent; t != null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Canvas>() != null) return Canvas.Rect;
            if (t.SceneObject.GetComponent<RectTransform>() is { } rt) return rt.Rect;
        }
        return default;
    }

    private Vector2 AnchorReference()
    {
        if (IsCanvasRoot) return new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        Rect parent = ParentRect();
        return parent.PointAt(_anchorMin + (_anchorMax - _anchorMin) * _pivot);
    }

    /// <summary>Changes layout fields while keeping the anchored position of this rect and of every rect below it.</summary>
    private void Relayout(Action change)
    {
        if (SceneObject == null)
        {
            change();
            return;
        }
        List<RectTransform> rects = GetComponentsInChildren<RectTransform>(includeInactive: true);
        var kept = new Vector2[rects.Count];
        for (int i = 0; i < rects.Count; i++) kept[i] = rects[i].AnchoredPosition;
        change();
        // Parents come first, so each child is placed inside its parent's new rect.
        for (int i = 0; i < rects.Count; i++) rects[i].AnchoredPosition = kept[i];
    }
}
