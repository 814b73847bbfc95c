using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>Walks a canvas's widgets in drawing order (sibling order, parents first), carrying canvas-group and mask state down.</summary>
internal static class UiTree
{
    /// <summary>What a widget inherits from the canvas groups and masks above it; <paramref name="Clip"/> is the window-pixel rect it is confined to, or null.</summary>
    public readonly record struct Inherited(float Alpha, bool BlocksRaycasts, Rect? Clip);

    /// <summary>What a walk does at each graphic; a struct, so that a walk made every frame allocates nothing.</summary>
    public interface IVisitor
    {
        /// <summary>Called for each enabled graphic in drawing order.</summary>
        void Visit(Graphic graphic, in Matrix4x4 toCanvas, Inherited state);
    }

    /// <summary>Calls <paramref name="visitor"/> for each enabled graphic of the active tree under <paramref name="canvas"/>.</summary>
    public static void Walk<TVisitor>(Canvas canvas, Vector2 screenSize, ref TVisitor visitor) where TVisitor : struct, IVisitor
    {
        if (!canvas.IsActiveAndEnabled) return;
        Visit(canvas.SceneObject, Matrix4x4.Identity, new Inherited(1f, true, null), screenSize, ref visitor, isRoot: true);
    }

    private static void Visit<TVisitor>(SceneObject o, Matrix4x4 parent, Inherited state, Vector2 screenSize, ref TVisitor visitor, bool isRoot)
        where TVisitor : struct, IVisitor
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
            if (c is Graphic { Enabled: true } graphic && graphic.IsAlive) visitor.Visit(graphic, m, state);
        foreach (Transform child in o.Transform.Children) Visit(child.SceneObject, m, state, screenSize, ref visitor, isRoot: false);
    }

    /// <summary>Draws every widget of <paramref name="canvas"/> in order through <paramref name="renderer"/>, each confined to its masks.</summary>
    public static void Draw(Canvas canvas, UiRenderer renderer)
    {
        var drawer = new Drawer(renderer);
        Walk(canvas, renderer.ScreenSize, ref drawer);
        if (drawer.Clip != null) renderer.Clip(null);
    }

    /// <summary>The topmost raycast target of <paramref name="canvas"/> under <paramref name="pixel"/>, or null.</summary>
    public static Graphic? Raycast(Canvas canvas, Vector2 pixel, Vector2 screenSize)
    {
        var finder = new TopFinder(pixel, Canvas.ScreenToCanvas(pixel, screenSize));
        Walk(canvas, screenSize, ref finder);
        return finder.Top;
    }

    private struct Drawer(UiRenderer renderer) : IVisitor
    {
        public Rect? Clip;

        public void Visit(Graphic graphic, in Matrix4x4 toCanvas, Inherited state)
        {
            if (state.Clip != Clip) renderer.Clip(Clip = state.Clip);
            graphic.Draw(renderer, toCanvas, graphic.DrawColor(state.Alpha));
        }
    }

    // The last hit in drawing order is the one on top.
    private struct TopFinder(Vector2 pixel, Vector2 point) : IVisitor
    {
        public Graphic? Top;

        public void Visit(Graphic graphic, in Matrix4x4 toCanvas, Inherited state)
        {
            if (!graphic.RaycastTarget || !state.BlocksRaycasts || !Matrix4x4.Invert(toCanvas, out Matrix4x4 inv)) return;
            if (state.Clip is { } clip && !clip.Contains(pixel)) return;
            Vector3 local = Vector3.Transform(new Vector3(point, 0f), inv);
            if (graphic.RectTransform.Rect.Contains(new Vector2(local.X, local.Y))) Top = graphic;
        }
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
