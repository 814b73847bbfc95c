using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.UI;

/// <summary>The raylib side of interface drawing: textured triangles and text lines placed through a widget's matrix.</summary>
internal static class UiRenderer
{
    /// <summary>Draws the canvases in order; both windings are drawn, since flipping y to pixels reverses them.</summary>
    public static void DrawCanvases(ReadOnlySpan<Canvas> canvases, Vector2 screenSize)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        DrawRecording.Current?.BeginCanvases();
        foreach (Canvas canvas in canvases) UiTree.Draw(canvas, screenSize);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        DrawRecording.Current?.EndCanvases();
    }

    /// <summary>Draws <paramref name="triangles"/> (local space) with texture coordinates taken from their place in <paramref name="uvRect"/>.</summary>
    public static void DrawTriangles(ReadOnlySpan<Vector2> triangles, Rect uvRect, in Matrix4x4 toCanvas, Texture? texture,
        Core.Color color, Vector2 screenSize)
    {
        Raylib_cs.Color c = color.ToRaylib();
        Rlgl.CheckRenderBatchLimit(triangles.Length);
        // rlgl keeps a mode and a texture per batch entry: a texture change opens an entry without setting its mode, and a
        // mode change opens one on the default texture. Setting the texture on both sides of Begin leaves both right.
        uint textureId = texture?.Gpu.Id ?? Rlgl.GetTextureIdDefault();
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(textureId);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        IDrawRecorder? recording = DrawRecording.Current;
        recording?.Triangles(triangles.Length, c, texture);
        foreach (Vector2 p in triangles)
        {
            Vector2 uv = uvRect.NormalizedOf(p);
            Vector2 px = ToScreen(p, toCanvas, screenSize);
            Rlgl.TexCoord2f(uv.X, 1f - uv.Y);
            Rlgl.Vertex2f(px.X, px.Y);
            recording?.Vertex(new Vector2(uv.X, 1f - uv.Y), px);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Draws one line of text (UTF-8, zero-terminated) whose top left corner is <paramref name="topLeft"/> in local space.</summary>
    public static unsafe void DrawTextLine(ReadOnlySpan<byte> utf8, Vector2 topLeft, float size, in Matrix4x4 toCanvas, Core.Color color, Vector2 screenSize)
    {
        float scale = Canvas.ScaleFor(screenSize);
        Vector2 axisX = Vector2.TransformNormal(Vector2.UnitX, Flatten(toCanvas));
        Vector2 axisY = Vector2.TransformNormal(Vector2.UnitY, Flatten(toCanvas));
        float pixelSize = size * axisY.Length() * scale;
        if (pixelSize < 1f) return;
        // Canvas y points up and pixels down, so a counter-clockwise turn is a negative raylib rotation.
        float degrees = -MathF.Atan2(axisX.Y, axisX.X) * 180f / MathF.PI;
        Vector2 at = ToScreen(topLeft, toCanvas, screenSize);
        // Bytes rather than a string, which raylib's binding would encode again every frame.
        fixed (byte* text = utf8)
            Raylib.DrawTextPro(UiFont.Font, (sbyte*)text, at, Vector2.Zero, degrees, pixelSize, UiFont.Spacing(pixelSize), color.ToRaylib());
        DrawRecording.Current?.Text(System.Text.Encoding.UTF8.GetString(utf8.TrimEnd((byte)0)), at, degrees, pixelSize, UiFont.Spacing(pixelSize), color.ToRaylib());
    }

    /// <summary>Confines what is drawn next to <paramref name="pixels"/> (window pixels), or lifts the confinement for null.</summary>
    public static void Clip(Rect? pixels)
    {
        if (pixels is not { } r)
        {
            Raylib.EndScissorMode();
            return;
        }
        int x = (int)MathF.Round(r.X), y = (int)MathF.Round(r.Y);
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Round(r.X + r.Width) - x), Math.Max(0, (int)MathF.Round(r.Y + r.Height) - y));
    }

    /// <summary>Fills the whole window with one colour.</summary>
    public static void FillScreen(Core.Color color, Vector2 screenSize)
    {
        Raylib.DrawRectangleV(Vector2.Zero, screenSize, color.ToRaylib());
        DrawRecording.Current?.FillScreen(screenSize, color.ToRaylib());
    }

    private static Vector2 ToScreen(Vector2 local, in Matrix4x4 toCanvas, Vector2 screenSize)
    {
        Vector3 c = Vector3.Transform(new Vector3(local, 0f), toCanvas);
        return Canvas.CanvasToScreen(new Vector2(c.X, c.Y), screenSize);
    }

    private static Matrix3x2 Flatten(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
}
