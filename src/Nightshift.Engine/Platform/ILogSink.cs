namespace Nightshift.Engine.Platform;

/// <summary>Somewhere log entries go: the console, a file, a test's capture.</summary>
public interface ILogSink
{
    /// <summary>What the sink writes to, as a player would name it ("standard output", "the log file 'night.log'").</summary>
    string Name => GetType().Name;

    void Write(LogLevel level, string message);
}
