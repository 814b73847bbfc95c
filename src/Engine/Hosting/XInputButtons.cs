using System.Runtime.InteropServices;

namespace Engine.Hosting;

/// <summary>
/// The left button's presses and releases as XInput2 raw events, read on an X connection of our own, so a click that
/// starts and ends between two frames is still seen. Raw events come from the whole screen and carry no position.
/// </summary>
internal sealed partial class XInputButtons : IDisposable
{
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
            display = X11.XOpenDisplay(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            whyNot = $"{X11.Library} could not be loaded ({e.Message})";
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
        X11.XCloseDisplay(display);
        return null;
    }

    // Empty when selected; otherwise why not.
    private static unsafe string SelectRawButtons(nint display, out int opcode)
    {
        if (X11.XQueryExtension(display, "XInputExtension", out opcode, out _, out _) == 0) return "the X server has no XInput extension";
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
        if (XISelectEvents(display, X11.XDefaultRootWindow(display), ref mask, 1) != 0) return "the X server refused raw button events";
        X11.XFlush(display);
        return "";
    }

    /// <summary>Appends the left button's state after each press or release since the last call, oldest first (true = down).</summary>
    public void Drain(List<bool> buttonStates)
    {
        while (X11.XPending(_display) > 0)
        {
            X11.XNextEvent(_display, out X11.XEvent e);
            X11.XGenericEventHeader head = e.Cookie.Header;
            if (head.Type != GenericEvent || head.Extension != _opcode || X11.XGetEventData(_display, ref e.Cookie) == 0) continue;
            try
            {
                if (head.EventType is XIRawButtonPress or XIRawButtonRelease
                    && Marshal.PtrToStructure<XIRawEventHead>(e.Cookie.Data).Detail == LeftButton)
                    buttonStates.Add(head.EventType == XIRawButtonPress);
            }
            finally
            {
                X11.XFreeEventData(_display, ref e.Cookie);
            }
        }
    }

    /// <summary>Closes the connection.</summary>
    public void Dispose() => X11.XCloseDisplay(_display);

    // The leading members of XIRawEvent, up to the button number.
    [StructLayout(LayoutKind.Sequential)]
    private struct XIRawEventHead
    {
        public X11.XGenericEventHeader Header;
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

    [LibraryImport(Xi)]
    private static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(Xi)]
    private static partial int XISelectEvents(nint display, nuint window, ref XIEventMask masks, int count);
}
