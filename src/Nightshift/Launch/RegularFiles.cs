using System.Runtime.InteropServices;

namespace Nightshift.Launch;

/// <summary>
/// Tells a regular file from a FIFO, a device or a socket before it is opened: opening a FIFO
/// for reading waits for a writer that may never come, and a device such as /dev/zero never
/// ends. .NET shows all of them as plain files, so on Unix the kind is read from the file's
/// status through the runtime's own native shim.
/// </summary>
internal static class RegularFiles
{
    // The runtime's file status record starts with two 32-bit fields, flags then mode; the
    // mode carries the kind of file in the bits of this mask.
    private const int KindMask = 0xF000;
    private const int RegularKind = 0x8000;

    public static bool IsRegularFile(string path)
    {
        if (!File.Exists(path))
        {
            return false;
        }

        if (OperatingSystem.IsWindows())
        {
            // Pipes and devices live under \\.\ on Windows, never as files on a drive.
            return !path.StartsWith(@"\\.\", StringComparison.Ordinal) && !path.StartsWith(@"\\?\", StringComparison.Ordinal);
        }

        var status = new int[64];
        try
        {
            if (Stat(path, status) != 0)
            {
                return false;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A runtime without the shim: trust the file system's word.
            return true;
        }

        return (status[1] & KindMask) == RegularKind;
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat")]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] int[] status);
}
