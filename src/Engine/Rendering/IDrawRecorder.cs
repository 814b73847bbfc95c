using System.Numerics;
using Raylib_cs;

namespace Engine.Rendering;

/// <summary>
/// Receives the draw calls of one window frame as they go to raylib, so that a bench can replay the very same frame in a
/// bare raylib program. Values are the ones passed to raylib; a null texture is raylib's default white one.
/// </summary>
internal interface IDrawRecorder
{
    /// <summary>The frame was cleared to <paramref name="color"/>.</summary>
    void Clear(Raylib_cs.Color color);

    /// <summary>A camera's view began: its clear rectangle (when it clears), viewport, matrices and light.</summary>
    void BeginWorld(Rectangle? clearRect, Raylib_cs.Color clearColor, float fieldOfView, Rectangle viewport, Matrix4x4 projection,
        Matrix4x4 modelView, Vector3 lightDirection, Vector3 lightColor, Vector3 ambient);

    /// <summary>The blended part of the view began.</summary>
    void BeginTransparent();

    /// <summary>The view ended.</summary>
    void EndWorld();

    /// <summary>A mesh was drawn with the lit shader.</summary>
    void Mesh(Mesh mesh, Raylib_cs.Color color, Texture? texture, bool doubleSided, Matrix4x4 transform);

    /// <summary>A two-sided world quad was queued.</summary>
    void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Raylib_cs.Color color, Texture? texture);

    /// <summary>The interface canvases began.</summary>
    void BeginCanvases();

    /// <summary>The interface canvases ended.</summary>
    void EndCanvases();

    /// <summary>Interface triangles began: <paramref name="vertices"/> calls of <see cref="Vertex"/> follow.</summary>
    void Triangles(int vertices, Raylib_cs.Color color, Texture? texture);

    /// <summary>One vertex of the current interface triangles, in pixels with its texture coordinate.</summary>
    void Vertex(Vector2 uv, Vector2 pixel);

    /// <summary>A line of text was drawn in the interface font.</summary>
    void Text(string line, Vector2 at, float degrees, float size, float spacing, Raylib_cs.Color color);

    /// <summary>The whole window was filled with one colour.</summary>
    void FillScreen(Vector2 size, Raylib_cs.Color color);
}
