using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Wildtrail.Desktop.Audio;

/// <summary>
/// The sound library opens ALSA on Linux, and ALSA prints a screenful of its own errors to standard error
/// when the machine has no sound card. Handing ALSA an error handler that drops them keeps the console to the
/// game's own lines; the game reports the outcome itself. Where ALSA is not installed nothing is done.
/// </summary>
public static unsafe class AlsaErrorSilencer
{
    private const string Library = "libasound.so.2";
    private const string SetHandler = "snd_lib_error_set_handler";

    /// <summary>True when ALSA was found and now drops its error messages.</summary>
    public static bool Silence()
    {
        if (!OperatingSystem.IsLinux()) return false;
        if (!NativeLibrary.TryLoad(Library, out var alsa)) return false;
        if (!NativeLibrary.TryGetExport(alsa, SetHandler, out var export)) return false;
        // ALSA's handler takes printf-style arguments after these five; a handler that never reads them may
        // ignore them. The library stays loaded: the sound library uses the same copy.
        var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)export;
        return set(&Drop) == 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(nint file, int line, nint function, int error, nint format) { }
}
