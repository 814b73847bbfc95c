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

    /// <summary>Opens the window and creates a runtime on <paramref name="dataFolder"/>.</summary>
    public WindowHost(string dataFolder, int width = 540, int height = 960)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (no display?).");
        Raylib.SetExitKey(KeyboardKey.Null);
        Runtime = new Runtime(dataFolder) { ScreenSize = new Vector2(width, height) };
        // Only a windowed run opens the device; headless runs and tests keep the silent backend.
        Runtime.GetSystem<AudioSystem>()!.OpenDevice();
        Renderer = new WindowRenderer();
        Runtime.Renderer = Renderer;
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
