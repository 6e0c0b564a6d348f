using System.Runtime.InteropServices;

namespace Nightshift.Engine.Raylib.Hosting;

/// <summary>
/// Tells, before any window is opened, whether there is a display to open it on. raylib
/// carries on initialising after its window system fails and then crashes, so the question
/// has to be asked first. On Linux and the BSDs its window system talks to an X server
/// through libX11 (a Wayland session is trusted to be there when it names itself);
/// elsewhere the desktop is always there.
/// </summary>
public static class DisplayProbe
{
    public static bool DisplayAvailable()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return true;
        }

        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && CanOpenXDisplay())
        {
            return true;
        }

        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }

    private static bool CanOpenXDisplay()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            // Without libX11 the window system cannot reach an X server either.
            return false;
        }

        // The library stays loaded: the window system opens it again right after.
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
        {
            return false;
        }

        unsafe
        {
            var display = ((delegate* unmanaged<nint, nint>)open)(0);
            if (display == 0)
            {
                return false;
            }

            ((delegate* unmanaged<nint, int>)close)(display);
            return true;
        }
    }
}
