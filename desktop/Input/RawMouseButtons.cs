using System.Runtime.InteropServices;
using Stage;

namespace Desktop.Input;

/// <summary>
/// The mouse button presses and releases of the X display, read from its input extension on a connection of our own,
/// so that none is lost between the window's event polls (the window only keeps each button's state at the poll).
/// The extension's raw events come from the devices themselves, for whichever window the pointer is over; the reader
/// tells the window's apart by its focus and the pointer (see <see cref="QuickClicks"/>).
/// </summary>
internal sealed partial class RawMouseButtons : IDisposable
{
    private const string X11 = "libX11.so.6", Xi = "libXi.so.6";
    private const int MappingNotify = 34, GenericEvent = 35, RawButtonPress = 15, RawButtonRelease = 16, AllMasterDevices = 1;

    // Offsets in the event union (192 bytes on a 64-bit system) and in the raw event it points to.
    private const int EventSize = 192, TypeOffset = 0, ExtensionOffset = 32, EventTypeOffset = 36, DataOffset = 48, DetailOffset = 56;

    private readonly IntPtr _display, _event;
    private readonly int _opcode;

    // The player's numbering of the device's buttons (swapped for the left hand, say): the raw events number them as
    // the device does.
    private byte[] _buttonMap = [];

    private RawMouseButtons(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
        _event = Marshal.AllocHGlobal(EventSize);
        ReadButtonMap();
    }

    /// <summary>
    /// A reader of the display in DISPLAY; null when there is none or its input extension is older than 2.1 (before
    /// which the raw events of the pointer itself were not sent).
    /// </summary>
    public static RawMouseButtons? Open()
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess)
            return null;
        try
        {
            IntPtr display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
                return null;
            (int major, int minor) = (2, 2);
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0
                || XIQueryVersion(display, ref major, ref minor) != 0 || (major, minor) is (2, 0) || !Select(display))
            {
                XCloseDisplay(display);
                return null;
            }
            return new RawMouseButtons(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Hands every button press and release that came since the last call to <paramref name="clicks"/>, in order.</summary>
    public void Read(QuickClicks clicks)
    {
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, _event);
            if (Marshal.ReadInt32(_event, TypeOffset) == MappingNotify)
                ReadButtonMap();
            if (Marshal.ReadInt32(_event, TypeOffset) != GenericEvent || Marshal.ReadInt32(_event, ExtensionOffset) != _opcode
                || XGetEventData(_display, _event) == 0)
                continue;
            int type = Marshal.ReadInt32(_event, EventTypeOffset);
            Key? button = ToKey(Marshal.ReadInt32(Marshal.ReadIntPtr(_event, DataOffset), DetailOffset));
            XFreeEventData(_display, _event);
            if (button is not Key key)
                continue;
            if (type == RawButtonPress)
                clicks.Press(key);
            else if (type == RawButtonRelease)
                clicks.Release(key);
        }
    }

    /// <summary>Closes the connection.</summary>
    public void Dispose()
    {
        XCloseDisplay(_display);
        Marshal.FreeHGlobal(_event);
    }

    private void ReadButtonMap()
    {
        byte[] map = new byte[256];
        _buttonMap = map[..XGetPointerMapping(_display, map, map.Length)];
    }

    // The display numbers the buttons left, middle, right from 1 (4 and up are the wheel's steps; 0 is no button).
    private Key? ToKey(int deviceButton) => (deviceButton >= 1 && deviceButton <= _buttonMap.Length ? _buttonMap[deviceButton - 1] : deviceButton) switch
    {
        1 => Key.Mouse0,
        2 => Key.Mouse2,
        3 => Key.Mouse1,
        _ => null,
    };

    private static bool Select(IntPtr display)
    {
        byte[] bits = new byte[(RawButtonRelease >> 3) + 1];
        bits[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
        bits[RawButtonRelease >> 3] |= 1 << (RawButtonRelease & 7);
        GCHandle pinned = GCHandle.Alloc(bits, GCHandleType.Pinned);
        try
        {
            var mask = new EventMask { DeviceId = AllMasterDevices, Length = bits.Length, Bits = pinned.AddrOfPinnedObject() };
            bool selected = XISelectEvents(display, XDefaultRootWindow(display), ref mask, 1) == 0;
            XSync(display, 0);
            return selected;
        }
        finally
        {
            pinned.Free();
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int Length;
        public IntPtr Bits;
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    private static partial int XSync(IntPtr display, int discard);

    [LibraryImport(X11)]
    private static partial int XPending(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XNextEvent(IntPtr display, IntPtr xEvent);

    [LibraryImport(X11)]
    private static partial int XGetEventData(IntPtr display, IntPtr cookie);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(IntPtr display, IntPtr cookie);

    [LibraryImport(X11)]
    private static partial int XGetPointerMapping(IntPtr display, [Out] byte[] map, int count);

    [LibraryImport(Xi)]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport(Xi)]
    private static partial int XISelectEvents(IntPtr display, nuint window, ref EventMask masks, int count);
}
