namespace Nightshift.Engine.Platform;

/// <summary>
/// The browser of headless runs and tests: it checks the address as the real one does,
/// then writes the request down (and to the log) instead of opening anything.
/// </summary>
public sealed class RecordingBrowser : IBrowser
{
    private readonly Log _log;
    private readonly List<string> _opened = new();

    public RecordingBrowser(Log log) => _log = log;

    /// <summary>Every address accepted, in order.</summary>
    public IReadOnlyList<string> Opened => _opened;

    public bool Open(string address)
    {
        if (!WebAddress.TryAccept(address, _log, out var accepted))
        {
            return false;
        }

        _opened.Add(accepted);
        _log.Info($"web page requested: {accepted}");
        return true;
    }
}
