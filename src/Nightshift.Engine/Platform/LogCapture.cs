namespace Nightshift.Engine.Platform;

/// <summary>Keeps every entry in memory, for tests and for anything that wants to read the log back.</summary>
public sealed class LogCapture : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> _entries = new();

    public IReadOnlyList<(LogLevel Level, string Message)> Entries => _entries;

    /// <summary>Entries formatted as the console shows them.</summary>
    public IEnumerable<string> Lines => _entries.Select(e => Log.Format(e.Level, e.Message));

    public IEnumerable<string> Messages(LogLevel level) =>
        _entries.Where(e => e.Level == level).Select(e => e.Message);

    public bool Contains(string message) => _entries.Any(e => e.Message == message);

    public void Clear() => _entries.Clear();

    public void Write(LogLevel level, string message) => _entries.Add((level, message));
}
