using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Hosting;

/// <summary>
/// The left button's presses and releases as XInput2 raw events, read on an X connection of our own, so a click that
/// starts and ends between two frames is still seen. Raw events come from the whole screen and carry no position.
/// </summary>
internal sealed partial class XInputButtons : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int XIAllMasterDevices = 1;
    private const int XIRawButtonPress = 15;
    private const int XIRawButtonRelease = 16;
    private const int LeftButton = 1;

    private readonly nint _display;
    private readonly int _opcode;

    private XInputButtons(nint display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>Opens a connection to the display and selects raw button events, or gives null and why not.</summary>
    public static XInputButtons? Open(out string whyNot)
    {
        nint display;
        try
        {
            display = XOpenDisplay(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            whyNot = $"{X11} could not be loaded ({e.Message})";
            return null;
        }
        if (display == 0)
        {
            whyNot = "no X display to connect to";
            return null;
        }
        try
        {
            whyNot = SelectRawButtons(display, out int opcode);
            if (whyNot.Length == 0) return new XInputButtons(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            whyNot = $"{Xi} could not be loaded ({e.Message})";
        }
        XCloseDisplay(display);
        return null;
    }

    // Empty when selected; otherwise why not.
    private static unsafe string SelectRawButtons(nint display, out int opcode)
    {
        if (XQueryExtension(display, "XInputExtension", out opcode, out _, out _) == 0) return "the X server has no XInput extension";
        // The server keeps to the version a client announces, and under 2.0 raw events stop while the button's
        // implicit grab holds, so the release is lost; from 2.1 they always come.
        int major = 2, minor = 2;
        if (XIQueryVersion(display, ref major, ref minor) != 0 || major < 2 || (major == 2 && minor < 1))
            return $"the X server speaks XInput {major}.{minor}, raw events during a press need 2.1";

        byte* bits = stackalloc byte[4];
        new Span<byte>(bits, 4).Clear();
        bits[XIRawButtonPress >> 3] |= 1 << (XIRawButtonPress & 7);
        bits[XIRawButtonRelease >> 3] |= 1 << (XIRawButtonRelease & 7);
        var mask = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = 4, Mask = (nint)bits };
        if (XISelectEvents(display, XDefaultRootWindow(display), ref mask, 1) != 0) return "the X server refused raw button events";
        XFlush(display);
        return "";
    }

    /// <summary>Appends the left button's state after each press or release since the last call, oldest first (true = down).</summary>
    public void Drain(List<bool> buttonStates)
    {
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, out XEvent e);
            XGenericEventHeader head = e.Cookie.Header;
            if (head.Type != GenericEvent || head.Extension != _opcode || XGetEventData(_display, ref e.Cookie) == 0) continue;
            try
            {
                if (head.EventType is XIRawButtonPress or XIRawButtonRelease
                    && Marshal.PtrToStructure<XIRawEventHead>(e.Cookie.Data).Detail == LeftButton)
                    buttonStates.Add(head.EventType == XIRawButtonPress);
            }
            finally
            {
                XFreeEventData(_display, ref e.Cookie);
            }
        }
    }

    /// <summary>Closes the connection.</summary>
    public void Dispose() => XCloseDisplay(_display);

    // The members this file needs, laid out as in Xlib; C long and unsigned long are pointer-sized on x86-64 and
    // aarch64 Linux alike. Every XInput2 event starts with the generic event's header.
    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventHeader
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EventType;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        public XGenericEventHeader Header;
        public uint Cookie;
        public nint Data;
    }

    // XEvent is a union as large as 24 longs; XNextEvent fills all of it.
    [StructLayout(LayoutKind.Explicit)]
    private struct XEvent
    {
        [FieldOffset(0)] public XGenericEventCookie Cookie;
        [FieldOffset(0)] private Longs24 _size;
    }

    [InlineArray(24)]
    private struct Longs24
    {
        private nint _element;
    }

    // The leading members of XIRawEvent, up to the button number.
    [StructLayout(LayoutKind.Sequential)]
    private struct XIRawEventHead
    {
        public XGenericEventHeader Header;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public nint Mask;
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(X11)]
    private static partial int XPending(nint display);

    [LibraryImport(X11)]
    private static partial int XNextEvent(nint display, out XEvent e);

    [LibraryImport(X11)]
    private static partial int XGetEventData(nint display, ref XGenericEventCookie cookie);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(nint display, ref XGenericEventCookie cookie);

    [LibraryImport(Xi)]
    private static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(Xi)]
    private static partial int XISelectEvents(nint display, nuint window, ref XIEventMask masks, int count);
}
