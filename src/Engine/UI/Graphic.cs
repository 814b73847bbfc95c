using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>A drawn widget (image or text) with a tint colour; it can be the target of pointer raycasts.</summary>
public abstract class Graphic : Component, IColored
{
    internal Button? TintSource { get; set; }

    /// <summary>The tint colour, alpha included; canvas groups and button states multiply it when drawn.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether pointer raycasts hit this widget (even when fully transparent, so invisible masks block).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The layout of the widget, added with the widget when the object had none.</summary>
    public RectTransform RectTransform => GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <inheritdoc/>
    protected internal override void OnCreated()
    {
        if (GetComponent<RectTransform>() == null) SceneObject.AddComponent<RectTransform>();
    }

    /// <summary>The colour to draw with, given the alpha of the canvas groups above.</summary>
    internal Color DrawColor(float groupAlpha)
    {
        Button? button = TintSource ?? (GetComponent<Button>() is { } b && b.TargetGraphic == this ? b : null);
        Color c = button != null ? Color * button.CurrentTint : Color;
        return c with { A = c.A * groupAlpha };
    }

    /// <summary>Draws the widget through <paramref name="renderer"/>; <paramref name="toCanvas"/> maps its local space to canvas units.</summary>
    internal abstract void Draw(in UiRenderer renderer, in Matrix4x4 toCanvas, Color color);
}
