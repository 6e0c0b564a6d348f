using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Nightshift.Engine.Raylib.Audio;

/// <summary>
/// On Linux machines without a sound card, ALSA prints dozens of lines to the error
/// stream while raylib looks for a device. The game reports the missing device itself,
/// in one line, so ALSA's own messages are switched off before the search.
/// </summary>
internal static unsafe partial class AlsaMessages
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = snd_lib_error_set_handler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA on this machine: nothing will print.
        }
    }

    // ALSA's handler takes a format and variable arguments; this one reads none of them.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }

    [LibraryImport("libasound.so.2")]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);
}
