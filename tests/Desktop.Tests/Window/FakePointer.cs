using System.Runtime.InteropServices;

namespace Desktop.Tests.Window;

/// <summary>Moves the pointer and presses its buttons through the X display's test extension, as a player would.</summary>
internal sealed partial class FakePointer : IDisposable
{
    private const string X11 = "libX11.so.6", Xtst = "libXtst.so.6";

    private readonly IntPtr _display = XOpenDisplay(IntPtr.Zero);
    private byte[]? _buttonMap;

    /// <summary>Puts the pointer at (<paramref name="x"/>, <paramref name="y"/>) of the screen.</summary>
    public void MoveTo(int x, int y)
    {
        XTestFakeMotionEvent(_display, -1, x, y, 0);
        XSync(_display, 0);
    }

    /// <summary>Presses (or lets go) <paramref name="button"/> (1 left, 2 middle, 3 right); the display has it on return.</summary>
    public void Button(int button, bool press)
    {
        XTestFakeButtonEvent(_display, (uint)button, press ? 1 : 0, 0);
        XSync(_display, 0);
    }

    /// <summary>Swaps the left and right buttons, as for the left hand, until disposed.</summary>
    public void SwapLeftAndRight()
    {
        byte[] map = new byte[256];
        _buttonMap = map[..XGetPointerMapping(_display, map, map.Length)];
        byte[] swapped = (byte[])_buttonMap.Clone();
        (swapped[0], swapped[2]) = (swapped[2], swapped[0]);
        XSetPointerMapping(_display, swapped, swapped.Length);
        XSync(_display, 0);
    }

    public void Dispose()
    {
        if (_buttonMap is not null)
            XSetPointerMapping(_display, _buttonMap, _buttonMap.Length);
        XCloseDisplay(_display);
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XSync(IntPtr display, int discard);

    [LibraryImport(X11)]
    private static partial int XGetPointerMapping(IntPtr display, [Out] byte[] map, int count);

    [LibraryImport(X11)]
    private static partial int XSetPointerMapping(IntPtr display, byte[] map, int count);

    [LibraryImport(Xtst)]
    private static partial int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, nuint delay);

    [LibraryImport(Xtst)]
    private static partial int XTestFakeButtonEvent(IntPtr display, uint button, int press, nuint delay);
}
