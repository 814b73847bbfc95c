using System.Runtime.InteropServices;

namespace Engine.Hosting;

/// <summary>
/// A connection to the X server that raylib's window will use, made before raylib is asked for a window: raylib goes on
/// after failing to reach a display and crashes the process.
/// </summary>
internal sealed partial class XDisplay : IDisposable
{
    private const string Library = "libX11.so.6";
    private IntPtr _display;

    private XDisplay(IntPtr display)
    {
        _display = display;
        int screen = XDefaultScreen(display);
        ScreenSize = (XDisplayWidth(display, screen), XDisplayHeight(display, screen));
    }

    /// <summary>The size of the default X screen in pixels.</summary>
    public (int Width, int Height) ScreenSize { get; }

    /// <summary>Connects to the display named by DISPLAY; null off Linux; throws <see cref="WindowUnavailableException"/> when none answers.</summary>
    public static XDisplay? Open()
    {
        if (!OperatingSystem.IsLinux()) return null;
        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) throw new WindowUnavailableException("no display: DISPLAY is not set");
        IntPtr display;
        try
        {
            // Xlib must be made thread-safe before any other call, as the window's own use of it expects.
            XInitThreads();
            display = XOpenDisplay(IntPtr.Zero);
        }
        catch (DllNotFoundException)
        {
            throw new WindowUnavailableException($"the X client library ({Library}) is not installed");
        }
        if (display == IntPtr.Zero) throw new WindowUnavailableException($"the display '{name}' does not answer");
        return new XDisplay(display);
    }

    /// <summary>Closes the connection.</summary>
    public void Dispose()
    {
        if (_display == IntPtr.Zero) return;
        XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }

    [LibraryImport(Library)]
    private static partial int XInitThreads();

    [LibraryImport(Library)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(Library)]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport(Library)]
    private static partial int XDisplayWidth(IntPtr display, int screen);

    [LibraryImport(Library)]
    private static partial int XDisplayHeight(IntPtr display, int screen);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(IntPtr display);
}
