using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Desktop.Tests.Window;

/// <summary>
/// Holds a connection to the display for the whole test run. A virtual display resets itself whenever its last
/// client leaves, and a window opened while it does so fails; the window tests here open and close one window after
/// another, after the programs of the other tests have come and gone.
/// </summary>
internal static partial class DisplayHold
{
    private static IntPtr s_display;

    [ModuleInitializer]
    internal static void Open()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux())
            s_display = XOpenDisplay(IntPtr.Zero);
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);
}
