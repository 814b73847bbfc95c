/*
 * Turns the draw calls of a frame into a binary stream: an opcode byte, then that call's operands
 * in a fixed order. Meshes and textures are written as indices into lists that grow at first use,
 * so the steps stay in memory until Save knows the complete lists. Save then exports the textures
 * as image files and writes one frame file holding the header, shaders, font data and meshes,
 * followed by the steps. Steps carry no length, so a change to the order or width of any operand
 * must be matched by whatever reads the file.
 */
using System.Numerics;
using Bench;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;
using Mesh = Engine.Rendering.Mesh;
using Image = Raylib_cs.Image;
using Texture = Engine.Rendering.Texture;

namespace Game.Bench;

/// <summary>Writes the draw calls of one window frame, with the meshes, textures and font they use, for the raylib reference to replay.</summary>
internal sealed class FrameRecorder : IDrawRecorder
{
    private readonly MemoryStream _steps = new();
    private readonly BinaryWriter _w;
    /// <summary>
    /// An item's position here is the index already written into earlier steps, so these lists may
    /// only be appended to.
    /// </summary>
    private readonly List<Mesh> _meshes = new();
    private readonly List<Texture> _textures = new();

    public FrameRecorder() => _w = new BinaryWriter(_steps);

    public void Clear(Raylib_cs.Color color)
    {
        Op(FrameOp.Clear);
        Write(color);
    }

    public void BeginWorld(Rectangle? clearRect, Raylib_cs.Color clearColor, float fieldOfView, Rectangle viewport, Matrix4x4 projection,
        Matrix4x4 modelView, Vector3 lightDirection, Vector3 lightColor, Vector3 ambient)
    {
        Op(FrameOp.BeginWorld);
        _w.Write(clearRect.HasValue);
        // Written even when there is no rectangle, as zeros, so the step has the same size either
        // way and the flag before it tells the two apart.
        Write(clearRect ?? default);
        Write(clearColor);
        _w.Write(fieldOfView);
        Write(viewport);
        Write(projection);
        Write(modelView);
        Write(lightDirection);
        Write(lightColor);
        Write(ambient);
    }

    public void BeginTransparent() => Op(FrameOp.BeginTransparent);

    public void EndWorld() => Op(FrameOp.EndWorld);

