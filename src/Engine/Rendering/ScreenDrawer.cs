using System.Numerics;
using Raylib_cs;

namespace Engine.Rendering;

/// <summary>
/// The raylib side of the interface: textured triangles, text lines, clipping and fills in window pixels, which the
/// interface places itself. Part of a window's <see cref="WindowGraphics"/>.
/// </summary>
internal sealed class ScreenDrawer(WindowGraphics graphics)
{
    /// <summary>Starts the interface's drawing; both windings are drawn, since flipping y to pixels reverses them.</summary>
    public void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        graphics.Recorder?.BeginCanvases();
    }

    /// <summary>Ends what <see cref="Begin"/> started.</summary>
    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        graphics.Recorder?.EndCanvases();
    }

    /// <summary>Starts <paramref name="vertices"/> calls of <see cref="Vertex"/> (three a triangle), coloured and textured (null: plain); end with <see cref="EndTriangles"/>.</summary>
    public void BeginTriangles(int vertices, Texture? texture, Core.Color color)
    {
        Raylib_cs.Color c = color.ToRaylib();
        Rlgl.CheckRenderBatchLimit(vertices);
        // rlgl keeps a mode and a texture per batch entry: a texture change opens an entry without setting its mode, and a
        // mode change opens one on the default texture. Setting the texture on both sides of Begin leaves both right.
        uint textureId = texture != null ? graphics.TextureOf(texture).Id : Rlgl.GetTextureIdDefault();
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(textureId);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        graphics.Recorder?.Triangles(vertices, c, texture);
    }

    /// <summary>One vertex at <paramref name="pixel"/> taking the texture at <paramref name="uv"/> ((0, 0) the image's top left).</summary>
    public void Vertex(Vector2 uv, Vector2 pixel)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(pixel.X, pixel.Y);
        graphics.Recorder?.Vertex(uv, pixel);
    }

    /// <summary>Ends the triangles begun by <see cref="BeginTriangles"/>.</summary>
    public void EndTriangles()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Draws one line of text (UTF-8, zero-terminated) with its top left corner at <paramref name="at"/>, turned by
    /// <paramref name="degrees"/> (clockwise on screen), <paramref name="size"/> pixels high.
    /// </summary>
    public unsafe void Text(ReadOnlySpan<byte> utf8, Vector2 at, float degrees, float size, Core.Color color)
    {
        Font font = graphics.Font;
        float spacing = TextFont.Spacing(graphics.FontIsTrueType, size);
        Raylib_cs.Color c = color.ToRaylib();
        // Bytes rather than a string, which raylib's binding would encode again every frame.
        fixed (byte* text = utf8)
            Raylib.DrawTextPro(font, (sbyte*)text, at, Vector2.Zero, degrees, size, spacing, c);
        graphics.Recorder?.Text(System.Text.Encoding.UTF8.GetString(utf8.TrimEnd((byte)0)), at, degrees, size, spacing, c);
    }

    /// <summary>The width of <paramref name="line"/> at <paramref name="size"/>, in the same units as the size.</summary>
    public float MeasureText(string line, float size)
    {
        Font font = graphics.Font;
        return Raylib.MeasureTextEx(font, line, size, TextFont.Spacing(graphics.FontIsTrueType, size)).X;
    }

    /// <summary>Confines what is drawn next to the rect of window pixels from (<paramref name="x"/>, <paramref name="y"/>), <paramref name="width"/> by <paramref name="height"/>.</summary>
    public void Clip(int x, int y, int width, int height) => Raylib.BeginScissorMode(x, y, width, height);

    /// <summary>Lifts the confinement of <see cref="Clip"/>.</summary>
    public void Unclip() => Raylib.EndScissorMode();

    /// <summary>Fills the whole window of <paramref name="size"/> pixels with one colour.</summary>
    public void FillScreen(Vector2 size, Core.Color color)
    {
        Raylib.DrawRectangleV(Vector2.Zero, size, color.ToRaylib());
        graphics.Recorder?.FillScreen(size, color.ToRaylib());
    }
}
