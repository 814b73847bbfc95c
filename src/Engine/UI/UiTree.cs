using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>Walks a canvas's widgets in drawing order (sibling order, parents first), carrying canvas-group state down.</summary>
internal static class UiTree
{
    /// <summary>What a widget inherits from the canvas groups above it.</summary>
    public readonly record struct GroupState(float Alpha, bool BlocksRaycasts);

    /// <summary>Calls <paramref name="visit"/> for each enabled graphic of the active tree under <paramref name="canvas"/>.</summary>
    public static void Walk(Canvas canvas, Action<Graphic, Matrix4x4, GroupState> visit)
    {
        if (!canvas.IsActiveAndEnabled) return;
        Visit(canvas.SceneObject, Matrix4x4.Identity, new GroupState(1f, true), visit, isRoot: true);
    }

    private static void Visit(SceneObject o, Matrix4x4 parent, GroupState state, Action<Graphic, Matrix4x4, GroupState> visit, bool isRoot)
    {
        if (!o.IsAlive || !o.ActiveSelf) return;
        Matrix4x4 m = isRoot ? Matrix4x4.Identity : o.Transform.LocalMatrix * parent;
        foreach (Component c in o.Components)
        {
            if (c is CanvasGroup { Enabled: true } g)
                state = new GroupState(state.Alpha * g.Alpha, state.BlocksRaycasts && g.BlocksRaycasts);
        }
        foreach (Component c in o.Components)
            if (c is Graphic { Enabled: true } graphic && graphic.IsAlive) visit(graphic, m, state);
        foreach (Transform child in o.Transform.Children) Visit(child.SceneObject, m, state, visit, isRoot: false);
    }

    /// <summary>Draws every widget of <paramref name="canvas"/> in order.</summary>
    public static void Draw(Canvas canvas, Vector2 screenSize) =>
        Walk(canvas, (g, m, s) => g.Draw(m, g.DrawColor(s.Alpha), screenSize));

    /// <summary>The topmost raycast target of <paramref name="canvas"/> under <paramref name="pixel"/>, or null.</summary>
    public static Graphic? Raycast(Canvas canvas, Vector2 pixel, Vector2 screenSize)
    {
        Vector2 point = Canvas.ScreenToCanvas(pixel, screenSize);
        Graphic? top = null;
        Walk(canvas, (g, m, s) =>
        {
            if (!g.RaycastTarget || !s.BlocksRaycasts || !Matrix4x4.Invert(m, out Matrix4x4 inv)) return;
            Vector3 local = Vector3.Transform(new Vector3(point, 0f), inv);
            if (g.RectTransform.Rect.Contains(new Vector2(local.X, local.Y))) top = g;
        });
        return top;
    }
}
