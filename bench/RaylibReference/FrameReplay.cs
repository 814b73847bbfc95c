/*
 * Rebuilds one recorded game frame from a folder and draws it on demand, so that the cost of the
 * bare raylib calls can be timed. The constructor needs an open window, because it uploads the
 * shader, font, textures and meshes to the GPU; it reads them in file order and keeps the
 * remaining bytes as the step stream. Draw walks that stream from its start each time, and Step
 * reads a step's values and makes its raylib calls. The stream carries no lengths, so the reads
 * here must match what the recorder wrote value for value. Meshes draw at once while quads,
 * triangles and text go through raylib's batch, which is why several steps flush the batch before
 * they change GL state.
 */
using System.Numerics;
using Bench;
using Raylib_cs;

namespace RaylibReference;

/// <summary>
/// A recorded game frame loaded into raylib (meshes uploaded, textures and font loaded, the mesh shader compiled) and
/// drawn with the same raylib calls, in the same order, as the game made them.
/// </summary>
internal sealed unsafe class FrameReplay
{
    /// <summary>
    /// The face numbers Rlgl.SetCullFace takes. The world is drawn with front faces culled, and
    /// EndWorld puts back-face culling back.
    /// </summary>
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly Raylib_cs.Mesh[] _meshes;
    private readonly Texture2D[] _textures;
    private readonly Font _font;
    private readonly Shader _shader;
    private readonly Material _material;
    private readonly int _lightDirectionLoc, _lightColorLoc, _ambientLoc;
    private readonly byte[] _steps;
    /// <summary>
    /// True while a run of quads has culling switched off and may still sit in the batch. DrawQuad
    /// sets it; DrawMesh and BeginWorld clear it.
    /// </summary>
    private bool _quads;

    public FrameReplay(string folder)
    {
        using var r = new BinaryReader(File.OpenRead(Path.Combine(folder, FrameFile.Name)));
        // The magic, width and height must stay the first three values: Program.FrameSize reads
        // them by itself to size the window before this constructor can run.
        if (r.ReadString() != FrameFile.Magic) throw new InvalidDataException($"{folder} holds no recorded frame of this version.");
        Width = r.ReadInt32();
        Height = r.ReadInt32();
        // The arguments are evaluated left to right, so the vertex source comes first in the file
        // and the fragment source second.
        _shader = Raylib.LoadShaderFromMemory(r.ReadString(), r.ReadString());
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        _lightDirectionLoc = Raylib.GetShaderLocation(_shader, "lightDirection");
        _lightColorLoc = Raylib.GetShaderLocation(_shader, "lightColor");
        _ambientLoc = Raylib.GetShaderLocation(_shader, "ambientColor");

        string fontFile = r.ReadString();
        int baseSize = r.ReadInt32();
        int[] codepoints = new int[r.ReadInt32()];
        for (int i = 0; i < codepoints.Length; i++) codepoints[i] = r.ReadInt32();
        // The base size and codepoints are in the file even when no font file is named, so they
        // are read above in either case; raylib's built-in font then stands.
        _font = Raylib.GetFontDefault();
        if (fontFile.Length > 0)
        {
            _font = Raylib.LoadFontEx(fontFile, baseSize, codepoints, codepoints.Length);
            Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
        }

        _textures = new Texture2D[r.ReadInt32()];
        for (int i = 0; i < _textures.Length; i++)
        {
            _textures[i] = Raylib.LoadTexture(Path.Combine(folder, FrameFile.TextureName(i)));
            Raylib.SetTextureFilter(_textures[i], TextureFilter.Bilinear);
        }
        _meshes = new Raylib_cs.Mesh[r.ReadInt32()];
        for (int i = 0; i < _meshes.Length; i++) _meshes[i] = ReadMesh(r);
        // Everything after the meshes is steps. Holding them in memory keeps disk reads out of the
        // timed frames.
        _steps = r.ReadBytes((int)(r.BaseStream.Length - r.BaseStream.Position));
    }

    /// <summary>The window width the frame was recorded at.</summary>
    public int Width { get; }

    /// <summary>The window height the frame was recorded at.</summary>
    public int Height { get; }

