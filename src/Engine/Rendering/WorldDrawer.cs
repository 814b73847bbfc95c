using System.Numerics;
using Engine.Core;
using Raylib_cs;
using Color = Engine.Core.Color;

namespace Engine.Rendering;

/// <summary>
/// The raylib side of the world pass: the view set up for one camera, meshes uploaded and drawn with the lit
/// shader, and quads for sprites, lines and particles. Part of a window's <see cref="WindowGraphics"/>.
/// </summary>
internal sealed unsafe class WorldDrawer
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    // Engine space is left-handed (Z forward), GL's is right-handed (-Z forward): the view mirrors Z.
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    private readonly WindowGraphics _graphics;
    private readonly Dictionary<Mesh, (Raylib_cs.Mesh Gpu, int Version)> _meshes = new();
    private readonly HashSet<(Mesh, int)> _reported = new();
    private readonly Shader _shader;
    private readonly Raylib_cs.Material _material;
    private readonly Texture2D _white;
    private readonly int _lightDirectionLoc, _lightColorLoc, _ambientLoc;
    private bool _quads;

    public WorldDrawer(WindowGraphics graphics)
    {
        _graphics = graphics;
        _shader = Raylib.LoadShaderFromMemory(LitShader.Vertex, LitShader.Fragment);
        if (!Raylib.IsShaderValid(_shader)) Log.Error("The mesh shader did not compile; meshes are drawn unlit.");
        _material = Raylib.LoadMaterialDefault();
        _white = _material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        if (Raylib.IsShaderValid(_shader)) _material.Shader = _shader;
        _lightDirectionLoc = Raylib.GetShaderLocation(_shader, "lightDirection");
        _lightColorLoc = Raylib.GetShaderLocation(_shader, "lightColor");
        _ambientLoc = Raylib.GetShaderLocation(_shader, "ambientColor");
    }

    /// <summary>The drawing camera's world position.</summary>
    public Vector3 CameraPosition { get; private set; }

    /// <summary>The drawing camera's world right axis.</summary>
    public Vector3 CameraRight { get; private set; }

    /// <summary>The drawing camera's world up axis.</summary>
    public Vector3 CameraUp { get; private set; }

    /// <summary>Sets up the view, viewport and light for <paramref name="camera"/>; pair with <see cref="End"/>.</summary>
    public void Begin(Camera camera, ScreenRect view, Vector3 lightDirection, Color lightColor, Color ambient)
    {
        CameraPosition = camera.Transform.Position;
        CameraRight = camera.Transform.Right;
        CameraUp = camera.Transform.Up;
        var clearRect = new Rectangle((int)view.X, (int)view.Y, (int)view.Width, (int)view.Height);
        Raylib_cs.Color clearColor = camera.ClearColor.ToRaylib();
        if (camera.ClearsColor)
        {
            // A clear held to the view: far cheaper than a rectangle drawn over it, and its depth starts clear too, so
            // what an earlier camera drew there cannot hide this camera's world.
            Raylib.BeginScissorMode((int)clearRect.X, (int)clearRect.Y, (int)clearRect.Width, (int)clearRect.Height);
            Raylib.ClearBackground(clearColor);
            Raylib.EndScissorMode();
        }

        // BeginMode3D saves the 2D projection and turns depth testing on; the matrices are then replaced with ours.
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, camera.FieldOfView, CameraProjection.Perspective));
        var viewport = new Rectangle((int)view.X, Raylib.GetRenderHeight() - (int)(view.Y + view.Height), (int)view.Width, (int)view.Height);
        Rlgl.Viewport((int)viewport.X, (int)viewport.Y, (int)viewport.Width, (int)viewport.Height);
        Matrix4x4 projection = Raymath.MatrixPerspective(camera.FieldOfView * MathUtil.Deg2Rad, view.Aspect, camera.NearClip, camera.FarClip);
        Matrix4x4 modelView = Matrix4x4.Transpose(camera.WorldToCamera * MirrorZ);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
        Rlgl.SetCullFace(CullFront);
        Rlgl.EnableBackfaceCulling();
        _quads = false;

        Vector3 direction = Vector3.Normalize(lightDirection);
        var light = new Vector3(lightColor.R, lightColor.G, lightColor.B);
        var ambientLight = new Vector3(ambient.R, ambient.G, ambient.B);
        Raylib.SetShaderValue(_shader, _lightDirectionLoc, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _lightColorLoc, light, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _ambientLoc, ambientLight, ShaderUniformDataType.Vec3);
        _graphics.Recorder?.BeginWorld(camera.ClearsColor ? clearRect : null, clearColor, camera.FieldOfView, viewport,
            projection, modelView, direction, light, ambientLight);
    }

    /// <summary>Starts the blended part: depth is tested but no longer written.</summary>
    public void BeginTransparent()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        _graphics.Recorder?.BeginTransparent();
    }

    /// <summary>Flushes what is queued and restores raylib's 2D state for the passes after this one.</summary>
    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(CullBack);
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        _graphics.Recorder?.EndWorld();
    }

    /// <summary>Draws <paramref name="mesh"/> at <paramref name="localToWorld"/>, uploading it first when new or changed.</summary>
    public void DrawMesh(Mesh mesh, Material material, Matrix4x4 localToWorld)
    {
        if (!Upload(mesh, out Raylib_cs.Mesh gpu)) return;
        if (_quads)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
            _quads = false;
        }
        Raylib_cs.Material m = _material;
        m.Maps[(int)MaterialMapIndex.Albedo].Color = material.Color.ToRaylib();
        m.Maps[(int)MaterialMapIndex.Albedo].Texture = material.Texture is { } texture ? _graphics.TextureOf(texture) : _white;
        if (material.DoubleSided) Rlgl.DisableBackfaceCulling();
        Raylib.DrawMesh(gpu, m, Matrix4x4.Transpose(localToWorld));
        if (material.DoubleSided) Rlgl.EnableBackfaceCulling();
        _graphics.Recorder?.Mesh(mesh, m.Maps[(int)MaterialMapIndex.Albedo].Color, material.Texture, material.DoubleSided, Matrix4x4.Transpose(localToWorld));
    }

    /// <summary>Queues a two-sided quad with corners a, b, c, d taking the texture's top left, top right, bottom right and bottom left.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, Texture? texture)
    {
        if (!_quads)
        {
            Rlgl.DisableBackfaceCulling();
            _quads = true;
        }
        Raylib_cs.Color col = color.ToRaylib();
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture != null ? _graphics.TextureOf(texture).Id : _white.Id);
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
        _graphics.Recorder?.Quad(a, b, c, d, col, texture);
    }

    /// <summary>Frees the GPU copies of every mesh and the shader.</summary>
    public void Unload()
    {
        foreach ((Raylib_cs.Mesh gpu, _) in _meshes.Values) Raylib.UnloadMesh(gpu);
        _meshes.Clear();
        if (Raylib.IsShaderValid(_shader)) Raylib.UnloadShader(_shader);
    }

    private bool Upload(Mesh mesh, out Raylib_cs.Mesh gpu)
    {
        if (_meshes.TryGetValue(mesh, out var entry) && entry.Version == mesh.Version)
        {
            gpu = entry.Gpu;
            return true;
        }
        gpu = default;
        if (_reported.Contains((mesh, mesh.Version))) return false;
        string? problem = mesh.Problem();
        if (problem != null || mesh.Triangles.Length == 0)
        {
            // Remember the bad version so the error is logged once, not every frame.
            _reported.Add((mesh, mesh.Version));
            if (problem != null) Log.Error($"Not drawing: {problem}.");
            return false;
        }
        if (_meshes.Remove(mesh, out var old)) Raylib.UnloadMesh(old.Gpu);

        gpu = new Raylib_cs.Mesh(mesh.Vertices.Length, mesh.Triangles.Length / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocIndices();
        mesh.Vertices.CopyTo(gpu.VerticesAs<Vector3>());
        mesh.NormalsOrComputed().CopyTo(gpu.NormalsAs<Vector3>());
        if (mesh.UV != null) mesh.UV.CopyTo(gpu.TexCoordsAs<Vector2>());
        else gpu.TexCoordsAs<Vector2>().Clear();
        mesh.Triangles.CopyTo(gpu.IndicesAs<ushort>());
        if (mesh.Colors != null)
        {
            gpu.AllocColors();
            Span<Raylib_cs.Color> colors = gpu.ColorsAs<Raylib_cs.Color>();
            for (int i = 0; i < colors.Length; i++) colors[i] = mesh.Colors[i].ToRaylib();
        }
        Raylib.UploadMesh(ref gpu, false);
        _meshes[mesh] = (gpu, mesh.Version);
        return true;
    }
}
