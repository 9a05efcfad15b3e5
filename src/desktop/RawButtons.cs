using System.Runtime.InteropServices;

namespace Grumbleton.Desktop;

/// <summary>
/// The left button's presses and releases as the X server sends them, read on a connection of our own beside the window
/// library's. That library keeps only the button's state when it polls, so a press and release that arrive between two
/// polls leave no trace there; here each of them is an event.
/// </summary>
/// <remarks>Raw events go to every client that asks for them on the root window and take nothing from the window's own.</remarks>
internal sealed unsafe partial class RawButtons : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string XInput = "libXi.so.6";
    private const int MappingNotify = 34;
    private const int GenericEvent = 35;
    private const int AllMasterDevices = 1;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int LeftButton = 1;

    // An XEvent is a union of 24 longs.
    private const int EventSize = 24 * sizeof(long);

    private readonly nint _display;
    private readonly int _opcode;
    private readonly byte* _event;

    // Raw events name the button that was pressed, before the server's mapping, which a left-handed player may swap.
    private readonly byte[] _logical = new byte[256];

    private RawButtons(nint display, int opcode)
    {
        (_display, _opcode) = (display, opcode);
        _event = (byte*)NativeMemory.AllocZeroed(EventSize);
        ReadMapping();
    }

    /// <summary>Null where there is no X server with raw input events, as on other systems.</summary>
    public static RawButtons? Open()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            nint display = XOpenDisplay(null);
            if (display == 0)
                return null;
            if (!Listen(display, out int opcode))
            {
                XCloseDisplay(display);
                return null;
            }
            return new RawButtons(display, opcode);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Hands each press (true) and release (false) of the left button that arrived since the last call.</summary>
    public void Read(Action<bool> changed)
    {
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, _event);
            var cookie = (EventCookie*)_event;
            // Every client hears of a new mapping.
            if (cookie->Header.Type == MappingNotify)
                ReadMapping();
            if (
                cookie->Header.Type != GenericEvent
                || cookie->Header.Extension != _opcode
                || !XGetEventData(_display, cookie)
            )
                continue;
            int button = _logical[((RawEvent*)cookie->Data)->Detail & 0xFF];
            int type = cookie->Header.EventType;
            XFreeEventData(_display, cookie);
            if (button == LeftButton && type is RawButtonPress or RawButtonRelease)
                changed(type == RawButtonPress);
        }
    }

    public void Dispose()
    {
        XCloseDisplay(_display);
        NativeMemory.Free(_event);
    }

    private void ReadMapping()
    {
        for (int physical = 0; physical < _logical.Length; physical++)
            _logical[physical] = (byte)physical;
        fixed (byte* map = &_logical[1])
            XGetPointerMapping(_display, map, _logical.Length - 1);
    }

    private static bool Listen(nint display, out int opcode)
    {
        int major = 2,
            minor = 2;
        if (!XQueryExtension(display, "XInputExtension", out opcode, out _, out _))
            return false;
        // Before 2.1 the server gave raw events only to a client that had grabbed the device.
        if (XIQueryVersion(display, ref major, ref minor) != 0 || major * 10 + minor < 21)
            return false;
        byte* bits = stackalloc byte[4];
        new Span<byte>(bits, 4).Clear();
        bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
        bits[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
        var mask = new EventMask
        {
            DeviceId = AllMasterDevices,
            Length = 4,
            Bits = bits,
        };
        if (XISelectEvents(display, XDefaultRootWindow(display), &mask, 1) != 0)
            return false;
        XFlush(display);
        return true;
    }

    /// <summary>What an extension's event begins with, both in the queue and in the data that it points to.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct GenericHeader
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EventType;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventCookie
    {
        public GenericHeader Header;
        public uint Cookie;
        public void* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct RawEvent
    {
        public GenericHeader Header;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Bits;
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XQueryExtension(
        nint display,
        string name,
        out int opcode,
        out int firstEvent,
        out int firstError
    );

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(X11)]
    private static partial int XPending(nint display);

    [LibraryImport(X11)]
    private static partial int XGetPointerMapping(nint display, byte* map, int length);

    [LibraryImport(X11)]
    private static partial int XNextEvent(nint display, byte* xEvent);

    [LibraryImport(X11)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XGetEventData(nint display, EventCookie* cookie);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(nint display, EventCookie* cookie);

    [LibraryImport(XInput)]
    private static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(XInput)]
    private static partial int XISelectEvents(nint display, nuint window, EventMask* masks, int count);
}
