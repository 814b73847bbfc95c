using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Audio;
using Engine.Content;
using Engine.Core;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Hosting;

/// <summary>Runs the frame loop in a resizable portrait window at the display rate (capped there when vsync is ignored); the left mouse button is the touch.</summary>
public sealed class WindowHost : IDisposable
{
    private readonly WindowPointer _pointer = new();
    private readonly List<bool> _buttonStates = new();
    // Opened at the first frame, once the window stands.
    private readonly Lazy<XInputButtons?> _rawButtons = new(OpenRawButtons);
    private readonly string _dataFolder;
    private readonly string? _rememberedRenderer;
    private FrameCapDetector? _frameCap;
    private bool _minimised;
    private bool _firstFrameShown;

    // The host whose window is open, for the handler of a lost X server, which Xlib calls without context.
    private static WindowHost? _open;

    /// <summary>The window's size when none is asked for.</summary>
    public static readonly (int Width, int Height) DefaultSize = (540, 960);

    /// <summary>
    /// Opens the window titled <paramref name="title"/> at <paramref name="size"/> (bounded by the screen's size; null:
    /// <see cref="DefaultSize"/>) and creates a runtime on <paramref name="dataFolder"/>; <paramref name="msaa"/> turns 4x
    /// multisampling on or off (null: on unless the renderer remembered from the last window is a software one or none is
    /// remembered); the runtime reads its files through <paramref name="content"/> (null: a library of its own). Throws
    /// <see cref="WindowUnavailableException"/> when no window can be opened.
    /// </summary>
    public WindowHost(string title, string dataFolder, (int Width, int Height)? size = null, bool? msaa = null, ContentLibrary? content = null)
    {
        // The renderer is known only once the window is open, and multisampling must be asked for before: the last
        // window's renderer decides, and this window's is remembered for the next launch.
        _dataFolder = dataFolder;
        string? remembered = _rememberedRenderer = RendererMemory.Read(dataFolder);
        Msaa = msaa ?? GlRenderer.SuitsMsaa(remembered);
        // The first text drawn would rasterise the font; that needs no window, so it is done while the window opens.
        Task.Run(TextFont.Prepare);
        int width, height;
        // Connected until the window is open: an X server whose last client leaves resets and turns clients away meanwhile.
        using (XDisplay? display = XDisplay.Open())
        {
            (width, height) = size is { } asked ? FitScreen(asked, display?.ScreenSize) : DefaultSize;
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | (Msaa ? ConfigFlags.Msaa4xHint : 0));
            Raylib.InitWindow(width, height, title);
            if (display != null) WatchServer(this);
        }
        if (!Raylib.IsWindowReady()) throw new WindowUnavailableException("the window system refused to open a window");
        RendererName = GlRenderer.Query();
        Log.Info(MsaaNote(msaa.HasValue, remembered));
        Raylib.SetExitKey(KeyboardKey.Null);
        Runtime = new Runtime(dataFolder, StandardSystems.Create(content ?? new ContentLibrary())) { ScreenSize = new Vector2(width, height) };
        Runtime.GetSystem<RenderSystem>()!.DrawInWindow();
        Renderer = new WindowRenderer();
        Runtime.Renderer = Renderer;
    }

    private static unsafe void WatchServer(WindowHost? host)
    {
        _open = host;
        X11.XSetIOErrorHandler(host != null ? &OnServerLost : null);
    }

    // Xlib calls this when the X server goes away (killed, or the session over) from inside whichever call noticed, and
    // ends the process with 1 once it returns: there is no way back to the frame loop, so the last write is made here.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnServerLost(nint display)
    {
        Log.Error($"The X server of the display '{Environment.GetEnvironmentVariable("DISPLAY")}' went away; the game quits.");
        if (_open?.Runtime is { } runtime) Preferences.Of(runtime).Save();
        return 0;
    }

    // The default opens as it is: X holds windows larger than its screen, and virtual screens are often small.
    private static (int Width, int Height) FitScreen((int Width, int Height) asked, (int Width, int Height)? screen)
    {
        if (screen is not { } s || (asked.Width <= s.Width && asked.Height <= s.Height)) return asked;
        (int Width, int Height) fitted = (Math.Min(asked.Width, s.Width), Math.Min(asked.Height, s.Height));
        Log.Warning($"A {asked.Width} x {asked.Height} window does not fit the {s.Width} x {s.Height} screen; it opens at {fitted.Width} x {fitted.Height}.");
        return fitted;
    }

    private string MsaaNote(bool asked, string? remembered)
    {
        string why = asked ? "as asked"
            : remembered == null ? "until the renderer is known (from the next launch on, it follows the renderer)"
            : GlRenderer.IsSoftware(remembered) ? "as the last window drew on a software renderer (--msaa on turns it on)"
            : "as the last window drew on a hardware renderer";
        return $"The window draws with {RendererName ?? "a renderer that cannot be named"}; 4x MSAA {(Msaa ? "on" : "off")} {why}.";
    }

    /// <summary>Whether the window was opened with 4x multisampling.</summary>
    public bool Msaa { get; }

    /// <summary>The GL renderer the window draws with, by its driver's name, or null when it cannot be read.</summary>
    public string? RendererName { get; }

    /// <summary>The runtime this host drives.</summary>
    public Runtime Runtime { get; }

    /// <summary>The renderer that draws each frame and takes screenshots.</summary>
    public WindowRenderer Renderer { get; }

    /// <summary>Whether frames are capped at the display's refresh rate once they come faster (vsync ignored); benchmarks that time a frame's own work turn it off.</summary>
    public bool CapFrameRate { get; init; } = true;

    /// <summary>
    /// Shows the scenes as they stand, then runs frames until the window closes, the game quits, or
    /// <paramref name="maxFrames"/> frames ran.
    /// </summary>
    public void Run(int? maxFrames = null, string? screenshotPath = null)
    {
        ShowFirstPicture();
        for (int frame = 1; ; frame++)
        {
            if (Raylib.WindowShouldClose() || Runtime.QuitRequested) break;
            bool last = maxFrames.HasValue && frame >= maxFrames.Value;
            if (last && screenshotPath != null) Renderer.ScreenshotPath = screenshotPath;
            RunFrame();
            if (last) break;
        }
    }

    // The first frame's hooks start whatever was created before it, which takes a while: what the scenes show already
    // (the boot scene's splash) is drawn once before them, the game not advanced, so the window is not left empty.
    private void ShowFirstPicture()
    {
        if (Runtime.Clock.FrameCount > 0 || Runtime.QuitRequested) return;
        Renderer.Render(Runtime);
    }

    /// <summary>Runs one frame: the pause state, the window size and the pointer are read, then the runtime's frame runs and draws.</summary>
    public void RunFrame()
    {
        bool nowMinimised = Raylib.IsWindowMinimized();
        if (nowMinimised != _minimised)
        {
            _minimised = nowMinimised;
            Runtime.NotifyAppPause(_minimised);
        }
        Runtime.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        ReadPointer();
        float frameSeconds = Raylib.GetFrameTime();
        if (CapFrameRate) CapFramesWhenTooFast(frameSeconds);
        Runtime.RunFrame(frameSeconds);
        if (_firstFrameShown) return;
        _firstFrameShown = true;
        FinishOpening();
    }

    // What the first picture need not wait for: nothing plays before it, and the renderer is only remembered for the
    // next launch.
    private void FinishOpening()
    {
        // Only a windowed run opens the device; headless runs and tests keep the silent backend.
        Runtime.GetSystem<AudioSystem>()!.OpenDevice();
        if (RendererName != null && RendererName != _rememberedRenderer) RendererMemory.Write(_dataFolder, RendererName);
    }

    private void ReadPointer()
    {
        XInputButtons? raw = _rawButtons.Value;
        _buttonStates.Clear();
        if (raw != null) raw.Drain(_buttonStates);
        else _buttonStates.Add(Raylib.IsMouseButtonDown(MouseButton.Left));
        // Raw events come from the whole screen, the polled button only from this window.
        bool pressAllowed = raw == null || (Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen());
        _pointer.Read(Runtime.Pointer, Raylib.GetMousePosition(), CollectionsMarshal.AsSpan(_buttonStates), pressAllowed);
    }

    private static XInputButtons? OpenRawButtons()
    {
        XInputButtons? raw = XInputButtons.Open(out string whyNot);
        Log.Info(raw != null
            ? "Mouse button read from XInput2 raw events: clicks shorter than a frame count."
            : $"Mouse button polled once a frame ({whyNot}): a click shorter than a frame is lost.");
        return raw;
    }

    // The vsync hint is only a hint: where the display ignores it, frames would come as fast as they can be drawn.
    private void CapFramesWhenTooFast(float frameSeconds)
    {
        _frameCap ??= new FrameCapDetector(Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()));
        if (!_frameCap.Observe(frameSeconds)) return;
        Raylib.SetTargetFPS(_frameCap.RefreshRate);
        Log.Info($"Frames come faster than the display refreshes despite vsync; capped at {_frameCap.RefreshRate} a second.");
    }

    /// <summary>Shuts the runtime down and closes the window.</summary>
    public void Dispose()
    {
        if (_rawButtons.IsValueCreated) _rawButtons.Value?.Dispose();
        Runtime.Dispose();
        Raylib.CloseWindow();
        if (_open == this) WatchServer(null);
    }
}
