namespace Engine.Hosting;

/// <summary>
/// A connection to the X server that raylib's window will use, made before raylib is asked for a window: raylib goes on
/// after failing to reach a display and crashes the process.
/// </summary>
internal sealed class XDisplay : IDisposable
{
    private nint _display;

    private XDisplay(nint display)
    {
        _display = display;
        int screen = X11.XDefaultScreen(display);
        ScreenSize = (X11.XDisplayWidth(display, screen), X11.XDisplayHeight(display, screen));
    }

    /// <summary>The size of the default X screen in pixels.</summary>
    public (int Width, int Height) ScreenSize { get; }

    /// <summary>Connects to the display named by DISPLAY; null off Linux; throws <see cref="WindowUnavailableException"/> when none answers.</summary>
    public static XDisplay? Open()
    {
        if (!OperatingSystem.IsLinux()) return null;
        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) throw new WindowUnavailableException("no display: DISPLAY is not set");
        nint display;
        try
        {
            // Xlib must be made thread-safe before any other call, as the window's own use of it expects.
            X11.XInitThreads();
            display = X11.XOpenDisplay(0);
        }
        catch (DllNotFoundException)
        {
            throw new WindowUnavailableException($"the X client library ({X11.Library}) is not installed");
        }
        if (display == 0) throw new WindowUnavailableException($"the display '{name}' does not answer");
        return new XDisplay(display);
    }

    /// <summary>Closes the connection.</summary>
    public void Dispose()
    {
        if (_display == 0) return;
        X11.XCloseDisplay(_display);
        _display = 0;
    }
}