    public void Mesh(Mesh mesh, Raylib_cs.Color color, Texture? texture, bool doubleSided, Matrix4x4 transform)
    {
        Op(FrameOp.Mesh);
        _w.Write(IndexOf(_meshes, mesh));
        Write(color);
        _w.Write(TextureIndex(texture));
        _w.Write(doubleSided);
        Write(transform);
    }

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Raylib_cs.Color color, Texture? texture)
    {
        Op(FrameOp.Quad);
        Write(a);
        Write(b);
        Write(c);
        Write(d);
        Write(color);
        _w.Write(TextureIndex(texture));
    }

    public void BeginCanvases() => Op(FrameOp.BeginCanvases);

    public void EndCanvases() => Op(FrameOp.EndCanvases);

    /// <summary>
    /// Writes only the head of the batch. The vertices follow through Vertex, which writes 16 bytes
    /// and no opcode, so exactly this many Vertex calls must come next; otherwise coordinates would
    /// be read as opcodes.
    /// </summary>
    public void Triangles(int vertices, Raylib_cs.Color color, Texture? texture)
    {
        Op(FrameOp.Triangles);
        _w.Write(vertices);
        Write(color);
        _w.Write(TextureIndex(texture));
    }

    public void Vertex(Vector2 uv, Vector2 pixel)
    {
        Write(uv);
        Write(pixel);
    }

    public void Text(string line, Vector2 at, float degrees, float size, float spacing, Raylib_cs.Color color)
    {
        Op(FrameOp.Text);
        _w.Write(line);
        Write(at);
        _w.Write(degrees);
        _w.Write(size);
        _w.Write(spacing);
        Write(color);
    }

    public void FillScreen(Vector2 size, Raylib_cs.Color color)
    {
        Op(FrameOp.FillScreen);
        Write(size);
        Write(color);
    }

    /// <summary>
    /// Writes the recorded frame of <paramref name="runtime"/>'s window into <paramref name="folder"/>; call after the
    /// frame, while the window is still open.
    /// </summary>
    public void Save(string folder, int width, int height, Runtime runtime)
    {
        Directory.CreateDirectory(folder);
        WindowGraphics graphics = runtime.GetSystem<RenderSystem>()!.Graphics!;
        for (int i = 0; i < _textures.Count; i++)
        {
            // Reads the pixels back from the graphics card, which needs the window's context to be
            // alive. The file name carries the same index the steps use, and the image copy must
            // be unloaded by hand.
            Image image = Raylib.LoadImageFromTexture(graphics.TextureOf(_textures[i]));
            Raylib.ExportImage(image, Path.Combine(folder, FrameFile.TextureName(i)));
            Raylib.UnloadImage(image);
        }
        using var file = new BinaryWriter(File.Create(Path.Combine(folder, FrameFile.Name)));
        file.Write(FrameFile.Magic);
        file.Write(width);
        file.Write(height);
        file.Write(LitShader.Vertex);
        file.Write(LitShader.Fragment);
        // BinaryWriter throws on a null string, hence the fallback.
        file.Write(TextFont.FilePath ?? "");
        file.Write(TextFont.BaseSize);
        file.Write(TextFont.Codepoints.Length);
        foreach (int c in TextFont.Codepoints) file.Write(c);
        // Textures are only counted here because their pixels are in separate files, while the
        // mesh data follows inline.
        file.Write(_textures.Count);
        file.Write(_meshes.Count);
        foreach (Mesh mesh in _meshes) WriteMesh(file, mesh);
        // Closes the step stream for good: anything recorded after Save would land behind this
        // marker.
        _w.Write((byte)FrameOp.End);
        _w.Flush();
        file.Write(_steps.ToArray());
    }

    // The same data the window uploads: computed normals where none are given, zero texture coordinates where none are.
    private static void WriteMesh(BinaryWriter file, Mesh mesh)
    {
        Vector3[] normals = mesh.NormalsOrComputed();
        file.Write(mesh.Vertices.Length);
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            Vector3 p = mesh.Vertices[i], n = normals[i];
            // Without a UV array each vertex gets zero; with one, it needs an entry for each
            // vertex or the indexing throws.
            Vector2 uv = mesh.UV?[i] ?? Vector2.Zero;
            file.Write(p.X); file.Write(p.Y); file.Write(p.Z);
            file.Write(n.X); file.Write(n.Y); file.Write(n.Z);
            file.Write(uv.X); file.Write(uv.Y);
        }
        // The flag tells whether colours follow. Their number is not written, so a reader has just
        // the vertex count to go by, at four bytes a colour.
        file.Write(mesh.Colors != null);
        if (mesh.Colors != null)
            foreach (Engine.Core.Color c in mesh.Colors)
            {
                Raylib_cs.Color b = c.ToRaylib();
                file.Write(b.R); file.Write(b.G); file.Write(b.B); file.Write(b.A);
            }
        // Counts the single indices, each written as two bytes, not whole triangles.
        file.Write(mesh.Triangles.Length);
        foreach (ushort t in mesh.Triangles) file.Write(t);
    }

    /// <summary>
    /// Returns the item's position, adding it at the end if it is new: recording A, B, A yields 0,
    /// 1, 0. The search is linear.
    /// </summary>
    private static int IndexOf<T>(List<T> list, T item) where T : class
    {
        int index = list.IndexOf(item);
        if (index >= 0) return index;
        list.Add(item);
        return list.Count - 1;
    }

    /// <summary>
    /// No texture becomes -1, which no list position can equal.
    /// </summary>
    private int TextureIndex(Texture? texture) => texture == null ? -1 : IndexOf(_textures, texture);

    private void Op(FrameOp op) => _w.Write((byte)op);

    private void Write(Raylib_cs.Color c)
    {
        _w.Write(c.R); _w.Write(c.G); _w.Write(c.B); _w.Write(c.A);
    }

    private void Write(Rectangle r)
    {
        _w.Write(r.X); _w.Write(r.Y); _w.Write(r.Width); _w.Write(r.Height);
    }

    private void Write(Vector2 v)
    {
        _w.Write(v.X); _w.Write(v.Y);
    }

    private void Write(Vector3 v)
    {
        _w.Write(v.X); _w.Write(v.Y); _w.Write(v.Z);
    }

    /// <summary>
    /// Writes 16 floats row by row. System.Numerics keeps the translation in the fourth row, so it
    /// comes out as the 13th to 15th values.
    /// </summary>
    private void Write(Matrix4x4 m)
    {
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 4; col++) _w.Write(m[row, col]);
    }
}
