using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Desktop.Audio;

/// <summary>
/// Keeps the Linux sound library's own error lines off the error stream while the sound device is opened: on a
/// machine without a sound card it writes dozens of them, where the program's one line ("No sound device is
/// available") says all the player needs. Elsewhere, or without that library, it does nothing.
/// </summary>
internal static unsafe class SoundLibraryLines
{
    /// <summary>Runs <paramref name="open"/> with the sound library's error lines discarded.</summary>
    public static void Quiet(Action open)
    {
        delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int> setHandler = null;
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out nint library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out nint export))
            setHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)export;
        if (setHandler is not null)
            setHandler(&Discard);
        try
        {
            open();
        }
        finally
        {
            // No handler puts the library's own back, so that later faults are seen.
            if (setHandler is not null)
                setHandler(null);
        }
    }

    // The library's handler takes the source file, line, function, error number and a format with its values; the
    // values are left unread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Discard(nint file, int line, nint function, int error, nint format)
    {
    }
}