    /// <summary>Draws the frame: begin, every recorded step, end (the buffer swap); saves it first when <paramref name="screenshot"/> names a file.</summary>
    public void Draw(string? screenshot = null)
    {
        // A new reader over the same bytes puts every call back at the first step.
        using var r = new BinaryReader(new MemoryStream(_steps, writable: false));
        Raylib.BeginDrawing();
        // Only the End step stops the loop; a stream that runs out before it makes ReadByte throw.
        for (var op = (FrameOp)r.ReadByte(); op != FrameOp.End; op = (FrameOp)r.ReadByte()) Step(op, r);
        if (screenshot != null)
        {
            // The pixels are read before EndDrawing, because the buffer swap leaves the back
            // buffer's content undefined.
            Image image = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(image, screenshot);
            Raylib.UnloadImage(image);
        }
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Each case must consume exactly the values recorded for its step. One value too many or too
    /// few, and the next byte taken as a step is really the middle of some other value.
    /// </summary>
    private void Step(FrameOp op, BinaryReader r)
    {
        switch (op)
        {
            case FrameOp.Clear:
                Raylib.ClearBackground(ReadColor(r));
                break;
            case FrameOp.BeginWorld:
                BeginWorld(r);
                break;
            case FrameOp.BeginTransparent:
                // Batched vertices are drawn with the GL state at flush time, so what is pending
                // goes out while depth writes are still on. Later transparent shapes are still
                // tested against depth but no longer hide one another.
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableDepthMask();
                break;
            case FrameOp.EndWorld:
                // Flushes under the world's state first, then undoes what BeginTransparent and
                // BeginWorld changed, including the viewport, which EndMode3D does not restore.
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableDepthMask();
                Rlgl.SetCullFace(CullBack);
                Rlgl.EnableBackfaceCulling();
                Raylib.EndMode3D();
                Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
                break;
            case FrameOp.Mesh:
                DrawMesh(r);
                break;
            case FrameOp.Quad:
                DrawQuad(r);
                break;
            case FrameOp.BeginCanvases:
                // Canvas triangles may wind either way, so culling is off for them; the flushes on
                // both sides keep that from reaching other shapes.
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableBackfaceCulling();
                break;
            case FrameOp.EndCanvases:
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableBackfaceCulling();
                break;
            case FrameOp.Triangles:
                DrawTriangles(r);
                break;
            case FrameOp.Text:
                string line = r.ReadString();
                Vector2 at = ReadVector2(r);
                float degrees = r.ReadSingle(), size = r.ReadSingle(), spacing = r.ReadSingle();
                Raylib.DrawTextPro(_font, line, at, Vector2.Zero, degrees, size, spacing, ReadColor(r));
                break;
            case FrameOp.FillScreen:
                Vector2 screen = ReadVector2(r);
                Raylib.DrawRectangleV(Vector2.Zero, screen, ReadColor(r));
                break;
            default:
                throw new InvalidDataException($"Unknown step {op} in the recorded frame.");
        }
    }

    /// <summary>
    /// Reads all values before any drawing. The clear rectangle and colour are in the stream even
    /// when the flag says not to clear.
    /// </summary>
    private void BeginWorld(BinaryReader r)
    {
        bool clears = r.ReadBoolean();
        Rectangle clearRect = ReadRectangle(r);
        Color clearColor = ReadColor(r);
        float fieldOfView = r.ReadSingle();
        Rectangle viewport = ReadRectangle(r);
        Matrix4x4 projection = ReadMatrix(r), modelView = ReadMatrix(r);
        Vector3 lightDirection = ReadVector3(r), lightColor = ReadVector3(r), ambient = ReadVector3(r);
        if (clears)
        {
            // The scissor limits the clear to the camera's rectangle, leaving the rest of the
            // window as it was.
            Raylib.BeginScissorMode((int)clearRect.X, (int)clearRect.Y, (int)clearRect.Width, (int)clearRect.Height);
            Raylib.ClearBackground(clearColor);
            Raylib.EndScissorMode();
        }
        // This camera only switches raylib to 3D mode with depth testing. The matrices it produces
        // are replaced just below by the recorded ones, so those calls must come after it.
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, fieldOfView, CameraProjection.Perspective));
        Rlgl.Viewport((int)viewport.X, (int)viewport.Y, (int)viewport.Width, (int)viewport.Height);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
        Rlgl.SetCullFace(CullFront);
        Rlgl.EnableBackfaceCulling();
        _quads = false;
        // Uniforms keep their values in the shader, so setting them once here lights each mesh up
        // to the next BeginWorld.
        Raylib.SetShaderValue(_shader, _lightDirectionLoc, lightDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _lightColorLoc, lightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _ambientLoc, ambient, ShaderUniformDataType.Vec3);
    }

    private void DrawMesh(BinaryReader r)
    {
        Raylib_cs.Mesh mesh = _meshes[r.ReadInt32()];
        Color color = ReadColor(r);
        Texture2D texture = TextureAt(r.ReadInt32());
        bool doubleSided = r.ReadBoolean();
        Matrix4x4 transform = ReadMatrix(r);
        // DrawMesh bypasses the batch, so waiting quads must be flushed first to keep the recorded
        // order, and flushed while culling is still off for them.
        if (_quads)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
            _quads = false;
        }
        // This copies the struct but not the maps behind its pointer, so the writes below change
        // the shared material. Colour and texture are both set for each mesh, so nothing carries
        // over from the last one.
        Material m = _material;
        m.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        m.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        if (doubleSided) Rlgl.DisableBackfaceCulling();
        Raylib.DrawMesh(mesh, m, transform);
        if (doubleSided) Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Draws four corners in one colour, with the whole texture stretched once across them: a gets
    /// (0,0), b (1,0), c (1,1) and d (0,1).
    /// </summary>
    private void DrawQuad(BinaryReader r)
    {
        Vector3 a = ReadVector3(r), b = ReadVector3(r), c = ReadVector3(r), d = ReadVector3(r);
        Color col = ReadColor(r);
        Texture2D texture = TextureAt(r.ReadInt32());
        // Culling goes off once, at the first quad of a run, and stays off so that following quads
        // can share a batch.
        if (!_quads)
        {
            Rlgl.DisableBackfaceCulling();
            _quads = true;
        }
        // Flushes beforehand if four more vertices would not fit, so a quad is not split between
        // batches.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        Rlgl.TexCoord2f(0, 0);
        Rlgl.Vertex3f(a.X, a.Y, a.Z);
        Rlgl.TexCoord2f(1, 0);
        Rlgl.Vertex3f(b.X, b.Y, b.Z);
        Rlgl.TexCoord2f(1, 1);
        Rlgl.Vertex3f(c.X, c.Y, c.Z);
        Rlgl.TexCoord2f(0, 1);
        Rlgl.Vertex3f(d.X, d.Y, d.Z);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// The count is of vertices, not triangles: two triangles are recorded as 6. Each vertex is a
    /// texture coordinate followed by a position.
    /// </summary>
    private void DrawTriangles(BinaryReader r)
    {
        int count = r.ReadInt32();
        Color c = ReadColor(r);
        uint textureId = TextureAt(r.ReadInt32()).Id;
        Rlgl.CheckRenderBatchLimit(count);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Triangles);
        // Begin starts a new draw with the default texture when the draw mode changes, so the
        // texture is set again after it.
        Rlgl.SetTexture(textureId);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (int i = 0; i < count; i++)
        {
            Vector2 uv = ReadVector2(r), px = ReadVector2(r);
            Rlgl.TexCoord2f(uv.X, uv.Y);
            Rlgl.Vertex2f(px.X, px.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// A negative index means no texture. Raylib's default white pixel then stands in, which leaves
    /// the tint colour unchanged.
    /// </summary>
    private Texture2D TextureAt(int index) =>
        index >= 0 ? _textures[index] : new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>
    /// The file interleaves position, normal and texture coordinate per vertex, while raylib wants
    /// a separate array for each, so they are split here. Indices are 16-bit and come in threes: a
    /// square with 4 vertices and 6 indices gives 2 triangles.
    /// </summary>
    private static Raylib_cs.Mesh ReadMesh(BinaryReader r)
    {
        int vertices = r.ReadInt32();
        var positions = new Vector3[vertices];
        var normals = new Vector3[vertices];
        var uvs = new Vector2[vertices];
        for (int i = 0; i < vertices; i++)
        {
            positions[i] = ReadVector3(r);
            normals[i] = ReadVector3(r);
            uvs[i] = ReadVector2(r);
        }
        Color[]? colors = null;
        if (r.ReadBoolean())
        {
            colors = new Color[vertices];
            for (int i = 0; i < vertices; i++) colors[i] = ReadColor(r);
        }
        var triangles = new ushort[r.ReadInt32()];
        for (int i = 0; i < triangles.Length; i++) triangles[i] = r.ReadUInt16();

        var mesh = new Raylib_cs.Mesh(vertices, triangles.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        positions.CopyTo(mesh.VerticesAs<Vector3>());
        normals.CopyTo(mesh.NormalsAs<Vector3>());
        uvs.CopyTo(mesh.TexCoordsAs<Vector2>());
        triangles.CopyTo(mesh.IndicesAs<ushort>());
        // Colours are optional; the buffer is allocated only for meshes that recorded them.
        if (colors != null)
        {
            mesh.AllocColors();
            colors.CopyTo(mesh.ColorsAs<Color>());
        }
        // Passed by reference because the upload stores the GPU buffer ids in the struct; the copy
        // returned must be the one made afterwards. False asks for static buffers.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>
    /// C# evaluates arguments left to right, so the constructor's order is the file's order, here
    /// and in the readers below.
    /// </summary>
    private static Color ReadColor(BinaryReader r) => new(r.ReadByte(), r.ReadByte(), r.ReadByte(), r.ReadByte());

    private static Rectangle ReadRectangle(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());

    private static Vector2 ReadVector2(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle());

    private static Vector3 ReadVector3(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle());

    /// <summary>
    /// Sixteen floats, row by row.
    /// </summary>
    private static Matrix4x4 ReadMatrix(BinaryReader r)
    {
        var m = new Matrix4x4();
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 4; col++) m[row, col] = r.ReadSingle();
        return m;
    }
}
