using System.Runtime.InteropServices;

namespace Zorvan.Desktop.Input;

/// <summary>
/// Counts presses of the left mouse button as the X server sends them, on a connection of its own. Raylib reads the
/// button's state once per frame, so a click whose press and release arrive between two frames (a short click, a
/// touchpad tap) never shows there; the X input extension's raw button events still tell that it happened. Where
/// there is no X server with that extension (another platform, Wayland without X) the watch stays off and reports
/// nothing.
/// </summary>
internal sealed unsafe class X11ClickWatch : IDisposable
{
    private const string x11 = "libX11.so.6";
    private const string xi = "libXi.so.6";
    private const int genericEvent = 35;
    private const int rawButtonPress = 15;
    private const int allMasterDevices = 1;
    private const int leftButton = 1;
    /// <summary>Bytes of an XEvent, the largest of the event structures.</summary>
    private const int eventSize = 192;

    private readonly nint display;
    private readonly int opcode;
    private readonly nint eventBuffer;

    private X11ClickWatch(nint display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
        eventBuffer = Marshal.AllocHGlobal(eventSize);
    }

    /// <summary>A watch on the X server of this session, or null where there is none to watch.</summary>
    public static X11ClickWatch? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
            return null;
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0)
                return null;
            int major = 2, minor = 0;
            if (!XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                XCloseDisplay(display);
                return null;
            }
            var bits = stackalloc byte[3];
            bits[rawButtonPress >> 3] = 1 << (rawButtonPress & 7);
            var mask = new XIEventMask { deviceid = allMasterDevices, mask_len = 3, mask = bits };
            XISelectEvents(display, XDefaultRootWindow(display), ref mask, 1);
            XFlush(display);
            return new X11ClickWatch(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Left-button presses anywhere on the display since the last call.</summary>
    public int TakePresses()
    {
        var presses = 0;
        while (XPending(display) > 0)
        {
            XNextEvent(display, eventBuffer);
            var cookie = (XGenericEventCookie*)eventBuffer;
            if (cookie->type != genericEvent || cookie->extension != opcode || !XGetEventData(display, eventBuffer))
                continue;
            if (cookie->evtype == rawButtonPress && ((XIRawEvent*)cookie->data)->detail == leftButton)
                presses++;
            XFreeEventData(display, eventBuffer);
        }
        return presses;
    }

    public void Dispose()
    {
        XCloseDisplay(display);
        Marshal.FreeHGlobal(eventBuffer);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int deviceid;
        public int mask_len;
        public byte* mask;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        public int type;
        public nuint serial;
        public int send_event;
        public nint display;
        public int extension;
        public int evtype;
        public uint cookie;
        public void* data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIRawEvent
    {
        public int type;
        public nuint serial;
        public int send_event;
        public nint display;
        public int extension;
        public int evtype;
        public nuint time;
        public int deviceid;
        public int sourceid;
        public int detail;
    }

    [DllImport(x11)] private static extern nint XOpenDisplay(nint name);
    [DllImport(x11)] private static extern int XCloseDisplay(nint display);
    [DllImport(x11)] private static extern nuint XDefaultRootWindow(nint display);
    [DllImport(x11)] private static extern bool XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(x11)] private static extern int XPending(nint display);
    [DllImport(x11)] private static extern int XNextEvent(nint display, nint eventReturn);
    [DllImport(x11)] private static extern bool XGetEventData(nint display, nint cookie);
    [DllImport(x11)] private static extern void XFreeEventData(nint display, nint cookie);
    [DllImport(x11)] private static extern int XFlush(nint display);
    [DllImport(xi)] private static extern int XIQueryVersion(nint display, ref int major, ref int minor);
    [DllImport(xi)] private static extern int XISelectEvents(nint display, nuint window, ref XIEventMask masks, int count);
}
