using System.ComponentModel;
using System.Diagnostics;
using Nightshift.Engine.Platform;

namespace Nightshift.Engine.Raylib.Platform;

/// <summary>
/// Opens pages in the desktop's browser through the system's opener (xdg-open, open or
/// explorer), handing it the address as one argument and never through a shell, so no
/// character of an address can become a command. Only http and https addresses go.
/// </summary>
public sealed class SystemBrowser : IBrowser
{
    private readonly Log _log;
    private readonly Func<ProcessStartInfo, bool> _launch;

    /// <param name="launch">Starts the opener; tests pass a recorder. By default it starts the process and lets it run.</param>
    public SystemBrowser(Log log, Func<ProcessStartInfo, bool>? launch = null)
    {
        _log = log;
        _launch = launch ?? Start;
    }

    /// <summary>The opener of this operating system with the address as its single argument.</summary>
    public static ProcessStartInfo StartInfoFor(string address)
    {
        string opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var info = new ProcessStartInfo(opener) { UseShellExecute = false, CreateNoWindow = true };
        info.ArgumentList.Add(address);
        return info;
    }

    public bool Open(string address)
    {
        if (!WebAddress.TryAccept(address, _log, out var accepted))
        {
            return false;
        }

        var info = StartInfoFor(accepted);
        try
        {
            if (_launch(info))
            {
                _log.Info($"web page opened in the browser: {accepted}");
                return true;
            }
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            _log.Warning($"could not open {accepted} in the browser: {e.Message}");
            return false;
        }

        _log.Warning($"could not open {accepted} in the browser: {info.FileName} did not start");
        return false;
    }

    private static bool Start(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
        return process is not null;
    }
}
