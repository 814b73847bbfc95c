using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>Walks a canvas's widgets in drawing order (sibling order, parents first), carrying canvas-group and mask state down.</summary>
internal static class UiTree
{
    /// <summary>What a widget inherits from the canvas groups and masks above it; <paramref name="Clip"/> is the window-pixel rect it is confined to, or null.</summary>
    public readonly record struct Inherited(float Alpha, bool BlocksRaycasts, Rect? Clip);

    /// <summary>Calls <paramref name="visit"/> for each enabled graphic of the active tree under <paramref name="canvas"/>.</summary>
    public static void Walk(Canvas canvas, Vector2 screenSize, Action<Graphic, Matrix4x4, Inherited> visit)
    {
        if (!canvas.IsActiveAndEnabled) return;
        Visit(canvas.SceneObject, Matrix4x4.Identity, new Inherited(1f, true, null), screenSize, visit, isRoot: true);
    }

    private static void Visit(SceneObject o, Matrix4x4 parent, Inherited state, Vector2 screenSize, Action<Graphic, Matrix4x4, Inherited> visit, bool isRoot)
    {
        if (!o.IsAlive || !o.ActiveSelf) return;
        Matrix4x4 m = isRoot ? Matrix4x4.Identity : o.Transform.LocalMatrix * parent;
        foreach (Component c in o.Components)
        {
            if (c is CanvasGroup { Enabled: true } g)
                state = state with { Alpha = state.Alpha * g.Alpha, BlocksRaycasts = state.BlocksRaycasts && g.BlocksRaycasts };
            else if (c is RectMask { Enabled: true } && o.GetComponent<RectTransform>() is { } rect)
            {
                Rect mask = PixelBounds(rect.Rect, m, screenSize);
                state = state with { Clip = state.Clip is { } outer ? outer.Intersect(mask) : mask };
            }
        }
        foreach (Component c in o.Components)
            if (c is Graphic { Enabled: true } graphic && graphic.IsAlive) visit(graphic, m, state);
        foreach (Transform child in o.Transform.Children) Visit(child.SceneObject, m, state, screenSize, visit, isRoot: false);
    }

    /// <summary>Draws every widget of <paramref name="canvas"/> in order, each confined to its masks.</summary>
    public static void Draw(Canvas canvas, Vector2 screenSize)
    {
        Rect? clip = null;
        Walk(canvas, screenSize, (g, m, s) =>
        {
            if (s.Clip != clip) UiRenderer.Clip(clip = s.Clip);
            g.Draw(m, g.DrawColor(s.Alpha), screenSize);
        });
        if (clip != null) UiRenderer.Clip(null);
    }

    /// <summary>The topmost raycast target of <paramref name="canvas"/> under <paramref name="pixel"/>, or null.</summary>
    public static Graphic? Raycast(Canvas canvas, Vector2 pixel, Vector2 screenSize)
    {
        Vector2 point = Canvas.ScreenToCanvas(pixel, screenSize);
        Graphic? top = null;
        Walk(canvas, screenSize, (g, m, s) =>
        {
            if (!g.RaycastTarget || !s.BlocksRaycasts || !Matrix4x4.Invert(m, out Matrix4x4 inv)) return;
            if (s.Clip is { } clip && !clip.Contains(pixel)) return;
            Vector3 local = Vector3.Transform(new Vector3(point, 0f), inv);
            if (g.RectTransform.Rect.Contains(new Vector2(local.X, local.Y))) top = g;
        });
        return top;
    }

    // The window-pixel bounds of a local rect placed by the local-to-canvas matrix.
    private static Rect PixelBounds(Rect local, in Matrix4x4 toCanvas, Vector2 screenSize)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (Vector2 corner in (ReadOnlySpan<Vector2>)[local.Min, new(local.X, local.Max.Y), local.Max, new(local.Max.X, local.Y)])
        {
            Vector3 c = Vector3.Transform(new Vector3(corner, 0f), toCanvas);
            Vector2 px = Canvas.CanvasToScreen(new Vector2(c.X, c.Y), screenSize);
            min = Vector2.Min(min, px);
            max = Vector2.Max(max, px);
        }
        return Rect.FromMinMax(min, max);
    }
}
