using System.Runtime.InteropServices;

namespace Engine.Hosting;

/// <summary>
/// Asks the X server that raylib's window would use whether it answers and how large its screen is, before raylib is
/// asked for a window: raylib goes on after failing to reach a display and crashes the process.
/// </summary>
internal static partial class XDisplay
{
    private const string Library = "libX11.so.6";

    /// <summary>The size of the default X screen, or null off Linux; throws when no X display answers.</summary>
    public static (int Width, int Height)? ScreenSize()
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
        try
        {
            int screen = XDefaultScreen(display);
            return (XDisplayWidth(display, screen), XDisplayHeight(display, screen));
        }
        finally
        {
            XCloseDisplay(display);
        }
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
