using System.Runtime.InteropServices;

namespace Nightshift.Testing;

/// <summary>
/// Holds one idle connection to the X display for as long as the test process runs. A
/// virtual X server (the one xvfb-run starts) starts over each time its last client leaves,
/// and drops whoever connects while it does: two test processes opening and closing windows
/// side by side then lose a window now and then ("the window could not be opened"). With
/// each test process holding on, the server never empties while tests run.
/// </summary>
internal static class DisplayKeeper
{
    private static readonly Lazy<nint> held = new(Open);

    /// <summary>Connects once; later calls do nothing. Where there is no X display it does nothing at all.</summary>
    public static void Hold() => _ = held.Value;

    private static nint Open()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return 0;
        }

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open))
        {
            return 0;
        }

        // Never closed: the process's end closes it.
        unsafe
        {
            return ((delegate* unmanaged<nint, nint>)open)(0);
        }
    }
}
