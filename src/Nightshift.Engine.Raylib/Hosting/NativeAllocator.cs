using System.Runtime.InteropServices;

namespace Nightshift.Engine.Raylib.Hosting;

/// <summary>
/// Under software OpenGL the native side allocates and frees large blocks every frame;
/// glibc's default thresholds hand them back to the kernel each time and the frame
/// drowns in page faults. Raising the thresholds before the window opens keeps that
/// memory in the process.
/// </summary>
internal static partial class NativeAllocator
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;

    public static void Tune()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = mallopt(TrimThreshold, 128 * 1024 * 1024);
            _ = mallopt(MmapThreshold, 32 * 1024 * 1024);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (musl, say): nothing to tune.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);
}
