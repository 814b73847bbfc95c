using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Raylib_cs;

namespace Engine.Hosting;

/// <summary>Runs the frame loop in a resizable portrait window at the display rate (capped there when vsync is ignored); the left mouse button is the touch.</summary>
public sealed class WindowHost : IDisposable
{
    /// <summary>The window title.</summary>
    public const string Title = "Car Park Puzzle";

    private readonly WindowPointer _pointer = new();
    private readonly List<bool> _buttonStates = new();
    // Opened at the first frame, once the window stands.
    private readonly Lazy<XInputButtons?> _rawButtons = new(OpenRawButtons);
    private FrameCapDetector? _frameCap;
    private bool _minimised;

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

    /// <summary>Whether frames are capped at the display's refresh rate once they come faster (vsync ignored); benchmarks that time a frame's own work turn it off.</summary>
    public bool CapFrameRate { get; init; } = true;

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
        float frameSeconds = Raylib.GetFrameTime();
        if (CapFrameRate) CapFramesWhenTooFast(frameSeconds);
        Runtime.RunFrame(frameSeconds);
    }

    private void ReadPointer()
    {
        XInputButtons? raw = _rawButtons.Value;
        _buttonStates.Clear();
        if (raw != null) raw.Drain(_buttonStates);
        else _buttonStates.Add(Raylib.IsMouseButtonDown(MouseButton.Left));
        // Raw events come from the whole screen, the polled button only from this window.
        bool pressAllowed = raw == null || (Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen());
        _pointer.Read(Runtime.Pointer, Raylib.GetMousePosition(), _buttonStates, pressAllowed);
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
    }
}
