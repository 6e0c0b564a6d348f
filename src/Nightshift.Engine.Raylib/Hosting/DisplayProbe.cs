using System.Runtime.InteropServices;

namespace Nightshift.Engine.Raylib.Hosting;

/// <summary>
/// Tells, before any window is opened, whether there is a display to open it on. raylib
/// carries on initialising after its window system fails and then crashes, so the question
/// has to be asked first. On Linux and the BSDs the bundled window system speaks only to an
/// X server, through libX11: a Wayland desktop is reached through its X server (XWayland),
/// and a session that names only a Wayland display has none to offer. Elsewhere the
/// desktop is always there.
/// </summary>
public static class DisplayProbe
{
    public static bool DisplayAvailable()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return true;
        }

        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && CanOpenXDisplay();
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
