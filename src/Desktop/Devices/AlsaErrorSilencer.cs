using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Hotlane.Desktop.Devices;

/// <summary>
/// Keeps ALSA off the terminal. On a Linux machine without a sound card, opening the audio device
/// makes libasound print some thirty "ALSA lib ..." lines straight to stderr while it looks for a
/// card, before the audio backend learns there is none; the game says that once in its own log,
/// so the lines only bury whatever the player's terminal showed. libasound lets a program replace
/// the function that prints them, and ours prints nothing. Where there is no libasound (Windows,
/// macOS, a Linux without ALSA) there is nothing to silence and this does nothing.
/// </summary>
internal static unsafe class AlsaErrorSilencer
{
    private const string Library = "libasound.so.2";

    private static bool _installed;

    /// <summary>Installs the silent handler once per process; false where there is no libasound to silence.</summary>
    public static bool Install()
    {
        if (_installed)
        {
            return true;
        }

        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var library))
        {
            return false;
        }

        // The library stays loaded for good: the audio device opens it by the same name and gets
        // this same copy, with our handler in it.
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var export))
        {
            return false;
        }

        var setHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>, int>)export;
        _installed = setHandler(&Ignore) == 0;
        return _installed;
    }

    // libasound's handler is variadic: a printf format and its arguments follow the fixed ones.
    // Under the C calling convention the caller places and removes the arguments, so a function
    // that takes only the fixed ones and looks at none of them is a safe handler.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
    }
}
