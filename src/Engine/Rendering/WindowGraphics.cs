using Raylib_cs;

namespace Engine.Rendering;

/// <summary>
/// What one runtime has put on its window's GPU: the textures drawn so far, the font with its atlas, and the world
/// pass's meshes and shader. Made when the host gives the runtime a window (<see cref="RenderSystem.DrawInWindow"/>) and
/// freed when the runtime shuts down, before the window closes, so a later window in the process starts afresh.
/// </summary>
internal sealed class WindowGraphics
{
    private readonly Dictionary<Texture, Texture2D> _textures = new();
    private WorldDrawer? _world;
    private ScreenDrawer? _screen;
    private Font _font;
    private bool _fontLoaded;

    /// <summary>Takes the draw calls of the frame being drawn, or null (nearly always: only a bench records).</summary>
    public IDrawRecorder? Recorder { get; set; }

    /// <summary>The world pass's drawing: the view of a camera, meshes with the lit shader, quads.</summary>
    public WorldDrawer World => _world ??= new WorldDrawer(this);

    /// <summary>The interface's drawing: textured triangles, text lines, clipping, in window pixels.</summary>
    public ScreenDrawer Screen => _screen ??= new ScreenDrawer(this);

    /// <summary>Whether <see cref="Font"/> is the TrueType font rather than raylib's built-in one.</summary>
    public bool FontIsTrueType { get; private set; }

    /// <summary>The font, loaded into this window on first use.</summary>
    public Font Font
    {
        get
        {
            if (!_fontLoaded)
            {
                _font = TextFont.Load(out bool trueType);
                FontIsTrueType = trueType;
                _fontLoaded = true;
            }
            return _font;
        }
    }

    /// <summary>This window's copy of <paramref name="texture"/>, uploaded on first use.</summary>
    public Texture2D TextureOf(Texture texture)
    {
        if (!_textures.TryGetValue(texture, out Texture2D gpu)) _textures[texture] = gpu = texture.Upload();
        return gpu;
    }

    /// <summary>Frees everything this window holds; call while the window is still open.</summary>
    public void Unload()
    {
        _world?.Unload();
        _world = null;
        foreach (Texture2D gpu in _textures.Values) Raylib.UnloadTexture(gpu);
        _textures.Clear();
        // raylib keeps its built-in font itself and does not unload it here.
        if (_fontLoaded) Raylib.UnloadFont(_font);
        _fontLoaded = false;
    }
}
