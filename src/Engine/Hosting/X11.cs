using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Hosting;

/// <summary>The calls and structures of the X client library (libX11) that the window's helpers use.</summary>
internal static partial class X11
{
    /// <summary>The library's file name.</summary>
    public const string Library = "libX11.so.6";

    // The members the engine reads, laid out as in Xlib; C long and unsigned long are pointer-sized on x86-64 and
    // aarch64 Linux alike. Every XInput2 event starts with the generic event's header.
    [StructLayout(LayoutKind.Sequential)]
    internal struct XGenericEventHeader
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EventType;
    }

    [StructLayout(LayoutKind.Sequential)]
    internal struct XGenericEventCookie
    {
        public XGenericEventHeader Header;
        public uint Cookie;
        public nint Data;
    }

    // XEvent is a union as large as 24 longs; XNextEvent fills all of it.
    [StructLayout(LayoutKind.Explicit)]
    internal struct XEvent
    {
        [FieldOffset(0)] public XGenericEventCookie Cookie;
        [FieldOffset(0)] private Longs24 _size;
    }

    [InlineArray(24)]
    internal struct Longs24
    {
        private nint _element;
    }

    [LibraryImport(Library)]
    internal static partial int XInitThreads();

    // The handler Xlib calls when the connection to the X server breaks; null restores Xlib's own.
    [LibraryImport(Library)]
    internal static unsafe partial nint XSetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);

    [LibraryImport(Library)]
    internal static partial nint XOpenDisplay(nint name);

    [LibraryImport(Library)]
    internal static partial int XCloseDisplay(nint display);

    [LibraryImport(Library)]
    internal static partial int XDefaultScreen(nint display);

    [LibraryImport(Library)]
    internal static partial int XDisplayWidth(nint display, int screen);

    [LibraryImport(Library)]
    internal static partial int XDisplayHeight(nint display, int screen);

    [LibraryImport(Library)]
    internal static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    internal static partial int XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport(Library)]
    internal static partial int XFlush(nint display);

    [LibraryImport(Library)]
    internal static partial int XPending(nint display);

    [LibraryImport(Library)]
    internal static partial int XNextEvent(nint display, out XEvent e);

    [LibraryImport(Library)]
    internal static partial int XGetEventData(nint display, ref XGenericEventCookie cookie);

    [LibraryImport(Library)]
    internal static partial void XFreeEventData(nint display, ref XGenericEventCookie cookie);
}
