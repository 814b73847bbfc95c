using System.Numerics;
using Engine.Core;

namespace Engine.UI;

public sealed partial class RectTransform
{
    /// <summary>The canvas this rect belongs to, or null when it lies under none.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>The matrix from this object's local space to its canvas's space (row vectors: v * M).</summary>
    public Matrix4x4 LocalToCanvas
    {
        get
        {
            Matrix4x4 m = Matrix4x4.Identity;
            for (Transform? t = Transform; t != null; t = t.Parent)
            {
                if (t.SceneObject.GetComponent<Canvas>() != null) break;
                m *= t.LocalMatrix;
            }
            return m;
        }
    }

    /// <summary>The rect's four corners in canvas units: bottom left, top left, top right, bottom right.</summary>
    public Vector2[] CanvasCorners()
    {
        Matrix4x4 m = LocalToCanvas;
        Rect r = Rect;
        return
        [
            ToCanvas(new Vector2(r.X, r.Y), m),
            ToCanvas(new Vector2(r.X, r.Y + r.Height), m),
            ToCanvas(new Vector2(r.X + r.Width, r.Y + r.Height), m),
            ToCanvas(new Vector2(r.X + r.Width, r.Y), m),
        ];
    }

    /// <summary>The bounds of the rect in canvas units (origin at the canvas centre, y up).</summary>
    public Rect CanvasRect() => Bounds(CanvasCorners());

    /// <summary>The bounds of the rect in window pixels (origin top left, y down).</summary>
    public Rect ScreenRect()
    {
        Vector2 screen = SceneObject.Runtime.ScreenSize;
        Vector2[] corners = CanvasCorners();
        for (int i = 0; i < corners.Length; i++) corners[i] = Canvas.CanvasToScreen(corners[i], screen);
        return Bounds(corners);
    }

    /// <summary>A window pixel in this rect's local space (origin at the pivot); false when the transform is degenerate.</summary>
    public bool ScreenToLocal(Vector2 pixel, out Vector2 local)
    {
        Vector2 c = Canvas.ScreenToCanvas(pixel, SceneObject.Runtime.ScreenSize);
        local = default;
        if (!Matrix4x4.Invert(LocalToCanvas, out Matrix4x4 inv)) return false;
        local = ToCanvas(c, inv);
        return true;
    }

    private static Vector2 ToCanvas(Vector2 p, Matrix4x4 m)
    {
        Vector3 v = Vector3.Transform(new Vector3(p, 0f), m);
        return new Vector2(v.X, v.Y);
    }

    private static Rect Bounds(Vector2[] points)
    {
        Vector2 min = points[0], max = points[0];
        foreach (Vector2 p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return Rect.FromMinMax(min, max);
    }
}
