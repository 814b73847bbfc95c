using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Places the interface in the window: a widget's triangles and text lines go from its local space through its matrix to
/// window pixels, then to the window's <see cref="ScreenDrawer"/>. A struct made per canvas drawn, so drawing allocates nothing.
/// </summary>
internal readonly struct UiRenderer(ScreenDrawer screen, Vector2 screenSize)
{
    /// <summary>The window size in pixels.</summary>
    public Vector2 ScreenSize => screenSize;

    /// <summary>Draws the canvases in order into the window of <paramref name="graphics"/>.</summary>
    public static void DrawCanvases(WindowGraphics graphics, ReadOnlySpan<Canvas> canvases, Vector2 screenSize)
    {
        ScreenDrawer screen = graphics.Screen;
        screen.Begin();
        foreach (Canvas canvas in canvases) UiTree.Draw(canvas, new UiRenderer(screen, screenSize));
        screen.End();
    }

    /// <summary>Draws <paramref name="triangles"/> (local space) with texture coordinates taken from their place in <paramref name="uvRect"/>.</summary>
    public void DrawTriangles(ReadOnlySpan<Vector2> triangles, Rect uvRect, in Matrix4x4 toCanvas, Texture? texture, Core.Color color)
    {
        screen.BeginTriangles(triangles.Length, texture, color);
        foreach (Vector2 p in triangles)
        {
            Vector2 uv = uvRect.NormalizedOf(p);
            // Canvas y points up, the image's rows down.
            screen.Vertex(new Vector2(uv.X, 1f - uv.Y), ToScreen(p, toCanvas));
        }
        screen.EndTriangles();
    }

    /// <summary>Draws one line of text (UTF-8, zero-terminated) whose top left corner is <paramref name="topLeft"/> in local space.</summary>
    public void DrawTextLine(ReadOnlySpan<byte> utf8, Vector2 topLeft, float size, in Matrix4x4 toCanvas, Core.Color color)
    {
        float scale = Canvas.ScaleFor(screenSize);
        Vector2 axisX = Vector2.TransformNormal(Vector2.UnitX, Flatten(toCanvas));
        Vector2 axisY = Vector2.TransformNormal(Vector2.UnitY, Flatten(toCanvas));
        float pixelSize = size * axisY.Length() * scale;
        if (pixelSize < 1f) return;
        // Canvas y points up and pixels down, so a counter-clockwise turn is a negative raylib rotation.
        float degrees = -MathF.Atan2(axisX.Y, axisX.X) * 180f / MathF.PI;
        screen.Text(utf8, ToScreen(topLeft, toCanvas), degrees, pixelSize, color);
    }

    /// <summary>The width of <paramref name="line"/> at <paramref name="size"/> in the window's font, in the same units as the size.</summary>
    public float MeasureText(string line, float size) => screen.MeasureText(line, size);

    /// <summary>Confines what is drawn next to <paramref name="pixels"/> (window pixels), or lifts the confinement for null.</summary>
    public void Clip(Rect? pixels)
    {
        if (pixels is not { } r)
        {
            screen.Unclip();
            return;
        }
        int x = (int)MathF.Round(r.X), y = (int)MathF.Round(r.Y);
        screen.Clip(x, y, Math.Max(0, (int)MathF.Round(r.X + r.Width) - x), Math.Max(0, (int)MathF.Round(r.Y + r.Height) - y));
    }

    /// <summary>Fills the whole window with one colour.</summary>
    public void FillScreen(Core.Color color) => screen.FillScreen(screenSize, color);

    private Vector2 ToScreen(Vector2 local, in Matrix4x4 toCanvas)
    {
        Vector3 c = Vector3.Transform(new Vector3(local, 0f), toCanvas);
        return Canvas.CanvasToScreen(new Vector2(c.X, c.Y), screenSize);
    }

    private static Matrix3x2 Flatten(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
}
