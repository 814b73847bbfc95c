using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Raylib_cs;

namespace Engine.Hosting;

/// <summary>Runs the frame loop in a resizable portrait window at the display rate; the left mouse button is the touch.</summary>
public sealed class WindowHost : IDisposable
{
    /// <summary>The window title.</summary>
    public const string Title = "Car Park Puzzle";

    private bool _pointerDown;
    private bool _minimised;
    private Vector2 _lastPointer = new(float.NaN);

    /// <summary>The window's size when none is asked for.</summary>
    public static readonly (int Width, int Height) DefaultSize = (540, 960);

    /// <summary>
    /// Opens the window at <paramref name="size"/> (bounded by the screen's size; null: <see cref="DefaultSize"/>) and
    /// creates a runtime on <paramref name="dataFolder"/>; throws <see cref="WindowUnavailableException"/> when no
    /// window can be opened.
    /// </summary>
    public WindowHost(string dataFolder, (int Width, int Height)? size = null)
    {
        int width, height;
        // Connected until the window is open: an X server whose last client leaves resets and turns clients away meanwhile.
        using (XDisplay? display = XDisplay.Open())
        {
            (width, height) = size is { } asked ? FitScreen(asked, display?.ScreenSize) : DefaultSize;
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
            Raylib.InitWindow(width, height, Title);
        }
        if (!Raylib.IsWindowReady()) throw new WindowUnavailableException("the window system refused to open a window");
        Raylib.SetExitKey(KeyboardKey.Null);
        Runtime = new Runtime(dataFolder) { ScreenSize = new Vector2(width, height) };
        // Only a windowed run opens the device; headless runs and tests keep the silent backend.
        Runtime.GetSystem<AudioSystem>()!.OpenDevice();
        Renderer = new WindowRenderer();
        Runtime.Renderer = Renderer;
    }

    // The default opens as it is: X holds windows larger than its screen, and virtual screens are often small.
    private static (int Width, int Height) FitScreen((int Width, int Height) asked, (int Width, int Height)? screen)
    {
        if (screen is not { } s || (asked.Width <= s.Width && asked.Height <= s.Height)) return asked;
        (int Width, int Height) fitted = (Math.Min(asked.Width, s.Width), Math.Min(asked.Height, s.Height));
        Log.Warning($"A {asked.Width} x {asked.Height} window does not fit the {s.Width} x {s.Height} screen; it opens at {fitted.Width} x {fitted.Height}.");
        return fitted;
    }

    /// <summary>The runtime this host drives.</summary>
    public Runtime Runtime { get; }

    /// <summary>The renderer that draws each frame and takes screenshots.</summary>
    public WindowRenderer Renderer { get; }

    /// <summary>Runs frames until the window closes, the game quits, or <paramref name="maxFrames"/> frames ran.</summary>
    public void Run(int? maxFrames = null, string? screenshotPath = null)
    {
        for (int frame = 1; ; frame++)
        {
            if (Raylib.WindowShouldClose() || Runtime.QuitRequested) break;
            bool last = maxFrames.HasValue && frame >= maxFrames.Value;
            if (last && screenshotPath != null) Renderer.ScreenshotPath = screenshotPath;
            RunFrame();
            if (last) break;
        }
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
        Runtime.RunFrame(Raylib.GetFrameTime());
    }

    private void ReadPointer()
    {
        Vector2 p = Raylib.GetMousePosition();
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (down && !_pointerDown) Runtime.Pointer.Enqueue(new PointerEvent(PointerAction.Down, p));
        else if (p != _lastPointer) Runtime.Pointer.Enqueue(new PointerEvent(PointerAction.Move, p));
        if (!down && _pointerDown) Runtime.Pointer.Enqueue(new PointerEvent(PointerAction.Up, p));
        _pointerDown = down;
        _lastPointer = p;
    }

    /// <summary>Shuts the runtime down and closes the window.</summary>
    public void Dispose()
    {
        Runtime.Dispose();
        Raylib.CloseWindow();
    }
}
